/*
 * Holds a spell card's state and rebuilds it on demand. The constructors that take a type or a
 * stats record set type and level, then InitStatsAndEffect resets the lists, has
 * GameCardSpellHelper write the table row and expands the texts from the result. An
 * EnemySpellStats record is laid over that afterwards. The JSON reader restores only the saved
 * fields, so Init has to run before effects, costs or texts are read. CloneForCasting gives each
 * cast its own effects and hit records.
 */
using Newtonsoft.Json;
using Vantor.KeldraARPG1.Common;

namespace Vantor.KeldraARPG1.Domain.Cards;

/// <summary>
/// One spell at one level: a spell the hero has learned, an enemy's or ally's special attack, a cell of
/// a spell tree, or the copy a single cast works on. Only the type, level, cooldown state and button are
/// saved; everything else is rebuilt from the spell table and the spell texts.
/// </summary>
[JsonObject(MemberSerialization.OptIn)]
public class GameCardSpell : GameCard
{
    /// <summary>
    /// Effects are saved with this value and with their area, type, trigger and length, and
    /// Json.NET writes an enum as its number by default. Renumbering a member would change what
    /// existing saves mean.
    /// </summary>
    public enum SpellTargets
    {
        Self = 0,
        Ally = 1,
        Enemy = 2,
        Passive = 3,
    }

    public enum SpellAreas
    {
        Single = 0,
        AoE = 1,
        Melee = 2,
        Line = 3,
    }

    public enum SpellLengths
    {
        Immediate = 0,
        OverTime = 1,
    }

    public enum EffectTriggers
    {
        OnCast = 0,
        OnHitTarget = 1,
        OnRemoved = 2,
        OnEnemyKilled = 3,
    }

    public enum ParticlePositions
    {
        Feet = 0,
        MiddleRandom = 1,
        TopOfHead = 2,
        Weapon = 3,
    }

    public enum ProjectilePositions
    {
        Default = 0,
        Ground = 1,
        GroundFollowHero = 2,
    }

    public enum EffectTypes
    {
        None = 0,
        DirectDamage = 1,
        Stun = 2,
        Freeze = 3,
        SpeedFactor = 4,
        RestoreHP = 5,
        DefenseFactor = 6,
        DamageFactor = 7,
        IncreaseLifeRegenPct = 8,
        IncreaseManaRegenPct = 9,
        MultiArrows = 10,
        AddFireDamage = 11,
        AddPoisonDamage = 12,
        AddLightningDamage = 13,
        AddIceDamage = 14,
        AbsorbDamage = 15,
        DamagePerSecond = 16,
        Summon = 17,
        Charge = 18,
        SummonAllyTimed = 19,
        ReturnMeleeDamage = 20,
    }

    [JsonProperty("st")]
    public KDConsts.SpellCardTypes SpellType { get; set; }

    /// <summary>
    /// Read from the table only while InitStatsAndEffect runs, so a changed level reaches effects,
    /// costs and texts only after Init is called.
    /// </summary>
    [JsonProperty("sl")]
    public int SpellLevel { get; set; }

    [JsonProperty("scl")]
    public float CurrentCooldown { get; set; }

    [JsonProperty("sctt")]
    public float DisplayCooldownTime { get; set; }

    [JsonProperty("bb")]
    public int ButtonBinding { get; set; }

    public bool IsToggleActive { get; set; }

    public KDConsts.SpellCategories SpellCategory { get; set; }

    public bool IsPassive { get; set; }

    public bool IsToggle { get; set; }

    public int MaxSpellLevel { get; set; }

    public int TreeRow { get; set; }

    public int TreeCol { get; set; }

    public bool IgnoreDependency { get; set; }

    public string? CasterAnimation { get; set; }

    public float CasterAnimationTargetLength { get; set; }

    public float CasterExtraLockTime { get; set; }

    public float CasterEffectsDelayFactor { get; set; }

    public string? CastCameraShake { get; set; }

    public List<GameCardSpellParticle> CasterEffects { get; set; } = new();

