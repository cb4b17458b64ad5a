using Keldra.Engine.Platform;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Domain.Quests;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.DevTools;

/// <summary>
/// Fills the data folder's save slots with ready-made heroes at chosen points of the story, for trying a map, the
/// shops, a full kit or the end game without playing up to it. Every slot of the folder is deleted first, so it
/// must only ever run on a folder of its own (<see cref="UseOwnFolder"/>).
/// </summary>
public static class TestEnvironment
{
    public const string FolderName = "testenv";
    public const int MaxQuestsPerAct = 500;
    public const int MaxLevelSteps = 500;
    public const int MaxHeroLevel = 100;
    public const int MaxSpellPasses = 100;
    public const int MaxTasksToPlace = 12;
    public const int MaxGemTries = 200;
    public const int TestGold = 500000;
    public const int TestIthrals = 500;

    public const int StrongPotions = 5;

    /// <summary>
    /// One ready-made slot: act 0 means every act completed. It stands at <see cref="ExpectedLocationId"/>, the
    /// act's story advanced up to that place; a hero sent where enemies are is at least as strong as the place's
    /// strongest ones.
    /// </summary>
    public sealed record TestSlot(string Name, KDContext.HeroClass HeroClass, int Difficulty, int HeroLevel, int Act, int Unidentified, int Gems, string? ExpectedLocationId);

    public static readonly IReadOnlyList<TestSlot> TestSlots =
    [
        new("1 Terrain FPS", KDContext.HeroClass.Mage, 0, 20, 1, 0, 0, KDConsts.QuestLocations.A1O1),
        new("2 Shops", KDContext.HeroClass.Ranger, 0, 12, 2, 4, 6, KDConsts.QuestLocations.A2BASE),
        new("3 Full kit", KDContext.HeroClass.Mage, 1, 44, 4, 2, 4, KDConsts.QuestLocations.A4O1),
        new("4 Endgame", KDContext.HeroClass.Warrior, 2, 20, 0, 0, 0, null),
    ];

    /// <summary>The test slots' own data folder inside the given one; the player's saves beside it are never read or written.</summary>
    public static string DataFolderFor(string playerFolder) => Path.Combine(playerFolder, FolderName);

    /// <summary>Makes the test slots' folder the game's data folder; call before the game reads its data folder.</summary>
    public static string UseOwnFolder()
    {
        DataFolder.SetOverride(DataFolderFor(DataFolder.Current));
        Directory.CreateDirectory(DataFolder.Current);
        return DataFolder.Current;
    }

    /// <summary>Deletes every slot of the current data folder and builds the test slots in their order; a slot that fails is logged and the next one goes on.</summary>
    public static void LoadTestEnvironment() => LoadTestEnvironment(TestSlots);

    public static void LoadTestEnvironment(IEnumerable<TestSlot> slots)
    {
        KDContext.Settings.IsMusicOn = true;
        KDContext.Settings.IsSoundOn = true;
        KDContext.CurrentCulture = KDConsts.GameLanguages.EN;
        KDContext.CultureChanged();
        KDContext.Slots.DeleteAll();
        foreach (var slot in slots)
            CreateTestSlot(slot.Name, slot.HeroClass, slot.Difficulty, slot.HeroLevel, slot.Act, slot.Unidentified, slot.Gems, slot.ExpectedLocationId);
        KDContext.FlushSaves();
        if (KDContext.Slots?.SavedSlotsInfos is { } infos)
            LogHelper.LogInfo("TEST ENV - " + infos.Count + " slots built");
    }

