using Keldra.Engine.Core;
using Newtonsoft.Json;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Engine.Stats;

namespace Vantor.KeldraARPG1.Domain.Chars;

/// <summary>
/// An enemy, made when it spawns and never stored. Its definition is the enemy stat table's row of its type and
/// variant, which the record reads its speed, cooldown, attack options, sounds and blood look from; what it owns
/// is its level, health, the weapon, armour and special attacks built for that level, and its effects.
/// </summary>
[JsonObject(MemberSerialization.OptIn)]
public class Enemy : LevelCharacter
{
    private AttackOptions attacks = AttackOptions.None;

    /// <summary>A bare record; the file reader makes the slot's ally through the ally's own.</summary>
    public Enemy()
    {
    }

    /// <summary>An enemy built from its table at full health; a random variant is drawn for the type.</summary>
    public Enemy(KDConsts.EnemiesTypes enemyType, KDConsts.EnemiesVariants enemyVariant, KDConsts.EnemiesGrades enemyGrade, int charLevel)
    {
        EnemyGrade = enemyGrade;
        EnemyVariant = enemyVariant == KDConsts.EnemiesVariants.random
            ? CharacterTables.Current.GetEnemyRandomVariant(enemyType)
            : enemyVariant;
        EnemyType = enemyType;
        CharLevel = charLevel;
        InitFirstTime();
    }

    [JsonProperty("et")]
    public KDConsts.EnemiesTypes EnemyType { get; set; }

    [JsonProperty("eg")]
    public KDConsts.EnemiesGrades EnemyGrade { get; set; }

    [JsonProperty("ev")]
    public KDConsts.EnemiesVariants EnemyVariant { get; set; }

    /// <summary>Stored with the record; nothing reads it.</summary>
    [JsonProperty("iip")]
    public bool IsInPlay { get; set; }

    /// <summary>The stat-table row the record was last initialised from; none before that and for a type without a row.</summary>
    public StatRow? Definition { get; private set; }

    public float MoveSpeed => Definition?.MoveSpeed ?? 0f;

    /// <summary>How many melee attack animations the controller chooses from.</summary>
    public int AvailableAttacksCount => attacks.Count;

    /// <summary>Seconds between two attacks before the attack speed factor.</summary>
    public float AttackCooldown => Definition?.AttackCooldown ?? 0f;

    public int AiFallbackChances => Definition?.AiFallbackChances ?? 0;

    public int AiFallbackAggressive => Definition?.AiFallbackAggressive ?? 0;

    public IReadOnlyDictionary<string, float> TargetLengths => attacks.TargetLengths;

    public IReadOnlyDictionary<string, string> TrailDirections => AttackOptions.NoTrailDirections;

    public IReadOnlyDictionary<string, string> SfxTypes => attacks.SfxTypes;

    public override int XPPerKill => Definition?.GetXpPerKill(CharLevel) ?? 0;

    public override string SfxTaunt => Definition?.SfxTaunt ?? string.Empty;

    public override Color BloodColor => Definition?.BloodColor ?? default;

    public override float BloodScale => Definition?.BloodScale ?? 0f;

    public override IReadOnlyList<float>? HitYRange => Definition?.HitYRange;

    public override float HitCenterOffset => Definition?.HitCenterOffset ?? 0f;

    public override KDConsts.CharTypes CharType => KDConsts.CharTypes.Enemy;

    public override void PrepareForSave() => EquipmentSlots = new CharEquipmentSlots();

    public override float GetBaseMoveSpeed() => MoveSpeed;

    public override string GetCharacterName() => CharacterTables.Current.GetEnemyName(EnemyType, EnemyVariant);

    /// <summary>Equipment is never taken from a file: the table equips the record again.</summary>
    public override void Init()
    {
        EquipmentSlots = new CharEquipmentSlots();
        base.Init();
        InitStats();
    }

    public void InitFirstTime()
    {
        Init();
        HPCurrent = GetMaxHealthPoints();
        MPCurrent = GetMaxMagicPoints();
    }

    public virtual void InitStats()
    {
        if (CharLevel < 1)
            CharLevel = 1;
        EnemyStatsHelper.InitEnemyStats(this);
    }

    /// <summary>The cooldown shortened by the attack speed factor.</summary>
    public virtual float GetAttackCooldown() => AttackCooldown * (1f / GetAttackSpeedFactor());

    /// <summary>Every active spell the enemy knows, bound or not.</summary>
    public override List<GameCardSpell> GetSpellsCastableInGame() => Spells.FindAll(spell => spell != null && !spell.IsPassive);

    /// <summary>Makes the row the record's definition; the stat table calls it before building the record's cards.</summary>
    internal void Define(StatRow? row)
    {
        Definition = row;
        attacks = AttackOptions.Of(row);
    }
}
