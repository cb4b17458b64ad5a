using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Cards;

namespace Vantor.KeldraARPG1.Engine;

/// <summary>Which consumable or piece of equipment a drop gives.</summary>
public static partial class CardsHelper
{
    public static KDConsts.ItemCardTypes[] GetDroppableConsumableCardsTypes() =>
    [
        KDConsts.ItemCardTypes.PotionHP01, KDConsts.ItemCardTypes.PotionHP02, KDConsts.ItemCardTypes.PotionHP03,
        KDConsts.ItemCardTypes.PotionHP04, KDConsts.ItemCardTypes.PotionHP05, KDConsts.ItemCardTypes.PotionMP01,
        KDConsts.ItemCardTypes.PotionMP02, KDConsts.ItemCardTypes.PotionMP03, KDConsts.ItemCardTypes.PotionMP04,
        KDConsts.ItemCardTypes.PotionMP05, KDConsts.ItemCardTypes.ScrollOfTeleportation,
    ];

    public static KDConsts.ItemCardTypes GetRandomConsumable(int difficultyLevel, bool isType2)
    {
        var types = GetDroppableConsumableCardsTypes();
        int a = Math.Min(difficultyLevel, KDConsts.Defaults.ItemsDropReferenceHeroLevel);
        var weights = new float[types.Length];
        float sum = 0f;
        for (int i = 0; i < types.Length; i++)
        {
            var probe = new GameCardItem(types[i], 0);
            weights[i] = Math.Max(0f, (float)(probe.MaxLevelPct - probe.MinLevelPct) / 49f * (a - 1) + probe.MinLevelPct);
            sum += weights[i];
        }

        int index = PickByWeight(weights, (float)(KDGameContext.Rnd.NextDouble() * sum));
        return types[index >= 0 ? index : KDGameContext.Rnd.Next(types.Length)];
    }

    public static KDConsts.ItemCardTypes GetRandomConsumable(int difficultyLevel) => GetRandomConsumable(difficultyLevel, false);

    /// <summary>
    /// A piece for the hero from the drop class's level window around the reward level of the place where it
    /// drops; pieces the hero could wear (with its attributes raised a fifth) weigh more.
    /// </summary>
    public static KDConsts.EquipCardTypes GetRandomDropEquipment(ICardWearer hero, int rewardAreaLevel, bool isClass1, bool isClass2,
        bool isClass3, bool isClass4, out int setNumber, out int numOfAffixesSlots, out int numOfAffixesAssigned,
        out KDConsts.EquipRarities rarity, out bool isUnidentified)
    {
        var rnd = KDGameContext.Rnd;
        int cls = isClass1 ? 1 : isClass2 ? 2 : isClass3 ? 3 : 4;
        var (below, above, weight) = cls switch
        {
            1 => (30, 0, 5),
            2 => (20, 2, 8),
            3 => (15, 4, 10),
            _ => (10, 6, 13),
        };
        int minLevelMin = Math.Min(rewardAreaLevel - below, KDConsts.Defaults.EquipmentDropHeroLevelMaxValue);
        int minLevelMax = rewardAreaLevel + above;
        var catalogue = GetAllEquipmentCards().FindAll(c => c.IsPurchasable && !IsForbiddenDrop(cls, c.EquipmentCategory));
        var candidates = catalogue.FindAll(c => c.MinHeroLevel >= minLevelMin && c.MinHeroLevel <= minLevelMax);
        if (candidates.Count == 0)
            candidates = catalogue;

        var stats = hero.Stats.CloneWithIncrement(1.2f);
        var positions = new List<int>();
        for (int i = 0; i < candidates.Count; i++)
        {
            int w = candidates[i].IsEquippableBy(rewardAreaLevel, stats) ? weight : 1;
            for (int k = 0; k < w; k++)
                positions.Add(i);
        }

        var chosen = candidates[positions[rnd.Next(positions.Count)]];
        setNumber = chosen.SetNumber;
        DropSlots(chosen, cls, out numOfAffixesSlots, out numOfAffixesAssigned);

        int chance = 20;
        float luck = hero.GetCurrentLuckFactor();
        if (luck > 0f)
        {
            int r = (int)MathF.Round(luck * 20f, MidpointRounding.ToEven);
            chance = 20 - r > 5 ? 20 - r : 5;
        }

        isUnidentified = KDGameContext.RndPct(chance);
        rarity = GetEquipmentRarity(numOfAffixesSlots, numOfAffixesAssigned);
        return chosen.EquipmentType;
    }

    public static KDConsts.EquipRarities GetEquipmentRarity(int numOfAffixesSlots, int numOfAffixesAssigned) => numOfAffixesSlots switch
    {
        >= 5 => numOfAffixesAssigned >= 4 ? KDConsts.EquipRarities.E_Legendary : KDConsts.EquipRarities.D_Heroic,
        4 => numOfAffixesAssigned >= 3 ? KDConsts.EquipRarities.D_Heroic : KDConsts.EquipRarities.C_Rare,
        3 => numOfAffixesAssigned >= 2 ? KDConsts.EquipRarities.C_Rare : KDConsts.EquipRarities.B_Uncommon,
        2 => numOfAffixesAssigned >= 1 ? KDConsts.EquipRarities.B_Uncommon : KDConsts.EquipRarities.A_Common,
        _ => KDConsts.EquipRarities.A_Common,
    };

    // The first type at which the running total of the weights passes t; -1 when none does.
    private static int PickByWeight(float[] weights, float t)
    {
        float running = 0f;
        for (int i = 0; i < weights.Length; i++)
        {
            running += weights[i];
            if (running > t)
                return i;
        }

        return -1;
    }

    private static bool IsForbiddenDrop(int cls, KDConsts.EquipCategories category) => cls switch
    {
        1 => false,
        2 => category is KDConsts.EquipCategories.Boots or KDConsts.EquipCategories.Belt,
        3 => category is KDConsts.EquipCategories.Boots or KDConsts.EquipCategories.Belt or KDConsts.EquipCategories.Shield,
        _ => category is KDConsts.EquipCategories.Boots or KDConsts.EquipCategories.Belt or KDConsts.EquipCategories.Shield
            or KDConsts.EquipCategories.Accessories or KDConsts.EquipCategories.Lower,
    };

    // Uniform a..b is one draw Next(a, b + 1), skipped (0) when b is 0.
    private static int Uniform(int a, int b) => b <= 0 ? 0 : KDGameContext.Rnd.Next(a, b + 1);

    private static void DropSlots(GameCardEquipment card, int cls, out int slots, out int filled)
    {
        if (card.EquipmentCategory == KDConsts.EquipCategories.Accessories)
        {
            slots = filled = Math.Max(0, card.Effects.MaxAffixes);
            return;
        }

        bool big = card.EquipmentCategory is KDConsts.EquipCategories.Weapon or KDConsts.EquipCategories.Body;
        switch (cls)
        {
            case 1:
                slots = Uniform(0, 1);
                filled = 0;
                break;
            case 2:
                slots = Uniform(0, 2);
                filled = slots == 0 ? 0 : Uniform(0, 1);
                break;
            case 3 when big:
                slots = Uniform(1, 3);
                filled = Uniform(1, Math.Min(2, slots));
                break;
            case 3:
                slots = Uniform(1, 2);
                filled = Uniform(1, slots);
                break;
            case 4 when big:
                slots = Uniform(2, 4);
                filled = Uniform(2, Math.Min(3, slots));
                break;
            default:
                slots = Uniform(2, 2);
                filled = Uniform(1, 2);
                break;
        }
    }
}
