using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Rendering;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Content;

namespace KeldraSaga.App.Demos;

/// <summary>
/// The generated content on show: a sheet of icons from every atlas at the sizes the menus and the interface
/// use (large, inventory and minimap), each with a rarity frame, over a row of particle effects playing
/// (explosions of every element, cast flashes, auras and harms, areas, and projectiles in flight).
/// </summary>
public sealed class ContentGalleryDemo : IDemoScene
{
    private static readonly (string Atlas, string Name)[] LargeIcons =
    [
        (IconAtlases.EquipPath, "SwordTH18"), (IconAtlases.EquipPath, "AxeTH05"), (IconAtlases.EquipPath, "MaceTH12"),
        (IconAtlases.EquipPath, "StaffTH15"), (IconAtlases.EquipPath, "Bow23"), (IconAtlases.EquipPath, "Shield07"),
        (IconAtlases.EquipPath, "heavy4-set3-a"), (IconAtlases.EquipPath, "magic3-set2-h"), (IconAtlases.ItemsPath, "PotionHP05"),
        (IconAtlases.SpellsPath, "elemental_Fireball"), (IconAtlases.GemsPath, "icedmgV_pct"), (IconAtlases.ItemsPath, "QuestNecroBomb"),
    ];

    private static readonly (string Atlas, string Name)[] SmallIcons =
    [
        (IconAtlases.EquipPath, "Sword03"), (IconAtlases.EquipPath, "Sword20"), (IconAtlases.EquipPath, "Axe07"), (IconAtlases.EquipPath, "Mace09"),
        (IconAtlases.EquipPath, "Staff04"), (IconAtlases.EquipPath, "Staff09"), (IconAtlases.EquipPath, "Bow02"), (IconAtlases.EquipPath, "Shield02"),
        (IconAtlases.EquipPath, "heavy2-set1-a"), (IconAtlases.EquipPath, "light3-set2-a"), (IconAtlases.EquipPath, "magic5-set3-a"),
        (IconAtlases.EquipPath, "heavy7-set1-h"), (IconAtlases.EquipPath, "light2-set1-h"), (IconAtlases.EquipPath, "heavy5-set2-g"),
        (IconAtlases.EquipPath, "light4-set3-b"), (IconAtlases.EquipPath, "heavy3-set1-l"), (IconAtlases.EquipPath, "Belt5"), (IconAtlases.EquipPath, "Accessory9"),
        (IconAtlases.EquipPath, "Accessory14"), (IconAtlases.ItemsPath, "PotionHP01"), (IconAtlases.ItemsPath, "PotionMP03"), (IconAtlases.ItemsPath, "PotionMP05"),
        (IconAtlases.ItemsPath, "ScrollOfTeleportation"), (IconAtlases.ItemsPath, "GoldCoins"), (IconAtlases.ItemsPath, "IthralStone"),
        (IconAtlases.ItemsPath, "QuestMap"), (IconAtlases.GemsPath, "dmg_pct"), (IconAtlases.GemsPath, "firedmgV"), (IconAtlases.GemsPath, "poisondmgV_pct"),
        (IconAtlases.GemsPath, "lifeleech"), (IconAtlases.GemsPath, "manaV"), (IconAtlases.GemsPath, "gold_pct"), (IconAtlases.SpellsPath, "wrath_Stomp"),
        (IconAtlases.SpellsPath, "holy_Healing"), (IconAtlases.SpellsPath, "ranger_ArrowRain"), (IconAtlases.SpellsPath, "elemental_LightningStrike"),
    ];

    private static readonly (string Path, string Caption, bool Burst, bool Flies)[] Effects =
    [
        ("Particles/Spells/FireballExplosion", "fire", true, false),
        ("Particles/Spells/IceExplosion", "ice", true, false),
        ("Particles/Spells/GreenSmallExplosion", "poison", true, false),
        ("Particles/Spells/LightningExplosion", "lightning", true, false),
        ("Particles/Spells/LightBallExplosion", "holy", true, false),
        ("Particles/Spells/DarknessPurpleExplosion", "shadow", true, false),
        ("Particles/Spells/GroundImpact", "earth", true, false),
        ("Particles/Spells/LifeExplosionSmall", "heal", true, false),
        ("Particles/Spells/FrostMuzzleBig", "frost muzzle", true, false),
        ("Particles/Spells/FireMuzzleBig", "fire muzzle", true, false),
        ("Particles/Hit/HitEffectRed", "hit", true, false),
        ("Particles/Spells/Stun", "stun", false, false),
        ("Particles/Spells/BuffSpeed", "buff", false, false),
        ("Particles/Spells/Poisoned", "debuff", false, false),
        ("Particles/Spells/Healing", "healing", false, false),
        ("Particles/LevelUpEffect", "level up", true, false),
    ];

