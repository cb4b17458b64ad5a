using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Domain.Character;

namespace Vantor.KeldraARPG1.Engine;

/// <summary>The merchants' stock: rolled once for a place, a primary quest and a hero level, then kept in the slot.</summary>
public static partial class CardsHelper
{
    public static MerchantStatus GetMerchant(string locationId, string questId, int charLevel)
    {
        var merchants = CardServices.Slot.Merchants;
        var kept = merchants.Find(m => m != null && string.Equals(m.LocationId, locationId, StringComparison.Ordinal));
        if (kept != null && string.Equals(kept.QuestId, questId, StringComparison.Ordinal)
            && Math.Abs(charLevel - kept.CharLevel) <= KDConsts.Merchant.MaxHeroLevelDiff)
        {
            kept.Init();
            return kept;
        }

        merchants.Clear();
        var created = CreateNewMerchant(locationId, questId, charLevel);
        merchants.Add(created);
        return created;
    }

    public static MerchantStatus CreateNewMerchant(string locationId, string questId, int charLevel) => new()
    {
        LocationId = locationId,
        QuestId = questId,
        CharLevel = charLevel,
        Equipments = GetMerchantEquipments(charLevel),
        Items = GetMerchantConsumables(charLevel),
    };

    public static List<GameCardEquipment> GetMerchantEquipments(int charLevel)
    {
        var rnd = KDGameContext.Rnd;
        int minLevelMax = charLevel + KDConsts.Merchant.EquipmentCharLevelIncrese;
        int minLevelMin = Math.Min(charLevel - KDConsts.Merchant.EquipmentCharLevelDecrease, KDConsts.Defaults.EquipmentDropHeroLevelMaxValue);
        var catalogue = GetAllEquipmentCards();
        ICardWearerStats stats = CardServices.Slot.Hero?.Stats.CloneWithIncrement(1.3f) ?? (ICardWearerStats)new StdStats();
        var stock = new List<GameCardEquipment>();
        int[] equippableWeights = [5, 7, 9, 13];
        for (int pass = 0; pass < 4; pass++)
        {
            foreach (var category in Enum.GetValues<KDConsts.EquipCategories>())
            {
                if (IsSkippedByMerchant(pass, category))
                    continue;
                var candidates = catalogue.FindAll(c => c.EquipmentCategory == category && c.IsPurchasable
                    && c.MinHeroLevel >= minLevelMin && c.MinHeroLevel <= minLevelMax);
                if (candidates.Count == 0)
                    candidates = catalogue.FindAll(c => c.EquipmentCategory == category && c.IsPurchasable);
                var positions = new List<int>();
                for (int i = 0; i < candidates.Count; i++)
                {
                    int weight = candidates[i].IsEquippableBy(charLevel, stats) ? equippableWeights[pass] : 1;
                    for (int w = 0; w < weight; w++)
                        positions.Add(i);
                }

                var (min, max) = MerchantPieces(category);
                int pieces = rnd.Next(min, max);
                for (int p = 0; p < pieces; p++)
                {
                    var pick = candidates[positions[rnd.Next(positions.Count)]];
                    MerchantSlots(pick, pass, out int slots, out int filled);
                    var card = new GameCardEquipment(pick.EquipmentType, GetEquipmentRarity(slots, filled), pick.SetNumber, false);
                    card.InitAffixes(slots, filled);
                    stock.Add(card);
                }
            }
        }

        return stock.OrderBy(c => (int)c.EquipmentCategory).ThenBy(c => c.GoldCost).ToList();
    }

    public static List<GameCardItem> GetMerchantConsumables(int charLevel)
    {
        var rnd = KDGameContext.Rnd;
        var types = GetDroppableConsumableCardsTypes();
        var weights = new float[types.Length];
        float sum = 0f;
        for (int i = 0; i < types.Length; i++)
        {
            var probe = new GameCardItem(types[i], 0);
            weights[i] = (float)(probe.MaxLevelPct - probe.MinLevelPct) / (50 * (charLevel + KDConsts.Merchant.ConsumablesCharLevelIncrese)) + probe.MinLevelPct;
            sum += weights[i];
        }

        var items = new List<GameCardItem>();
        int count = rnd.Next(KDConsts.Merchant.ConsumablesForSaleMin, KDConsts.Merchant.ConsumablesForSaleMax + 1);
        for (int n = 0; n < count; n++)
        {
            float t = (float)(rnd.NextDouble() * sum);
            int index = PickByWeight(weights, t);
            if (index >= 0)
                items.Add(new GameCardItem(types[index]));
        }

        for (int i = 0; i < 5; i++)
            items.Add(new GameCardItem(KDConsts.ItemCardTypes.ScrollOfTeleportation));
        return items.OrderBy(i => (int)i.ItemType).ToList();
    }

    private static bool IsSkippedByMerchant(int pass, KDConsts.EquipCategories category) =>
        (pass >= 2 && category is KDConsts.EquipCategories.Boots or KDConsts.EquipCategories.Belt)
        || (pass == 3 && category == KDConsts.EquipCategories.Shield);

    private static (int Min, int Max) MerchantPieces(KDConsts.EquipCategories category) => category switch
    {
        KDConsts.EquipCategories.Weapon or KDConsts.EquipCategories.Body or KDConsts.EquipCategories.Accessories => (3, 6),
        KDConsts.EquipCategories.Gloves or KDConsts.EquipCategories.Head or KDConsts.EquipCategories.Lower => (2, 5),
        _ => (1, 4),
    };

    private static void MerchantSlots(GameCardEquipment card, int pass, out int slots, out int filled)
    {
        var rnd = KDGameContext.Rnd;
        if (card.EquipmentCategory == KDConsts.EquipCategories.Accessories)
        {
            slots = filled = Math.Max(0, card.Effects.MaxAffixes);
            return;
        }

        bool big = card.EquipmentCategory is KDConsts.EquipCategories.Weapon or KDConsts.EquipCategories.Body;
        (int lo, int hi, int filledLo) = (big, pass) switch
        {
            (true, 0) => (0, 2, 0),
            (true, 1) => (1, 3, 1),
            (true, 2) => (2, 4, 2),
            (true, _) => (4, 6, 3),
            (false, 0) => (0, 2, 0),
            (false, 1) => (1, 2, 1),
            (false, 2) => (2, 3, 1),
            _ => (2, 4, 2),
        };
        slots = rnd.Next(lo, hi + 1);
        int filledHi = big && pass == 3 ? Math.Min(5, slots) : slots;
        filled = slots == 0 ? 0 : rnd.Next(Math.Min(filledLo, filledHi), filledHi + 1);
    }
}
