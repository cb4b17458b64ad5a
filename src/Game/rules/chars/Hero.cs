using Newtonsoft.Json;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Domain.Character;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Engine.Stats;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Domain.Chars;

/// <summary>The player's character: experience and levels, unspent points, what it wears and carries.</summary>
[JsonObject(MemberSerialization.OptIn)]
public class Hero : LevelCharacter
{
    /// <summary>A hero at level 1 with full health and mana; the file reader starts from it too.</summary>
    public Hero()
    {
        Init();
        HPCurrent = GetMaxHealthPoints();
        MPCurrent = GetMaxMagicPoints();
    }

    /// <summary>A bare record, only for looking the experience thresholds of a level up.</summary>
    public Hero(bool fake)
    {
    }

    [JsonProperty("cxp")]
    public long CurrentXP { get; set; }

    [JsonProperty("skpa")]
    public int AvailableStatsPoints { get; set; }

    [JsonProperty("svpa")]
    public int AvailableSpellPoints { get; set; }

    /// <summary>The points being assigned on the hero screens.</summary>
    public StdStats EditStats { get; set; } = new();

    public long StartLevelRequiredXP { get; set; }

    public long NextLevelRequiredXP { get; set; }

    public override KDConsts.CharTypes CharType => KDConsts.CharTypes.Hero;

    public bool IsLastLevel => CharLevel >= KDConsts.HeroParams.MaxHeroLevel;

    public override void PrepareForSave()
    {
    }

    public override float GetBaseMoveSpeed() => KDConsts.CharParams.DefaultRunSpeed;

    public override string GetCharacterName() => Name;

    public override void Init()
    {
        base.Init();
        InitStats();
    }

    /// <summary>
    /// Base attributes, sounds and the level's thresholds; the experience stays as it is. Only a hero at the
    /// last level whose experience lies below that level's start (a file written when reaching the last
    /// level wiped it) is lifted to that start, so that a game over cannot take experience it never had.
    /// </summary>
    public void InitStats()
    {
        if (CharLevel < 1)
            CharLevel = 1;
        HeroStatsHelper.InitHeroStats(this);
        if (IsLastLevel && CurrentXP < StartLevelRequiredXP)
            CurrentXP = StartLevelRequiredXP;
    }

    /// <summary>After loading, besides health and mana: a level of at most the last one, experience and unspent points not below 0.</summary>
    public override void KeepLoadedValuesInRange(string who)
    {
        int level = LoadedRange.Clamp(who + " level", CharLevel, 1, KDConsts.HeroParams.MaxHeroLevel);
        if (level != CharLevel)
        {
            CharLevel = level;
            InitStats();
        }
        CurrentXP = LoadedRange.AtLeastZero(who + " experience", CurrentXP);
        AvailableStatsPoints = LoadedRange.AtLeastZero(who + " attribute points", AvailableStatsPoints);
        AvailableSpellPoints = LoadedRange.AtLeastZero(who + " spell points", AvailableSpellPoints);
        base.KeepLoadedValuesInRange(who);
    }

    public void SetFemale(bool isFemale)
    {
        IsFemale = isFemale;
        InitStats();
    }

    /// <summary>
    /// Adds experience and gains every level it reaches. At the last level experience stops growing and
    /// is kept at the total that reached that level. True when a level was gained.
    /// </summary>
    public bool IncreaseCurrentXP(long xp)
    {
        if (IsLastLevel)
            return false;
        CurrentXP += xp;
        if (CurrentXP < NextLevelRequiredXP)
            return false;
        do
        {
            IncreaseLevel();
            InitStats();
        }
        while (CurrentXP >= NextLevelRequiredXP && !IsLastLevel);

        if (IsLastLevel)
            CurrentXP = StartLevelRequiredXP;
        return true;
    }

    public void IncreaseLevel()
    {
        CharLevel++;
        AvailableStatsPoints += KDConsts.HeroParams.StatsPointsPerLevel;
        AvailableSpellPoints += KDConsts.HeroParams.SpellPointsPerLevel;
        HPCurrent = GetMaxHealthPoints();
        MPCurrent = GetMaxMagicPoints();
    }