    private static readonly (string Path, string Caption, float Size, bool Flies)[] Areas =
    [
        ("Particles/Projectiles/AreaFireCircle8", "fire area", 3.5f, false),
        ("Particles/Projectiles/AreaIceRain8", "ice rain", 3.5f, false),
        ("Particles/Projectiles/AreaPoison8", "poison area", 3.5f, false),
        ("Particles/Projectiles/AreaTornado", "tornado", 3f, false),
        ("Particles/Projectiles/ProjectileSpellFireball", "fireball", 1f, true),
        ("Particles/Projectiles/ProjectileStaffShadow", "shadow bolt", 1f, true),
        ("Particles/Arrows/ProjectileArrowStd", "arrow", 1f, true),
    ];

    public string Name => "ContentGallery";

    public void Build(Scene scene)
    {
        ContentResources.Register();
        ContentGalleryStage.Build();
        for (int i = 0; i < Effects.Length; i++)
        {
            var (path, caption, burst, flies) = Effects[i];
            var at = new Vector3(-8.4f + i % 8 * 2.4f, path.EndsWith("Stun", StringComparison.Ordinal) ? 1.8f : 0f, i < 8 ? -3.6f : -0.2f);
            ContentGalleryStage.Place(path, caption, at, burst, flies, age: 8 + i % 4 * 2);
        }
        for (int i = 0; i < Areas.Length; i++)
        {
            var (path, caption, size, flies) = Areas[i];
            ContentGalleryStage.Place(path, caption, new Vector3(-9f + i * 3f, 0.01f, 3.6f), false, flies, new Vector3(size, 1f, size));
        }

        var canvas = UIBuilder.Canvas("CanvasGallery");
        IconRow(canvas.transform, LargeIcons, 144f, 1040f, 12);
        IconRow(canvas.transform, SmallIcons[..18], 96f, 878f, 18);
        IconRow(canvas.transform, SmallIcons[18..], 96f, 774f, 18);
        var minimap = IconAtlases.NamesOf(IconAtlases.MinimapPath).Select(n => (IconAtlases.MinimapPath, n)).ToArray();
        IconRow(canvas.transform, minimap, 40f, 666f, minimap.Length, frames: false);
        IconRow(canvas.transform, minimap, 27f, 620f, minimap.Length, frames: false);
    }

    /// <summary>A centred row of icons, each on a dark holder with the frame of a rarity (the rarities in turn).</summary>
    private static void IconRow(Transform canvas, (string Atlas, string Name)[] icons, float size, float top, int perRow, bool frames = true)
    {
        float gap = size * 0.1f;
        float width = perRow * (size + gap) - gap;
        for (int i = 0; i < icons.Length; i++)
        {
            var atlas = Resources.Load<SpriteAtlas>(icons[i].Atlas)!;
            float x = -width / 2f + i * (size + gap) + size / 2f;
            var anchor = new Vector2(0.5f, 1f);
            var offset = new Vector2(x, top - 1080f - size / 2f);
            if (frames)
            {
                var holder = UIBuilder.Panel(canvas, "Holder" + i, new Color(0.16f, 0.15f, 0.19f));
                UIBuilder.Place(holder, anchor, new Vector2(size), offset);
            }
            var image = UIBuilder.Rect(canvas, icons[i].Name).gameObject.AddComponent<Image>();
            image.sprite = atlas.GetSprite(icons[i].Name);
            UIBuilder.Place(image, anchor, new Vector2(size), offset);
            if (frames)
            {
                var frame = UIBuilder.Rect(canvas, "Frame" + i).gameObject.AddComponent<Image>();
                frame.sprite = Resources.Load<Sprite>(InterfaceIcons.RarityFolder + "rarity-" + (char)('A' + i % 6));
                frame.raycastTarget = false;
                UIBuilder.Place(frame, anchor, new Vector2(size), offset);
            }
        }
    }
}
