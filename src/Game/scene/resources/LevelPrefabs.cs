using System.Globalization;
using Keldra.Engine.Core;
using Keldra.Engine.Rendering;
using Keldra.Engine.Platform;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Utilities;
using Object = Keldra.Engine.Core.Object;

namespace Vantor.KeldraARPG1.Engine;

/// <summary>
/// The one place that turns the game's records into resource paths, loads the templates found there and makes
/// instances of them. The paths are a fixed contract with the content: a template must sit under exactly the
/// path built here. A path nothing serves gives none and one warning line (once per path), never an exception;
/// each caller decides what a missing template means.
/// </summary>
public static partial class LevelPrefabs
{
    public const string EnemiesFolder = "Enemies/";
    public const string AlliesFolder = "Allies/";
    public const string AllyNpcFolder = "Allies/NPC/NPC_";
    public const string PickableFolder = "Pickable/";
    public const string EffectsFolder = "Particles/Effects/";
    public const string SpellParticlesFolder = "Particles/Spells/";
    public const string ArrowParticlesFolder = "Particles/Arrows/";
    public const string ProjectileParticlesFolder = "Particles/Projectiles/";
    public const string EquipmentFolder = "Equipment/";
    public const string AvatarFolder = "Equipment/Avatar/";
    public const string LineProjectile = "Projectiles/LineProjectile";
    public const string ConeProjectile = "Projectiles/ConeProjectile";
    public const string AreaProjectile = "Projectiles/AreaProjectile";
    public const string ArrowProjectile = "Projectiles/ArrowProjectile";
    public const string SpellProjectile = "Projectiles/SpellProjectile";
    public const string CanvasOverlay = "CanvasOverlay";
    public const string SafeArea = "SafeArea";
    public const string HeroFolder = "Hero";
    public const string HeroFemale = "HeroBaseF";
    public const string HeroMale = "HeroBaseM";
    public const string FightingFolder = "Fighting";
    public const string HeroFightFemale = "HeroFightF";
    public const string HeroFightMale = "HeroFightM";
    public const string HorseRidingFolder = "HorseRiding";
    public const string HeroHorseFemale = "HeroHorseF";
    public const string HeroHorseMale = "HeroHorseM";

    private static readonly HashSet<string> Reported = new(StringComparer.Ordinal);

    static LevelPrefabs() => EngineLoop.AddHook(EngineStage.Reset, 0, ForgetLoaded);

    public static GameObject? GetEnemyPrefab(Enemy enemy) => Load(EnemiesFolder + enemy.EnemyType);

    public static GameObject? GetAllyPrefab(Ally ally) => Load(AlliesFolder + ally.AllyType);

    /// <summary>The non-fighting figure of an ally, as the hire scene shows it.</summary>
    public static GameObject? GetAllyNpcPrefab(Ally ally) => Load(AllyNpcFolder + ally.AllyType);

    public static GameObject? GetPickablePrefab(KDConsts.ItemCardTypes itemType) => Load(PickableFolder + itemType);

    public static GameObject? GetEffectPrefab(string effectName) => Load(EffectsFolder + effectName);

    public static GameObject? GetSpellParticlePrefab(string effectName) => Load(SpellParticlesFolder + effectName);

    /// <summary>Arrows and bullets fly with the arrows' particles; everything else with the projectiles'.</summary>
    public static GameObject? GetProjectileParticlePrefab(string projectileType)
        => Load((LevelHelper.IsArrowOrBullet(projectileType) ? ArrowParticlesFolder : ProjectileParticlesFolder) + projectileType);

    /// <summary>The container of a projectile: by its shape first, so an area arrow flies in the area container.</summary>
    public static GameObject? GetProjectileContainerPrefab(ProjectileStats stats) => Load(ProjectileContainerPath(stats));

    public static string ProjectileContainerPath(ProjectileStats stats) => stats.ProjectileSpecial switch
    {
        KDConsts.ProjectileSpecials.Line => LineProjectile,
        KDConsts.ProjectileSpecials.Cone => ConeProjectile,
        KDConsts.ProjectileSpecials.Area => AreaProjectile,
        _ => LevelHelper.IsArrowOrBullet(stats.ProjectileType) ? ArrowProjectile : SpellProjectile,
    };