    /// <summary>Progress through the current level, 0 to 100; 0 at the last level.</summary>
    public float GetCurrentXpPct()
    {
        long span = NextLevelRequiredXP - StartLevelRequiredXP;
        return span <= 0 ? 0f : (CurrentXP - StartLevelRequiredXP) * 100f / span;
    }

    /// <summary>
    /// Puts the piece into its slot; without force an occupied slot stays as it is. Whatever cannot be worn
    /// beside the new piece comes off: the off-hand under a two-handed weapon, a two-handed weapon under a
    /// shield, the legs under a robe that covers them, such a robe under a lower piece.
    /// </summary>
    public void EquipItem(GameCardEquipment equip, bool forceEquip)
    {
        var slot = LevelHelper.GetEquipmentSlot(equip);
        if (EquipmentSlots.Get(slot) != null && !forceEquip)
            return;
        EquipmentSlots.Set(slot, equip);
        if (equip.IsTwoHanded)
            Empty(KDConsts.EquipSlots.WeaponSecondary);
        if (equip.IsIncludingLower)
            Empty(KDConsts.EquipSlots.Lower);
        if (slot == KDConsts.EquipSlots.WeaponSecondary && EquipmentSlots.Get(KDConsts.EquipSlots.WeaponPrimary) is { IsTwoHanded: true })
            Empty(KDConsts.EquipSlots.WeaponPrimary);
        if (slot == KDConsts.EquipSlots.Lower && EquipmentSlots.Get(KDConsts.EquipSlots.Body) is { IsIncludingLower: true })
            Empty(KDConsts.EquipSlots.Body);
    }

    /// <summary>Takes the piece off when this very card is worn in its slot.</summary>
    public bool UnequipItem(GameCardEquipment equip)
    {
        if (!EquipmentSlots.Contains(equip))
            return false;
        var slot = LevelHelper.GetEquipmentSlot(equip);
        if (!ReferenceEquals(EquipmentSlots.Get(slot), equip))
            return false;
        Empty(slot);
        return true;
    }

    /// <summary>Takes off, last worn first, every piece whose level or attribute needs the hero no longer meets.</summary>
    public bool CheckHeroesEquipment()
    {
        var worn = GetEquipments();
        bool removed = false;
        for (int i = worn.Count - 1; i >= 0; i--)
        {
            if (!worn[i].IsEquippableBy(CharLevel, GetCurrentStats()))
            {
                UnequipItem(worn[i]);
                removed = true;
            }
        }

        return removed;
    }

    /// <summary>After loading, makes each worn piece the same object as its copy among the slot's owned pieces.</summary>
    public void RestoreEquipmentLink(List<GameCardEquipment> slotEquipments)
    {
        try
        {
            var equips = EquipmentSlots.equips;
            for (int i = 0; i < equips.Count; i++)
            {
                var worn = equips[i];
                if (worn == null)
                    continue;
                var owned = slotEquipments.Find(e => e != null && e.EquipmentType == worn.EquipmentType
                    && string.Equals(e.AssignedCardId, worn.AssignedCardId, StringComparison.Ordinal));
                if (owned != null)
                    equips[i] = owned;
                else
                    LogHelper.LogDebug("WARNING: Hero equipped item not found in slot equipments: " + worn.EquipmentType);
            }
        }
        catch (Exception ex)
        {
            LogHelper.LogCaught(ex, "Error restoring equipment link");
        }
    }

    /// <summary>10 places plus what the worn pieces add.</summary>
    public int GetCurrentInventorySize()
    {
        int size = KDConsts.HeroParams.BaseInventorySize;
        if (EquipmentSlots == null)
            return size;
        foreach (var equip in EquipmentSlots.equips)
        {
            if (equip != null)
                size += equip.Effects.IncreaseInventorySize;
        }

        return size;
    }

    public int GetInventorySpace() => Math.Max(GetCurrentInventorySize() - CarriedItemsCount(), 0);

    public bool HasInventorySpace() => CarriedItemsCount() < GetCurrentInventorySize();

    // An emptied slot keeps its place in the wearing order.
    private void Empty(KDConsts.EquipSlots slot)
    {
        if (EquipmentSlots.Get(slot) != null)
            EquipmentSlots.Set(slot, null);
    }

    private static int CarriedItemsCount() => LevelServices.Slot.CarriedItemsCount;
}
