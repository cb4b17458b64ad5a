using Newtonsoft.Json;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Engine.Stats;

namespace Vantor.KeldraARPG1.Domain.Chars;

/// <summary>
/// An enemy, made when it spawns and never stored: its numbers, weapon, armour and special attacks come
/// from the enemy stat table of its type, variant and level.
/// </summary>
[JsonObject(MemberSerialization.OptIn)]
public class Enemy : LevelCharacter
{
    /// <summary>A bare record; the file reader makes the slot's ally through the ally's own.</summary>
    public Enemy()
    {
    }

    /// <summary>An enemy built from its table at full health; a random variant is drawn for the type.</summary>
    public Enemy(KDConsts.EnemiesTypes enemyType, KDConsts.EnemiesVariants enemyVariant, KDConsts.EnemiesGrades enemyGrade, int charLevel)
    {
        EnemyGrade = enemyGrade;
        EnemyVariant = enemyVariant == KDConsts.EnemiesVariants.random
            ? RulesHooks.Tables.GetEnemyRandomVariant(enemyType)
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

    public float MoveSpeed { get; set; }

    /// <summary>How many melee attack animations the controller chooses from.</summary>
    public int AvailableAttacksCount { get; set; }

    /// <summary>Seconds between two attacks before the attack speed factor.</summary>
    public float AttackCooldown { get; set; }

    public int AiFallbackChances { get; set; }

    public int AiFallbackAggressive { get; set; }

    public Dictionary<string, float> TargetLengths { get; set; } = [];

    public Dictionary<string, string> TrailDirections { get; set; } = [];

    public Dictionary<string, string> SfxTypes { get; set; } = [];

    public override KDConsts.CharTypes CharType => KDConsts.CharTypes.Enemy;

    public override void PrepareForSave() => EquipmentSlots = new CharEquipmentSlots();

    public override float GetBaseMoveSpeed() => MoveSpeed;

    public override string GetCharacterName() => RulesHooks.Tables.GetEnemyName(EnemyType, EnemyVariant);

    /// <summary>Equipment is never taken from a file: the table equips the record again.</summary>
    public override void Init()
    {
        EquipmentSlots = new CharEquipmentSlots();
        TargetLengths = [];
        TrailDirections = [];
        SfxTypes = [];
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
        RulesHooks.Tables.InitEnemyStats(this);
    }

    /// <summary>The cooldown shortened by the attack speed factor.</summary>
    public virtual float GetAttackCooldown() => AttackCooldown * (1f / GetAttackSpeedFactor());

    /// <summary>Every active spell the enemy knows, bound or not.</summary>
    public override List<GameCardSpell> GetSpellsCastableInGame() => Spells.FindAll(spell => spell != null && !spell.IsPassive);
}