    public ProjectileStats ProjectileStats { get; set; } = new();

    public int MagicCost { get; set; }

    public float CooldownTime { get; set; }

    public string? ToggleGroup { get; set; }

    public string? SfxImmediate { get; set; }

    public string? SfxCast { get; set; }

    public int MinHeroLevel { get; set; }

    public List<GameCardSpellEffect> Effects { get; set; } = new();

    public bool IsEquipped { get; set; }

    public float AILastCastTime { get; set; }

    public float CasterAnimationLength { get; set; }

    public EnemySpellStats? EnemySpellStats { get; set; }

    public SpellTargets AITarget { get; set; }

    public float AIDistance { get; set; }

    /// <summary>For the JSON reader; <see cref="Init"/> follows.</summary>
    public GameCardSpell()
    {
    }

    public GameCardSpell(KDConsts.SpellCardTypes spellType)
        : this(spellType, 1)
    {
    }

    public GameCardSpell(KDConsts.SpellCardTypes spellType, int spellLevel)
    {
        SpellType = spellType;
        SpellLevel = spellLevel;
        InitStatsAndEffect();
    }

    public GameCardSpell(KDConsts.SpellCardTypes spellType, string assignedCardId)
    {
        AssignedCardId = assignedCardId;
        SpellType = spellType;
        SpellLevel = 1;
        InitStatsAndEffect();
    }

    /// <summary>An enemy's or ally's special attack, tuned by its stat table.</summary>
    public GameCardSpell(EnemySpellStats stats)
    {
        SpellType = stats.SpellType;
        SpellLevel = stats.CharLevel;
        InitStatsAndEffect();
        // Set before ApplyEnemySpellStats, which reads it without a null check, and after the
        // table has filled the lists that the overrides write into.
        EnemySpellStats = stats;
        ApplyEnemySpellStats();
    }

    /// <summary>
    /// Table order decides which effect counts as the main one, so reordering a row's effects
    /// changes this result; a spell without effects gives null.
    /// </summary>
    public GameCardSpellEffect? MainEffect => Effects.Count > 0 ? Effects[0] : null;

    public GameCardSpellEffect? MainHitEffect =>
        Effects.FirstOrDefault(e => e.EffectTrigger == EffectTriggers.OnHitTarget);

    public bool WakeUpTargets => Effects.Any(e => e.WakeUpTargets);

    /// <summary>
    /// New lists keep a rebuild from adding effects twice and drop the hit records held by the old
    /// ones. Properties not reset here, such as CooldownTime or SfxCast, keep their value unless
    /// the table row writes them.
    /// </summary>
    public void InitStatsAndEffect()
    {
        MaxSpellLevel = KDConsts.Spells.DefaultMaxLevel;
        Effects = new List<GameCardSpellEffect>();
        CasterEffects = new List<GameCardSpellParticle>();
        ProjectileStats = new ProjectileStats();
        MinHeroLevel = 0;
        GoldCost = 0;
        MagicCost = 0;
        // Must come before the texts: a placeholder such as {0.V} reads Effects[0], and with the
        // list still empty the whole text would become an empty string.
        GameCardSpellHelper.InitSpell(this);
        GameCardSpellHelper.InitSpellNameAndDescription(this);
    }

    /// <summary>
    /// Rebuilds the card for its saved level. An enemy's card takes its stat-table tuning again, so a
    /// rebuild never loses it.
    /// </summary>
    public void Init()
    {
        InitStatsAndEffect();
        if (EnemySpellStats != null)
        {
            ApplyEnemySpellStats();
        }
    }

    public void InitForNewGame()
    {
        CurrentCooldown = 0f;
        DisplayCooldownTime = 0f;
        IsToggleActive = false;
    }

    /// <summary>
    /// A fresh card for one cast, so that what one cast has hit never blocks another. An enemy's copy
    /// shares its stats record, so the AI's lowered cast chance carries across casts.
    /// </summary>
    public GameCardSpell CloneForCasting() =>
        EnemySpellStats != null ? new GameCardSpell(EnemySpellStats) : new GameCardSpell(SpellType, SpellLevel);

