using Keldra.Engine.Core;
using Newtonsoft.Json;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Domain.Character;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Domain.Chars;

/// <summary>
/// The record of one character, hero, enemy or ally: what the rules need to know of it. It has no
/// per-frame code; its controller owns it and calls these operations. The saved members carry short keys;
/// the rest is set again by the stat tables whenever the record is initialised, or, for the values only an
/// enemy's or ally's row gives, read from that row (<see cref="Enemy.Definition"/>).
/// </summary>
[JsonObject(MemberSerialization.OptIn)]
public abstract partial class LevelCharacter : ICardWearer, ISpellCaster
{
    protected LevelCharacter()
    {
        CharId = Guid.NewGuid().ToString();
        Status = KDConsts.CharStatuses.Normal;
    }

    [JsonProperty("sts")]
    public KDConsts.CharStatuses Status { get; set; }

    [JsonProperty("cid")]
    public string CharId { get; set; }

    /// <summary>The character whose spell summoned this one; empty for everyone else.</summary>
    [JsonProperty("eci")]
    public string EvokerCharId { get; set; } = string.Empty;

    [JsonProperty("chl")]
    public int CharLevel { get; set; }

    [JsonProperty("cnm")]
    public string Name { get; set; } = string.Empty;

    /// <summary>Experience the hero gains for killing this character; only enemy and ally rows give any.</summary>
    public virtual int XPPerKill => 0;

    [JsonProperty("stts")]
    public CharStats Stats { get; set; } = new();

    public string SfxDeathName { get; set; } = string.Empty;

    public string SfxHurtName { get; set; } = string.Empty;

    public string SfxAttackName { get; set; } = string.Empty;

    public virtual string SfxTaunt => string.Empty;

    public string SfxSteps { get; set; } = string.Empty;

    /// <summary>Colour of blood; an alpha of 0 means the default red.</summary>
    public virtual Color BloodColor => default;

    /// <summary>Scale of blood effects; 0 means 1.</summary>
    public virtual float BloodScale => 0f;

    /// <summary>Lowest and highest fraction of the collider height where hit effects appear; none for the default band.</summary>
    public virtual IReadOnlyList<float>? HitYRange => null;

    public virtual float HitCenterOffset => 0f;

    /// <summary>Base maximum health from the stat table, before attributes and equipment.</summary>
    public int HPMax { get; set; }

    public int MPMax { get; set; }

    [JsonProperty("ixff")]
    public bool IsFemale { get; set; }

    [JsonProperty("cuhpp")]
    public int HPCurrent { get; set; }

    [JsonProperty("cumpp")]
    public int MPCurrent { get; set; }

    /// <summary>Seconds left before a dead ally revives.</summary>
    [JsonProperty("dtmr")]
    public float DeathTimer { get; set; }

    [JsonProperty("eqsss")]
    public CharEquipmentSlots EquipmentSlots { get; set; } = new();

    [JsonProperty("spls")]
    public List<GameCardSpell> Spells { get; set; } = [];

    /// <summary>Always empty; kept so the saved form has its list.</summary>
    [JsonProperty("itef")]
    public List<GameCardItem> ItemEffects { get; set; } = [];

    [JsonProperty("spef")]
    public List<GameCardSpellEffect> SpellEffects { get; set; } = [];

    /// <summary>While true every incoming damage is absorbed entirely.</summary>
    public bool IsInvincible { get; set; }

    public abstract KDConsts.CharTypes CharType { get; }

    public virtual bool IsPlaying => Status == KDConsts.CharStatuses.Normal;

    public GameCardEquipment? Weapon => GetCurrentEquipmentByCategory(KDConsts.EquipCategories.Weapon);

    public GameCardEquipment? ArmorBody => GetCurrentEquipmentByCategory(KDConsts.EquipCategories.Body);

    List<GameCardSpell>? ICardWearer.Spells => Spells;

