using Keldra.Engine.Core;

namespace Vantor.KeldraARPG1.Engine.Stats;

/// <summary>
/// One row of the enemy or ally stat table: the definition an enemy or ally record reads its numbers, sounds,
/// blood look and special attacks from. It never changes once built, so every record of a type shares it. A null
/// member is one the row leaves at the record's default.
/// </summary>
public sealed record StatRow
{
    /// <summary>Block and critical chance of almost every row.</summary>
    public static readonly LevelPair CommonBlock = (0.1f, 3f);
    public static readonly LevelPair CommonCritical = (0.1f, 0f);

    // Each list is a read-only copy of what the row is given, so nothing outside can change it afterwards.
    private readonly IReadOnlyList<float> attackLengths = [];
    private readonly IReadOnlyList<string> attackSounds = [];
    private readonly IReadOnlyList<float>? hitYRange;
    private readonly IReadOnlyList<SpecialAttackRow> specials = [];

    public float MoveSpeed { get; init; }
    public LevelPair Health { get; init; }
    public int Mana { get; init; }
    public LevelPair Damage { get; init; }
    public LevelPair Armour { get; init; }
    public LevelPair Block { get; init; } = CommonBlock;
    public LevelPair Critical { get; init; } = CommonCritical;
    public float AttackCooldown { get; init; }

    /// <summary>Added to ten experience points per level, or the whole experience when <see cref="IsXpFixed"/>.</summary>
    public int XpBonus { get; init; }
    public bool IsXpFixed { get; init; }

    public int AiFallbackChances { get; init; }
    public int AiFallbackAggressive { get; init; }

    /// <summary>Target length of each attack option; their number is the number of options.</summary>
    public IReadOnlyList<float> AttackLengths { get => attackLengths; init => attackLengths = [.. value]; }

    /// <summary>Sound of each attack option, in the same order as <see cref="AttackLengths"/>.</summary>
    public IReadOnlyList<string> AttackSounds { get => attackSounds; init => attackSounds = [.. value]; }

    public string SfxDeathName { get; init; } = "";
    public string SfxHurtName { get; init; } = "";
    public string? SfxTaunt { get; init; }
    public string SfxSteps { get; init; } = "x";
    public float? BloodScale { get; init; }
    public Color? BloodColor { get; init; }

    /// <summary>Lowest and highest fraction of the collider height for hit effects.</summary>
    public IReadOnlyList<float>? HitYRange { get => hitYRange; init => hitYRange = value == null ? null : [.. value]; }

    public float? HitCenterOffset { get; init; }
    public RangedWeaponRow? Ranged { get; init; }
    public float? MeleeExtraRange { get; init; }
    public IReadOnlyList<SpecialAttackRow> Specials { get => specials; init => specials = [.. value]; }

    public int GetXpPerKill(int level) =>
        IsXpFixed ? XpBonus : LevelPair.RoundHalfEven((float)((float)level * 10f)) + XpBonus;

    /// <summary>A row whose numbers grow with the level.</summary>
    public static StatRow Levelled(float speed, LevelPair health, LevelPair damage, LevelPair armour, float cooldown,
        int xpBonus, int fallbackChances, int fallbackAggressive, IReadOnlyList<float> attackLengths) => new()
        {
            MoveSpeed = speed,
            Health = health,
            Damage = damage,
            Armour = armour,
            AttackCooldown = cooldown,
            XpBonus = xpBonus,
            AiFallbackChances = fallbackChances,
            AiFallbackAggressive = fallbackAggressive,
            AttackLengths = attackLengths,
        };

    /// <summary>A boss row: the same numbers at every level, block 5, critical chance 3 and a fixed experience.</summary>
    public static StatRow Boss(float speed, int health, int damage, int armour, float cooldown, int xp,
        int fallbackChances, int fallbackAggressive, IReadOnlyList<float> attackLengths) =>
        Levelled(speed, (0f, health), (0f, damage), (0f, armour), cooldown, xp, fallbackChances, fallbackAggressive,
            attackLengths) with
        {
            Block = (0f, 5f),
            Critical = (0f, 3f),
            IsXpFixed = true,
        };
}