    public float GetDefenseFactor() => SumValues(EffectTypes.DefenseFactor);

    public float GetDamageFactor() => SumValues(EffectTypes.DamageFactor);

    public bool IsCastable(ISpellCaster caster) => CurrentCooldown <= 0f && caster.MPCurrent >= MagicCost;

    /// <summary>
    /// Ignores the cooldown, and a free spell passes whatever MPCurrent is, where IsCastable would
    /// still compare it with 0.
    /// </summary>
    public bool HasMagicToCast(ISpellCaster caster) => MagicCost == 0 || caster.MPCurrent >= MagicCost;

    public override string GetImageFileNameNoPath() => SpellCategory + "_" + SpellType;

    /// <summary>
    /// Level, cooldown and effects are ignored: a level 1 and a level 5 card of one type are equal,
    /// so List.Contains finds a learned spell from any card of its type.
    /// </summary>
    public override bool Equals(object? obj) => obj is GameCardSpell other && other.SpellType == SpellType;

    public override int GetHashCode() => (int)SpellType;

    /// <summary>
    /// Adds up matching effects whatever their trigger or target: two DamageFactor effects of 0.2
    /// and 0.1 give about 0.3, and no match gives 0.
    /// </summary>
    private float SumValues(EffectTypes type)
    {
        if (Effects == null)
        {
            return 0f;
        }

        float sum = 0f;
        foreach (var effect in Effects)
        {
            if (effect.EffectType == type)
            {
                sum += effect.Value;
            }
        }

        return sum;
    }

    /// <summary>
    /// Overrides the table row entry by entry; an empty string or a number of 0 or less keeps the
    /// table's value. It expects lists that InitStatsAndEffect has just rebuilt, since it writes
    /// into their elements.
    /// </summary>
    private void ApplyEnemySpellStats()
    {
        var stats = EnemySpellStats!;
        if (!string.IsNullOrEmpty(stats.Animation))
        {
            CasterAnimation = stats.Animation;
        }

        if (stats.AnimationTargetLength > 0f)
        {
            CasterAnimationTargetLength = stats.AnimationTargetLength;
        }

        if (stats.CastDelay > 0f)
        {
            CasterEffectsDelayFactor = stats.CastDelay;
            foreach (var effect in Effects)
            {
                // Only effects that already wait take the new delay. With a CastDelay of 0.4, an
                // effect at 0.15 moves to 0.4, while one at 0 stays at 0.
                if (effect.TargetEffectsDelayFactor > 0f)
                {
                    effect.TargetEffectsDelayFactor = stats.CastDelay;
                }
            }
        }

        if (!string.IsNullOrEmpty(stats.SfxImmediate))
        {
            SfxImmediate = stats.SfxImmediate;
        }

        if (stats.Cooldown > 0f)
        {
            CooldownTime = stats.Cooldown;
        }

        if (!string.IsNullOrEmpty(stats.CasterEffect) && CasterEffects.Count > 0)
        {
            CasterEffects[0].EffectName = stats.CasterEffect;
        }

        if (!string.IsNullOrEmpty(stats.ProjectileType))
        {
            ProjectileStats.ProjectileType = stats.ProjectileType;
        }

        if (stats.ProjectileSize > 0f)
        {
            ProjectileStats.ProjectileSize = stats.ProjectileSize;
        }

        if (stats.ProjectileLifetime > 0f)
        {
            ProjectileStats.ProjectileLifetime = stats.ProjectileLifetime;
        }

        // The count checks come first because Effects[^1] throws on an empty list. The override
        // goes to the last effect's first particle, so with a damage effect followed by a stun,
        // the stun's particle changes.
        if (!string.IsNullOrEmpty(stats.TargetEffect) && Effects.Count > 0 && Effects[^1].TargetEffects.Count > 0)
        {
            Effects[^1].TargetEffects[0].EffectName = stats.TargetEffect;
        }
    }
}