    public static void CreateTestSlot(string name, KDContext.HeroClass heroClass, int difficulty, int heroLevel, int act, int unidentified, int gems, string? expectedLocationId)
    {
        try
        {
            KDContext.CreateNewGameSlot(false);
            var hero = KDContext.CreateNewHero();
            KDContext.InitNewHeroClass(hero, heroClass == KDContext.HeroClass.Warrior, heroClass == KDContext.HeroClass.Ranger, heroClass == KDContext.HeroClass.Mage);
            KDContext.TutorialCompleted(hero, difficulty);
            var slot = KDContext.Slot!;
            slot.Hero!.Name = name;
            if (heroLevel > 0)
                SetupTestHero(slot.Hero, heroLevel, heroClass);
            if (act <= 0)
            {
                CompleteEveryAct();
            }
            else
            {
                for (int done = 1; done < act; done++)
                    CompleteAct(done);
                KDContext.BeginNewAct(QuestsHelper.GetActInfo(act));
                KDContext.BeginPrimaryQuest(QuestsHelper.GetFirstQuestIdByAct(act)!);
                AdvanceTo(expectedLocationId);
            }
            AddUnidentifiedEquipment(unidentified);
            AddLooseGems(gems);
            KDContext.SaveCurrentSlot(act <= 0 ? KDConsts.SlotSaveTypes.ActCompleted : KDConsts.SlotSaveTypes.TaskCompleted, 0);
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex, "TEST ENV - slot " + name + " failed");
        }
    }

    /// <summary>
    /// Raises the hero to the level, spends its points, gives it gold, the dearest gear it can wear (a weapon of its
    /// class's kind) with a few spares and the strongest potions, and learns its spells breadth first.
    /// </summary>
    public static void SetupTestHero(Hero? hero, int targetLevel, KDContext.HeroClass heroClass)
    {
        if (hero == null)
            return;
        try
        {
            var slot = KDContext.Slot!;
            RaiseToLevel(hero, targetLevel);
            slot.PlayerGold = TestGold;
            slot.PlayerIthrals = TestIthrals;
            var owned = slot.Equipments ??= [];
            int equipped = 0, extras = 0;
            foreach (var category in Enum.GetValues<KDConsts.EquipCategories>())
            {
                // A shield beside a two-handed weapon would take the weapon off again, so what does not fit is left out.
                var cards = CardsHelper.GetAllEquipmentCards(category)
                    .Where(c => CardsHelper.IsEquipmentEquippable(c, hero) && AutoGearRules.IsEquippable(c, hero) && IsClassWeapon(c, heroClass))
                    .OrderByDescending(c => c.GoldCost).ToList();
                int n = cards.Count;
                if (n == 0)
                    continue;
                owned.Add(cards[0]);
                hero.EquipItem(cards[0], true);
                equipped++;
                int spares = Math.Min(3, n - 1);
                for (int i = 0; i < spares && hero.HasInventorySpace(); i++)
                {
                    owned.Add(cards[1 + i * (n - 1) / Math.Max(1, spares)]);
                    extras++;
                }
            }
            var items = slot.Items ??= [];
            for (int i = 0; i < StrongPotions; i++)
                items.AddRange([new GameCardItem(KDConsts.ItemCardTypes.PotionHP05), new GameCardItem(KDConsts.ItemCardTypes.PotionMP05)]);
            int learned = LearnSpellsBreadthFirst(hero);
            hero.InitStats();
            LogHelper.LogInfo("TEST HERO - level " + hero.CharLevel + ", equipped " + equipped + ", inventory extras " + extras + ", spells " + learned
                + ", unspent stat/spell pts " + hero.AvailableStatsPoints + "/" + hero.AvailableSpellPoints);
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex, "TEST ENV - hero " + hero.Name + " failed");
        }
    }

    /// <summary>The hero gains the experience of the levels up to the one asked for (at most <see cref="MaxHeroLevel"/>) and spends the points they bring.</summary>
    public static void RaiseToLevel(Hero hero, int targetLevel)
    {
        targetLevel = Math.Min(targetLevel, MaxHeroLevel);
        for (int step = 0; step < MaxLevelSteps && hero.CharLevel < targetLevel; step++)
        {
            if (!hero.IncreaseCurrentXP(Math.Max(1, hero.NextLevelRequiredXP - hero.CurrentXP)))
                break;
        }
        AutoPlayRules.AutoIncreaseHeroesStats(hero);
    }

    /// <summary>A ranger holds a bow, a mage a staff and a warrior neither; the class is told by the main weapon, and pieces of other kinds pass.</summary>
    public static bool IsClassWeapon(GameCardEquipment card, KDContext.HeroClass heroClass)
    {
        if (card.EquipmentCategory != KDConsts.EquipCategories.Weapon)
            return true;
        bool bow = card.EquipmentSubCategory == KDConsts.EquipSubCategories.Bow;
        bool staff = card.EquipmentSubCategory is KDConsts.EquipSubCategories.Staff or KDConsts.EquipSubCategories.StaffTH;
        return heroClass switch
        {
            KDContext.HeroClass.Ranger => bow,
            KDContext.HeroClass.Mage => staff,
            _ => !bow && !staff,
        };
    }

    private static int LearnSpellsBreadthFirst(Hero hero)
    {
        var trees = CardsHelper.GetSpellCategories()
            .Select(category => CardsHelper.GetHeroSpellTree(hero, category).Where(s => s.MinHeroLevel <= hero.CharLevel).ToList()).ToList();
        int learned = 0;
        bool learnedInPass = true;
        for (int row = 0; row < MaxSpellPasses && learnedInPass && hero.AvailableSpellPoints > 0; row++)
        {
            learnedInPass = false;
            foreach (var tree in trees)
            {
                if (hero.AvailableSpellPoints <= 0)
                    break;
                if (row >= tree.Count)
                    continue;
                hero.EquipSpell(tree[row]);
                hero.AvailableSpellPoints--;
                learned++;
                learnedInPass = true;
            }
        }
        return learned;
    }

    /// <summary>Acts 1 to 4 completed quest by quest, and the slot left between acts as after the last one.</summary>
    public static void CompleteEveryAct()
    {
        var slot = KDContext.Slot!;
        for (int act = 1; act <= 4; act++)
            CompleteAct(act);
        slot.ActiveAct = null;
        slot.ActiveQuest = null;
        slot.CurrentPrimaryQuest = null;
        slot.LocationId = null;
        slot.IsGameCompletedAct4 = true;
        slot.VideoRewards = [];
    }

    /// <summary>Every quest of the act's chain is recorded as completed, at most <see cref="MaxQuestsPerAct"/>, and the act with them.</summary>
    public static void CompleteAct(int actNumber)
    {
        (KDContext.Slot!.CompletedActs ??= []).Add(new CompletedActStatus(new ActStatus { ActNumber = actNumber }));
        var completed = KDContext.Slot.CompletedQuests ??= [];
        string? questId = QuestsHelper.GetFirstQuestIdByAct(actNumber);
        for (int i = 0; i < MaxQuestsPerAct && !string.IsNullOrEmpty(questId); i++)
        {
            var info = QuestsHelper.GetQuestInfo(questId);
            completed.Add(new CompletedQuestStatus(new QuestStatus { QuestId = questId, Info = info }));
            questId = info.NextQuestId;
        }
    }

    /// <summary>Completes the act's tasks in order until the slot stands at the place (none: where the act begins), at most <see cref="MaxTasksToPlace"/>.</summary>
    public static void AdvanceTo(string? expectedLocationId)
    {
        var slot = KDContext.Slot!;
        for (int completed = 0; completed < MaxTasksToPlace && expectedLocationId != null && slot.LocationId != expectedLocationId
            && slot.ActiveQuest != null && slot.ActiveTask != null; completed++)
            KDContext.ActiveTaskCompleted();
        if (expectedLocationId != null && expectedLocationId != slot.LocationId)
            LogHelper.LogInfo("TEST ENV - " + (slot.Hero?.Name ?? "") + " stopped in " + slot.LocationId + ", expected " + expectedLocationId + ".");
    }

    /// <summary>Unidentified cards spread over the catalogue's pieces with affix slots, dearest first.</summary>
    public static void AddUnidentifiedEquipment(int count)
    {
        if (count <= 0)
            return;
        var owned = KDContext.Slot!.Equipments ??= [];
        var candidates = CardsHelper.GetAllEquipmentCards().Where(CanCarryAffixes).OrderByDescending(c => c.GoldCost).ToList();
        int n = candidates.Count;
        int step = Math.Max(1, n / Math.Max(1, count));
        for (int i = 0; i < n && i < count; i++)
        {
            var candidate = candidates[i * step % n];
            owned.Add(new GameCardEquipment(candidate.EquipmentType, candidate.Rarity, 0, true));
        }
    }

    /// <summary>A catalogue card has no sockets until it drops or is stocked; what counts is whether its kind takes affixes at all.</summary>
    private static bool CanCarryAffixes(GameCardEquipment card)
        => card.SuffixesSlots > 0 || GameCardEquipmentHelper.GetAffixTypesByEquipment(card).Count > 0;

    /// <summary>Loose gems for the sockets: the affixes rolled on heroic pieces of the catalogue, until there are enough.</summary>
    public static void AddLooseGems(int count)
    {
        if (count <= 0)
            return;
        var slot = KDContext.Slot!;
        var gems = slot.Affixes ??= [];
        var candidates = CardsHelper.GetAllEquipmentCards().Where(CanCarryAffixes).ToList();
        if (candidates.Count == 0)
            return;
        for (int i = 0; gems.Count < count && i != MaxGemTries;)
        {
            i++;
            var card = new GameCardEquipment(candidates[i % candidates.Count].EquipmentType, KDConsts.EquipRarities.D_Heroic);
            GameCardEquipmentHelper.InitEquipmentAffixes(card, 2, 2);
            foreach (var affix in card.Suffixes ?? [])
            {
                if (gems.Count >= count)
                    break;
                gems.Add(affix);
            }
        }
    }
}
