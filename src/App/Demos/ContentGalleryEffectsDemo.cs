using System.Numerics;
using Vantor.KeldraARPG1.Content;

namespace KeldraSaga.App.Demos;

/// <summary>
/// The second page of the content gallery: the kinds of effect the first page leaves out (sprays, strips,
/// pillars, whirls, slashes, smoke, sparkles, the target ring, shots and spears, ground cracks).
/// </summary>
public sealed class ContentGalleryEffectsDemo : IDemoScene
{
    private static readonly (string Path, string Caption, bool Burst)[] Near =
    [
        ("Particles/Spells/FireSlash", "fire slash", true),
        ("Particles/Spells/StormCleave", "storm cleave", true),
        ("Particles/Spells/SpinningShadow", "shadow spin", true),
        ("Particles/Spells/EnemyEarthCrackFire", "fire crack", true),
        ("Particles/Spells/EarthWallCircleGreen", "earth wall", true),
        ("Particles/Spells/IthralExplosion", "ithral", true),
        ("Particles/Spells/StaffWaterImpact", "water", true),
        ("Particles/Spells/LightPillarBlast", "light pillar", true),
    ];

    private static readonly (string Path, string Caption, bool Burst)[] Middle =
    [
        ("Particles/Effects/SpawnSmokeLarge", "spawn smoke", true),
        ("Particles/Effects/OpenableOpen", "chest opened", true),
        ("Particles/Effects/EffectMana", "mana", true),
        ("Particles/CharHighlighter", "target ring", false),
        ("Particles/Spells/BuffBerserk", "berserk", false),
        ("Particles/Spells/FrostShield", "frost shield", false),
        ("Particles/Spells/DebufDark", "dark debuff", false),
        ("Particles/Spells/ShadowMuzzleLarge", "shadow muzzle", true),
    ];

    public string Name => "ContentGalleryEffects";

    public void Build(Keldra.Engine.Core.Scene scene)
    {
        ContentResources.Register();
        ContentGalleryStage.Build();
        for (int i = 0; i < Near.Length; i++)
            ContentGalleryStage.Place(Near[i].Path, Near[i].Caption, new Vector3(-8.4f + i * 2.4f, 0f, -3.6f), Near[i].Burst, age: 8 + i % 3 * 3);
        for (int i = 0; i < Middle.Length; i++)
            ContentGalleryStage.Place(Middle[i].Path, Middle[i].Caption, new Vector3(-8.4f + i * 2.4f, 0f, -0.2f), Middle[i].Burst, age: 12 + i % 3 * 3);
        ContentGalleryStage.Place("Particles/Projectiles/AreaFireSprayDragon", "fire spray", new Vector3(-9.5f, 0f, 2.5f), false, scale: new Vector3(5f, 1f, 5f));
        ContentGalleryStage.Place("Particles/Projectiles/AreaAcidSpraySlug", "acid spray", new Vector3(-6.5f, 0f, 2.5f), false, scale: new Vector3(4f, 1f, 4f));
        ContentGalleryStage.Place("Particles/Projectiles/LineCleaveLight", "light strip", new Vector3(-3.5f, 0f, 2.5f), false, scale: new Vector3(1f, 1f, 5f));
        ContentGalleryStage.Place("Particles/Projectiles/AreaFirePillar", "fire pillar", new Vector3(-0.5f, 0f, 4f), false, scale: new Vector3(3f, 1f, 3f));
        ContentGalleryStage.Place("Particles/Projectiles/AreaSpinningStorm", "storm whirl", new Vector3(2.5f, 0f, 4f), false, scale: new Vector3(4f, 1f, 4f));
        ContentGalleryStage.Place("Particles/Projectiles/AreaShadowPillar", "shadow pillar", new Vector3(5.5f, 0f, 4f), false, scale: new Vector3(3f, 1f, 3f));
        ContentGalleryStage.Place("Particles/Arrows/ProjectileBulletStd", "shot", new Vector3(8f, 0.5f, 2.5f), false, flies: true);
        ContentGalleryStage.Place("Particles/Projectiles/ProjectileSpear", "spear", new Vector3(8f, 0.5f, 4.5f), false, flies: true);
    }
}
