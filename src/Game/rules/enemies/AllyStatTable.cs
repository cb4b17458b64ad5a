using System.Numerics;
using Vantor.KeldraARPG1.Common;
using static Vantor.KeldraARPG1.Common.KDConsts.AllyTypes;
using static Vantor.KeldraARPG1.Common.KDConsts.SpellCardTypes;
using static Vantor.KeldraARPG1.Engine.Stats.StatRow;

namespace Vantor.KeldraARPG1.Engine.Stats;

/// <summary>
/// The rows of the allies: the hired companions, the quest companions and the two evoked demons. Shaped
/// like the enemy rows; an ally gets ten experience points per level and no difficulty scaling.
/// </summary>
public static class AllyStatTable
{
    private static readonly Dictionary<KDConsts.AllyTypes, StatRow> Rows = Enum.GetValues<KDConsts.AllyTypes>()
        .Select(type => (Type: type, Row: Build(type)))
        .Where(entry => entry.Row != null)
        .ToDictionary(entry => entry.Type, entry => entry.Row!);

    private static readonly Dictionary<KDConsts.AllyTypes, AllyHireTerms> HireTerms = new()
    {
        // Columns: gold, Ithrals, ratings (offence, defence, support).
        [default_knight] = new(0, 0, null),
        [barbarian1] = new(25000, 2, new(5, 4, 1)),
        [wizard1] = new(45000, 7, new(6, 1, 4)),
        [paladin1] = new(125000, 15, new(2, 6, 8)),
        [thief1] = new(105000, 12, new(8, 4, 2)),
        [shaman1] = new(70000, 8, new(5, 1, 6)),
        [dwarf1] = new(95000, 10, new(4, 8, 1)),
    };

    /// <summary>The row of an ally type, shared by every ally of the type; null for a type without one.</summary>
    public static StatRow? GetRow(KDConsts.AllyTypes type) => Rows.GetValueOrDefault(type);

    /// <summary>Hire prices and ratings; null for the types that are never offered (their record keeps its own).</summary>
    public static AllyHireTerms? GetHireTerms(KDConsts.AllyTypes type) => HireTerms.GetValueOrDefault(type);

