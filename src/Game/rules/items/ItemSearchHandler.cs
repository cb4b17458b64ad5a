using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Chars;

namespace Vantor.KeldraARPG1.Engine.Handlers;

/// <summary>The loot of a broken object, an opened treasure or a killed monster, rolled from one weighted table per source and grade.</summary>
public static class ItemSearchHandler
{
    // nothing, gold, Ithral stone, consumable, consumable 2, equipment classes 1 to 4; then rolls and extra gold.
    private static int[]? Table(KDConsts.DropItemsSource source, Enemy? enemy, out int rolls, out int extraGold, out bool extraStone)
    {
        (int[]? weights, rolls, extraGold) = source switch
        {
            KDConsts.DropItemsSource.Breakable => (new[] { 30, 40, 2, 25, 0, 4, 3, 2, 1 }, 1, 0),
            KDConsts.DropItemsSource.Treasure => (new[] { 10, 22, 4, 18, 0, 18, 15, 8, 3 }, 3, 1),
            KDConsts.DropItemsSource.MonsterKill when enemy != null => enemy.EnemyGrade switch
            {
                KDConsts.EnemiesGrades.normal => (new[] { 55, 20, 2, 8, 0, 4, 3, 1, 1 }, 1, 0),
                KDConsts.EnemiesGrades.leader => (new[] { 5, 28, 2, 12, 0, 18, 10, 8, 4 }, 2, 2),
                KDConsts.EnemiesGrades.miniboss => (new[] { 5, 23, 2, 12, 0, 12, 15, 14, 7 }, 2, 3),
                KDConsts.EnemiesGrades.boss => (new[] { 0, 18, 0, 12, 0, 12, 18, 16, 12 }, 2, 3),
                _ => ((int[]?)null, 0, 0),
            },
            _ => ((int[]?)null, 0, 0),
        };
        extraStone = source == KDConsts.DropItemsSource.MonsterKill && enemy?.EnemyGrade == KDConsts.EnemiesGrades.boss;
        return weights;
    }

    public static List<ItemDropResult> GetDroppedItem(string? locationId, LevelCharacter? character, KDConsts.DropItemsSource source,
        Enemy? enemy, string? specialObjectId)
    {
        var list = new List<ItemDropResult>();
        if (!string.IsNullOrEmpty(specialObjectId))
            return list;
        var w = Table(source, enemy, out int rolls, out int extraGold, out bool extraStone);
        if (w == null)
            return list;

        if (character != null)
        {
            float luck = 1f + character.GetCurrentLuckFactor();
            if (luck > 1f)
                for (int i = 1; i < w.Length; i++)
                    w[i] = (int)(luck * w[i]);
        }

        if (LevelServices.Slot.IsTutorial)
        {
            for (int i = 4; i < w.Length; i++)
            {
                w[0] += w[i];
                w[i] = 0;
            }
        }

        int t1 = w[1], t2 = t1 + w[2], t3 = t2 + w[3], t4 = t3 + w[4];
        for (int roll = 0; roll < rolls; roll++)
        {
            int total = t4 + w[5] + w[6] + w[7] + w[8] + w[0];
            int t = KDGameContext.Rnd.Next(1, total + 1);
            var entry = new ItemDropResult();
            list.Add(entry);
            if (t <= t1)
                SetGold(entry, locationId, character);
            else if (t <= t2)
                SetStone(entry);
            else if (t <= t3 || t <= t4)
            {
                entry.ResultType = ItemDropResult.ResultTypes.Consumable;
                entry.FoundConsumableType = GetDropConsumable(locationId, t > t3);
            }
            else
            {
                int upTo = t4;
                for (int cls = 1; cls <= 4; cls++)
                {
                    upTo += w[4 + cls];
                    if (t > upTo)
                        continue;
                    SetEquipment(entry, locationId, cls);
                    float share = cls switch { 1 => 0.3f, 2 => 0.4f, 3 => 0.5f, _ => 0f };
                    int moved = (int)(w[4 + cls] * share);
                    w[4 + cls] = Math.Max(0, w[4 + cls] - moved);
                    w[0] += moved;
                    break;
                }
            }
        }

        for (int i = 0; i < extraGold; i++)
        {
            var gold = new ItemDropResult();
            SetGold(gold, locationId, character);
            list.Add(gold);
        }

        if (extraStone)
        {
            var stone = new ItemDropResult();
            SetStone(stone);
            list.Add(stone);
        }

        return list;
    }