    /// <summary>The model of a weapon or a shield; none for every other category.</summary>
    public static GameObject? GetWeaponPrefab(GameCardEquipment equip) => WeaponPath(equip) is { } path ? Load(path) : null;

    public static string? WeaponPath(GameCardEquipment equip) => equip.EquipmentCategory switch
    {
        KDConsts.EquipCategories.Weapon => EquipmentFolder + KDConsts.EquipCategories.Weapon + "/" + equip.EquipmentSubCategory + "/" + equip.EquipmentType,
        KDConsts.EquipCategories.Shield => EquipmentFolder + KDConsts.EquipCategories.Shield + "/" + equip.EquipmentType,
        _ => null,
    };

    /// <summary>The wearable parts of an armour piece, one entry per path tried (none where nothing is there).</summary>
    public static List<GameObject?> GetEquipmentPrefabs(GameCardEquipment equip, bool isFemale, bool isLowerFromBody)
        => [.. EquipmentPartPaths(equip, isFemale, isLowerFromBody).Select(Load)];

    /// <summary>The paths tried for an armour piece's parts, from its family, the sex and its category ("Equipment/Avatar/Fighter/F/body").</summary>
    public static List<string> EquipmentPartPaths(GameCardEquipment equip, bool isFemale, bool isLowerFromBody)
        => NumberedPartPaths(AvatarFolder + equip.EquipmentMacroType + "/" + (isFemale ? "F" : "M") + "/" + equip.EquipmentCategory.ToString().ToLowerInvariant(),
            isFemale ? equip.NumberOfPartsF : equip.NumberOfPartsM, isFemale ? equip.NumberOfPartsFLower : equip.NumberOfPartsMLower, isLowerFromBody);

    /// <summary>
    /// Without <paramref name="isLowerFromBody"/> the base path, then the base followed by 2 up to the part count; with
    /// it the legs a body armour brings along, numbered on after the upper parts, and not the base path itself.
    /// </summary>
    public static List<string> NumberedPartPaths(string basePath, int count, int lowerCount, bool isLowerFromBody)
    {
        var paths = new List<string>();
        if (isLowerFromBody)
        {
            for (int n = count + 1; n <= count + lowerCount; n++)
                paths.Add(basePath + n.ToString(CultureInfo.InvariantCulture));
            return paths;
        }
        paths.Add(basePath);
        for (int n = 2; n <= count; n++)
            paths.Add(basePath + n.ToString(CultureInfo.InvariantCulture));
        return paths;
    }

    public static Texture2D? GetEquipmentTexture(GameCardEquipment equip, string texName)
        => Found(Resources.Load<Texture2D>(AvatarFolder + equip.EquipmentMacroType + "/" + texName), AvatarFolder + equip.EquipmentMacroType + "/" + texName);

    /// <summary>Loads, without making anything, every spell particle the hero can cast here, so that the first cast does not wait.</summary>
    public static void PreLoadSpellsEffects()
    {
        try
        {
            var hero = KDContext.Hero;
            if (hero == null)
                return;
            foreach (var spell in hero.GetSpellsCastableInGame())
            {
                foreach (var particle in spell.CasterEffects)
                    PreLoad(particle);
                foreach (var effect in spell.Effects)
                {
                    foreach (var particle in effect.TargetEffects ?? [])
                        PreLoad(particle);
                }
            }
        }
        catch (Exception ex)
        {
            // A preload is only a head start; the cast loads what is missing.
            LogHelper.LogCaught(ex);
        }
    }

    private static void PreLoad(GameCardSpellParticle particle)
    {
        if (!string.IsNullOrEmpty(particle.EffectName))
            GetSpellParticlePrefab(particle.EffectName);
    }

    /// <summary>The object template at the path, or none with one warning line.</summary>
    public static GameObject? Load(string path) => Found(Resources.Load<GameObject>(path), path);

    private static T? Found<T>(T? found, string path) where T : Object
    {
        if (found == null && Reported.Add(path))
            Debug.LogWarning("Nothing to load at " + LogHelper.Quote(path));
        return found;
    }

    private static void ForgetLoaded()
    {
        Reported.Clear();
        _equipDb = _spellsDb = _itemsDb = _gemsDb = _minimapDb = null;
        AtlasesTried.Clear();
    }
}