    /// <summary>Empties what the saved form should not keep; nothing saves through it.</summary>
    public abstract void PrepareForSave();

    public abstract float GetBaseMoveSpeed();

    public abstract string GetCharacterName();

    /// <summary>Rebuilds the record's cards from their definitions after construction or loading.</summary>
    public virtual void Init()
    {
        if (string.IsNullOrEmpty(Name))
            Name = GetCharacterName();
        Spells ??= [];
        ItemEffects ??= [];
        SpellEffects ??= [];
        EquipmentSlots ??= new CharEquipmentSlots();
        Stats ??= new CharStats();
        EquipmentSlots.Init();
        foreach (var spell in Spells)
            spell.Init();
        foreach (var item in ItemEffects)
            item.Init();
        foreach (var effect in SpellEffects)
            effect.Init();
    }

    /// <summary>After loading: health, mana and the revive timer not below 0, the timer a number; one log line per change.</summary>
    public virtual void KeepLoadedValuesInRange(string who)
    {
        HPCurrent = LoadedRange.AtLeastZero(who + " health", HPCurrent);
        MPCurrent = LoadedRange.AtLeastZero(who + " mana", MPCurrent);
        DeathTimer = LoadedRange.Clamp(who + " revive timer", DeathTimer, 0f, float.MaxValue, 0f);
    }

    /// <summary>Back to a fresh state: alive, full health and mana, no effects, spells off cooldown.</summary>
    public void InitForNewGame()
    {
        Status = KDConsts.CharStatuses.Normal;
        HPCurrent = GetMaxHealthPoints();
        MPCurrent = GetMaxMagicPoints();
        SpellEffects = [];
        ItemEffects = [];
        DeathTimer = 0f;
        foreach (var spell in Spells)
            spell.InitForNewGame();
    }

    public void IncreaseCurrentHealthPoints(int amount) => HPCurrent = Math.Min(HPCurrent + amount, GetMaxHealthPoints());

    public void IncreaseCurrentMagicPoints(int amount) => MPCurrent = Math.Min(MPCurrent + amount, GetMaxMagicPoints());

    /// <summary>True only for the blow that kills.</summary>
    public bool RemoveHealthPoints(int amount)
    {
        HPCurrent -= amount;
        if (HPCurrent > 0)
            return false;
        HPCurrent = 0;
        if (Status == KDConsts.CharStatuses.Dead)
            return false;
        Status = KDConsts.CharStatuses.Dead;
        if (CharType == KDConsts.CharTypes.Ally)
            DeathTimer = LevelHelper.GetAllyDeathTime(this);
        return true;
    }

    public void RemoveMagicPoints(int amount) => MPCurrent = Math.Max(0, MPCurrent - amount);

    public void RemoveHalfHP()
    {
        if (HPCurrent > 0)
            HPCurrent /= 2;
    }

    public float GetCurrentHealthPct() => Pct(HPCurrent, GetMaxHealthPoints());

    public float GetCurrentMagicPct() => Pct(MPCurrent, GetMaxMagicPoints());

    public GameCardEquipment? GetCurrentEquipment(KDConsts.EquipSlots slot) => EquipmentSlots.Get(slot);

    public List<GameCardEquipment> GetEquipments() => EquipmentSlots.GetAsList();

    /// <summary>The first worn piece of the category, in the order the slots were first filled.</summary>
    public GameCardEquipment? GetCurrentEquipmentByCategory(KDConsts.EquipCategories category)
    {
        foreach (var equip in EquipmentSlots.equips)
        {
            if (equip != null && equip.EquipmentCategory == category)
                return equip;
        }

        return null;
    }

    public override bool Equals(object? obj) =>
        obj is LevelCharacter other && string.Equals(CharId, other.CharId, StringComparison.Ordinal);

    public override int GetHashCode() => StringComparer.Ordinal.GetHashCode(CharId ?? string.Empty);

    private static float Pct(int current, int max) => max <= 0 ? 0f : current * 100f / max;
}