    public static int GetDropGoldAmount(string? locationId)
    {
        var hero = LevelServices.Slot.Hero;
        int level = hero == null ? 1 : LevelHelper.GetRewardAreaLevel(hero, locationId);
        int a = KDConsts.Defaults.GoldDropBaseValue;
        for (int i = 2; i <= level; i++)
        {
            float f = i <= 10 ? KDConsts.Defaults.GoldDropFactorPerLevel1
                : i <= 20 ? KDConsts.Defaults.GoldDropFactorPerLevel10 : KDConsts.Defaults.GoldDropFactorPerLevel20;
            a += (int)MathF.Round(f * i, MidpointRounding.ToEven);
        }

        int s = (int)MathF.Round(a * 0.15f, MidpointRounding.ToEven);
        return KDGameContext.Rnd.Next(a - s, a + s + 1);
    }

    public static KDConsts.ItemCardTypes GetDropConsumable(string? locationId, bool isType2)
    {
        var hero = LevelServices.Slot.Hero;
        int level = hero == null ? 1 : LevelHelper.GetRewardAreaLevel(hero, locationId);
        return CardsHelper.GetRandomConsumable(level, isType2);
    }

    private static void SetGold(ItemDropResult entry, string? locationId, LevelCharacter? character)
    {
        entry.ResultType = ItemDropResult.ResultTypes.Consumable;
        entry.FoundConsumableType = KDConsts.ItemCardTypes.GoldCoins;
        entry.FoundGoldAmount = GetDropGoldAmount(locationId);
        float factor = character?.GetCurrentGoldFactor() ?? 1f;
        if (factor > 1f)
            entry.FoundGoldAmount = (int)(factor * entry.FoundGoldAmount);
    }

    private static void SetStone(ItemDropResult entry)
    {
        entry.ResultType = ItemDropResult.ResultTypes.Consumable;
        entry.FoundConsumableType = KDConsts.ItemCardTypes.IthralStone;
        entry.FoundIthralsAmount = 1;
    }

    /// <summary>One piece of equipment of the given drop class for the slot's hero, with its set, sockets, rarity and identification.</summary>
    public static KDConsts.EquipCardTypes GetDropEquipment(string? locationId, bool isClass1, bool isClass2, bool isClass3, bool isClass4,
        out int setNumber, out int numOfAffixesSlots, out int numOfAffixesAssigned, out KDConsts.EquipRarities rarity, out bool isUnidentified)
    {
        var hero = LevelServices.Slot.Hero ?? throw new InvalidOperationException("An equipment drop needs the slot's hero.");
        return CardsHelper.GetRandomDropEquipment(hero, LevelHelper.GetRewardAreaLevel(hero, locationId), isClass1, isClass2, isClass3, isClass4,
            out setNumber, out numOfAffixesSlots, out numOfAffixesAssigned, out rarity, out isUnidentified);
    }

    private static void SetEquipment(ItemDropResult entry, string? locationId, int cls)
    {
        entry.ResultType = ItemDropResult.ResultTypes.Equipment;
        entry.FoundEquipmentType = GetDropEquipment(locationId, cls == 1, cls == 2, cls == 3, cls == 4,
            out int set, out int slots, out int filled, out var rarity, out bool unidentified);
        entry.FoundEquipmentSetNumber = set;
        entry.FoundEquipmentAffixesSlots = slots;
        entry.FoundEquipmentAffixesCount = filled;
        entry.FoundEquipmentRarity = rarity;
        entry.FoundEquipmentIsUnidentified = unidentified;
    }
}