    private static StatRow? Build(KDConsts.AllyTypes type) => type switch
    {
        // Columns of Levelled: move speed, health, damage, armour (each as per level, at level 1), attack cooldown,
        // experience above 10 per level, fall-back chances, fall-back aggressiveness, attack lengths.
        // Ranged: reach, projectile, impact effect (empty for none), projectile speed, projectile lifetime, where
        // the projectile starts. Special: spell, sound, cast chance, chance lost per cast, damage as a factor of
        // the weapon damage.
        default_knight => Levelled(6.5f, (20f, 280f), (2.7f, 10f), (1.5f, 10f), 1.08f, 0, 2, 3, [0.85f]) with
        {
            SfxDeathName = "ally-male-dead",
            SfxHurtName = "ally-male-hurt",
            AttackSounds = ["Short3"],
        },
        baron_daughter => Levelled(6.5f, (10f, 400f), (3f, 14f), (1.4f, 10f), 1.26f, 0, 2, 3, [0.95f, 1f, 1f]) with
        {
            SfxDeathName = "baron-daughter-dead",
            SfxHurtName = "baron-daughter-hurt",
            AttackSounds = ["BaronDaughterAttack1", "BaronDaughterAttack2", "BaronDaughterAttack3"],
        },
        baron_soldier => Levelled(6.3f, (10f, 180f), (2.6f, 10f), (1.4f, 10f), 1.32f, 0, 1, 2, [1f, 1f, 1f]) with
        {
            SfxDeathName = "ally-general-male-dead",
            SfxHurtName = "ally-general-male-hurt",
            AttackSounds = ["AllyGeneralMaleAttack1", "AllyGeneralMaleAttack2", "AllyGeneralMaleAttack3"],
        },
        barbarian1 => Levelled(6.5f, (25f, 320f), (3.8f, 13f), (1.2f, 15f), 1.2f, 0, 2, 3, [0.95f, 1f]) with
        {
            SfxDeathName = "barbarian-brog-dead",
            SfxHurtName = "barbarian-brog-hurt",
            AttackSounds = ["Med1", "Med3"],
        },
        wizard1 => Levelled(6.5f, (15f, 250f), (4.5f, 15f), (1.1f, 10f), 1.5f, 0, 3, 0, [0.9f]) with
        {
            Mana = 100,
            SfxDeathName = "ally-wizard-dead",
            SfxHurtName = "ally-general-male-hurt",
            AttackSounds = ["NA"],
            Ranged = new(8f, "ProjectileFireSmall", "FireSmallExplosion", 1f, 2.5f, new Vector3(0.6f, 0.1f, 1f)),
            Specials = [Special(AllyFirePillar, "AllyWizardSpell", 50, 0, 1.4f)],
        },
        paladin1 => Levelled(6.5f, (28f, 350f), (2.9f, 8f), (1.4f, 25f), 1.32f, 0, 1, 3, [1.05f, 1.05f, 1.05f]) with
        {
            Mana = 100,
            SfxDeathName = "ally-paladin-dead",
            SfxHurtName = "ally-general-female-hurt",
            AttackSounds = ["AllyPaladinAttack1", "AllyPaladinAttack2", "AllyPaladinAttack3"],
            Specials = [Special(AllyHealing, "", 80, 0, 0)],
        },
        templar1 => Levelled(6.3f, (9f, 250f), (2.9f, 15f), (1.3f, 20f), 1.32f, 0, 2, 3, [1f, 0.8f, 0.8f]) with
        {
            SfxDeathName = "ally-general-male-dead",
            SfxHurtName = "ally-general-male-hurt",
            AttackSounds = ["AllyTemplarAttack1", "AllyTemplarAttack2", "AllyTemplarAttack3"],
        },
        thief1 => Levelled(6.5f, (16f, 280f), (4f, 16f), (1.2f, 10f), 1.32f, 0, 2, 3, [1.05f, 1.05f]) with
        {
            SfxDeathName = "ally-thief-dead",
            SfxHurtName = "ally-general-male-hurt",
            AttackSounds = ["AllyThiefAttack1", "AllyThiefAttack2"],
        },
        shaman1 => Levelled(6.5f, (14f, 250f), (3.8f, 14f), (1.1f, 10f), 1.44f, 0, 3, 0, [1.15f]) with
        {
            Mana = 100,
            SfxDeathName = "ally-shaman-dead",
            SfxHurtName = "ally-general-female-hurt",
            AttackSounds = ["NA"],
            Ranged = new(8f, "ProjectileDarkWorm", "DarkWormExplosion", 1f, 2.5f, new Vector3(0f, 0.1f, 0f)),
            Specials = [Special(AllyShadowPillar, "", 50, 0, 0)],
        },
        dwarf1 => Levelled(6.5f, (30f, 400f), (3.6f, 12f), (1.5f, 30f), 1.56f, 0, 1, 3, [1.2f, 1.1f]) with
        {
            SfxDeathName = "ally-dwarf-dead",
            SfxHurtName = "ally-general-male-hurt",
            AttackSounds = ["AllyDwarfAttack1", "AllyDwarfAttack2"],
        },
        guild_soldier => Levelled(6.3f, (9f, 150f), (2.6f, 10f), (1.4f, 10f), 1.32f, 0, 1, 2, [1f, 1f, 1f]) with
        {
            SfxDeathName = "ally-general-male-dead",
            SfxHurtName = "ally-general-male-hurt",
            AttackSounds = ["AllyGeneralMaleAttack1", "AllyGeneralMaleAttack2", "AllyGeneralMaleAttack3"],
        },
        royal_knight => Levelled(6.1f, (9f, 300f), (2.9f, 18f), (1.3f, 25f), 1.32f, 0, 1, 3, [1f, 0.8f, 0.8f]) with
        {
            SfxDeathName = "ally-general-male-dead",
            SfxHurtName = "ally-general-male-hurt",
            AttackSounds = ["AllyTemplarAttack1", "AllyTemplarAttack2", "AllyTemplarAttack3"],
        },
        hood_warrior => Levelled(6.5f, (9f, 160f), (2.6f, 14f), (1.4f, 15f), 1.32f, 0, 1, 2, [1f]) with
        {
            SfxDeathName = "ally-general-male-dead",
            SfxHurtName = "ally-general-male-hurt",
            AttackSounds = ["NA"],
            Ranged = new(10f, "ProjectileArrowStd", "", 1.8f, 2.5f, new Vector3(0.5f, 0f, 0f)),
        },
        // The evoked demons speak with the voices of the demons of the enemy table.
        evo_ice_demon => Levelled(6f, (10f, 150f), (2.4f, 15f), (0f, 0f), 1.68f, 0, 0, 1, [1f]) with
        {
            Block = (0f, 0f),
            Critical = (0f, 0f),
            SfxDeathName = "demon-dead",
            SfxHurtName = "demon-hurt",
            SfxSteps = "",
            AttackSounds = ["NA"],
        },
        evo_fire_demon => Levelled(2f, (9f, 100f), (2.6f, 10f), (0f, 0f), 1.32f, 0, 0, 1, [1f]) with
        {
            Block = (0f, 0f),
            Critical = (0f, 0f),
            SfxDeathName = "firedemon-dead",
            SfxHurtName = "firedemon-hurt",
            SfxSteps = "",
            AttackSounds = ["NA"],
            BloodColor = KDConsts.BloodColors.DarkBlue,
            Ranged = new(7f, "ProjectileFireSmall", "FireSmallExplosion", 1f, 2.5f, new Vector3(0f, 0f, 0f)),
        },
        _ => null,
    };

    // An ally's special attack keeps the spell's own animation, effects, cooldown and projectile.
    private static SpecialAttackRow Special(KDConsts.SpellCardTypes type, string sound, int castPct, int perUse,
        float factor) =>
        new(type, Animation: "", AnimationTargetLength: 0, CastDelay: 0, CasterEffect: "", ProjectileType: "",
            ProjectileSize: 0, ProjectileLifetime: 0, TargetEffect: "", SfxImmediate: sound, Cooldown: 0,
            CastPct: castPct, CastPctRemovedPerUse: perUse, FactorDamageAsValue: factor);
}
