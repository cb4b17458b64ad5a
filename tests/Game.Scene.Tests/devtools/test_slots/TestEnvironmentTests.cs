/*
 * Builds the test slots with TestEnvironment.LoadTestEnvironment and compares what was saved with
 * the entries that were asked for. SavedSlots flushes the pending saves and reads the slots back
 * through GameSlots, so the checks see stored data and not the objects the build left in memory.
 * The tests share the static KDContext and the current data folder, which is why each runs inside
 * a SlotScope that is disposed afterwards. They cover the full list, a list with one entry that
 * cannot be built, and a build in a separate folder.
 */
using Keldra.Engine.Core;
using Keldra.Engine.Platform;
using KeldraSaga.Game.Tests.common;
using KeldraSaga.Game.Tests.slots;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers;
using Vantor.KeldraARPG1.DevTools;
using Vantor.KeldraARPG1.Domain;
using Vantor.KeldraARPG1.Domain.Status;
using Vantor.KeldraARPG1.Engine;

namespace KeldraSaga.Game.Tests.devtools.test_slots;

/// <summary>The ready-made test slots: built with their facts, one failure never stopping the rest, and only in a folder of their own.</summary>
public sealed class TestEnvironmentTests : IDisposable
{
    private readonly SlotScope scope = new();

    public void Dispose() => scope.Dispose();

    /// <summary>
    /// Flushes first, since the slots are loaded again from storage. The result is keyed by hero
    /// name, so two slots whose heroes share a name would throw in ToDictionary, and a slot that
    /// fails to load ends the test at InitAfterLoad.
    /// </summary>
    private static Dictionary<string, SaveSlotStatus> SavedSlots()
    {
        KDContext.FlushSaves();
        var slots = GameSlots.Load().SavedSlotsInfos.Select(SaveSlotStatus.Load).Select(s => s!).ToList();
        slots.ForEach(s => s.InitAfterLoad());
        return slots.ToDictionary(s => s.Hero!.Name!);
    }

    /// <summary>
    /// A class other than Warrior or Ranger falls through to the Mage's spell, so a new class needs
    /// a case of its own here.
    /// </summary>
    private static KDConsts.SpellCardTypes ClassSpell(KDContext.HeroClass heroClass) => heroClass switch
    {
        KDContext.HeroClass.Warrior => KDConsts.HeroParams.Warrior.DefaultSpell,
        KDContext.HeroClass.Ranger => KDConsts.HeroParams.Ranger.DefaultSpell,
        _ => KDConsts.HeroParams.Mage.DefaultSpell,
    };

    [Fact]
    public void The_four_slots_replace_the_folder_s_slots_each_with_its_hero_act_cards_and_gems()
    {
        SlotScope.NewConfirmedGame();
        // The id is kept because the build replaces this slot; its file must be gone afterwards.
        string old = KDContext.Slot!.SlotId!;

        using var log = new LogCapture();
        TestEnvironment.LoadTestEnvironment();

        Assert.DoesNotContain(log.Lines, l => l.Type is LogType.Error or LogType.Exception);
        Assert.Contains("TEST ENV - 4 slots built", log.Of(LogType.Log));
        Assert.DoesNotContain(log.Lines, l => l.Text.Contains("stopped in", StringComparison.Ordinal));
        KDContext.FlushSaves();
        string index = File.ReadAllText(scope.IndexPath);
        Assert.All(KDContext.Slots.SavedSlotsInfos, entry => Assert.Contains(entry.SlotId!, index));
        Assert.Equal(4, KDContext.Slots.SavedSlotsInfos.Count);
        Assert.False(File.Exists(scope.SlotFilePath(old)));
        var slots = SavedSlots();
        // Both sides are sorted because only the set of names matters, not the order in which the
        // slots were stored.
        Assert.Equal(TestEnvironment.TestSlots.Select(t => t.Name).Order(), slots.Keys.Order());
        foreach (var asked in TestEnvironment.TestSlots)
        {
            var slot = slots[asked.Name];
            var hero = slot.Hero!;
            Assert.Equal(asked.HeroLevel, hero.CharLevel);
            Assert.Equal(asked.Difficulty, slot.GameDifficulty);
            Assert.Contains(hero.Spells, s => s.SpellType == ClassSpell(asked.HeroClass));
            Assert.Equal(asked.Unidentified, slot.Equipments!.Count(e => e.IsUnidentified));
            Assert.Equal(asked.Gems, slot.Affixes!.Count);
            Assert.True(hero.AvailableStatsPoints >= 0, asked.Name + " was left with negative points");
            Assert.Equal(TestEnvironment.TestGold, slot.PlayerGold);
            // Takes the highest price among the weapons this hero can equip and that suit the
            // class. Prices are compared instead of cards, so either of two equally dear weapons
            // passes, while a hero without a weapon gives null and fails.
            int dearestWeapon = CardsHelper.GetAllEquipmentCards(KDConsts.EquipCategories.Weapon)
                .Where(c => CardsHelper.IsEquipmentEquippable(c, hero) && TestEnvironment.IsClassWeapon(c, asked.HeroClass)).Max(c => c.GoldCost);
            Assert.Equal(dearestWeapon, hero.Weapon?.GoldCost);
            Assert.Equal(asked.HeroClass, HeroOutfit.ClassOf(hero));
            Assert.All(hero.GetEquipments(), worn => Assert.True(AutoGearRules.IsEquippable(worn, hero), asked.Name + " wears a " + worn.EquipmentType + " that does not fit"));
            // Strictly more identified pieces than worn ones: a hero wearing 8 needs at least 9.
            // Unidentified pieces do not count as spare.
            Assert.True(slot.Equipments!.Count(e => !e.IsUnidentified) > hero.EquipmentSlots.GetAsList().Count, asked.Name + " has no spare gear");
            Assert.True(hero.Spells.Count > 1, asked.Name + " learned no spell");
            // An entry with act 0 asks for a finished game, which has no active act and no
            // location; any higher number is the act the slot must stand in.
            if (asked.Act > 0)
            {
                Assert.Equal(asked.Act, slot.ActiveAct!.ActNumber);
                Assert.Equal(asked.ExpectedLocationId, slot.LocationId);
                var place = QuestsHelper.GetLocations()[slot.LocationId!];
                // The level check is skipped for a base location; elsewhere the hero must be at
                // least as strong as the highest monster level of the area.
                if (!place.IsBaseLocation)
                    Assert.True(hero.CharLevel >= place.MonsterMaxAreaLevel, asked.Name + " meets enemies of level " + place.MonsterMaxAreaLevel);
                Assert.Equal(QuestsHelper.GetFirstQuestIdByAct(asked.Act), slot.ActiveQuest!.QuestId);
                // Covers the acts before the asked one: act 3 checks acts 1 and 2, while act 1
                // gives an empty range and passes with nothing to check.
                Assert.All(Enumerable.Range(1, asked.Act - 1), done => Assert.Contains(slot.CompletedQuests!, q => q.QuestId == QuestsHelper.GetFirstQuestIdByAct(done)));
            }
            else
            {
                Assert.True(slot.IsGameCompletedAct4);
                Assert.False(slot.IsReplayActs);
                Assert.Null(slot.ActiveAct);
                Assert.Null(slot.LocationId);
                // GetActInfo is given only an act number, so the slot is made the current one for
                // these calls and cleared again before the next entry.
                KDContext.Slot = slot;
                Assert.All(Enumerable.Range(1, 4), act =>
                {
                    var info = QuestsHelper.GetActInfo(act);
                    Assert.True(info.IsCompleted);
                    Assert.Equal(info.PrimaryQuestIds.Count, info.CompletedPrimaryQuests);
                });
                KDContext.Slot = null;
                Assert.All(Enumerable.Range(1, 4), done => Assert.Contains(slot.CompletedQuests!, q => q.QuestId == QuestsHelper.GetFirstQuestIdByAct(done)));
            }
        }
    }

    /// <summary>
    /// The entry that fails stands between two good ones, so the test shows both that earlier work
    /// is kept and that the loop goes on after the error.
    /// </summary>
    [Fact]
    public void A_slot_that_fails_is_logged_and_the_slots_after_it_are_still_built()
    {
        using var log = new LogCapture();
        TestEnvironment.LoadTestEnvironment(
        [
            new("good one", KDContext.HeroClass.Warrior, 0, 5, 1, 1, 0, null),
            new("no such act", KDContext.HeroClass.Ranger, 0, 5, 9, 0, 0, null),
            new("good two", KDContext.HeroClass.Mage, 0, 5, 2, 0, 2, null),
        ]);

        Assert.Contains(log.Of(LogType.Error), l => l.Contains("no such act", StringComparison.Ordinal));
        var slots = SavedSlots();
        // Each tuple reads back level, act and one count: the arguments 5, 1, 1, 0 of the first
        // entry give level 5, act 1 and one unidentified piece, and 5, 2, 0, 2 of the last give
        // level 5, act 2 and two gems.
        Assert.Equal((5, 1, 1), (slots["good one"].Hero!.CharLevel, slots["good one"].ActiveAct!.ActNumber, slots["good one"].Equipments!.Count(e => e.IsUnidentified)));
        Assert.Equal((5, 2, 2), (slots["good two"].Hero!.CharLevel, slots["good two"].ActiveAct!.ActNumber, slots["good two"].Affixes!.Count));
    }

    [Fact]
    public void Built_in_their_own_folder_the_test_slots_leave_the_player_s_saves_alone()
    {
        SlotScope.NewConfirmedGame();
        // The folder and the index text are taken before UseOwnFolder, because the checks at the
        // end compare with the player's state as it was then.
        string player = DataFolder.Current, playerSlot = KDContext.Slot!.SlotId!;
        string index = File.ReadAllText(scope.IndexPath);

        string own = TestEnvironment.UseOwnFolder();
        // The reload follows the switch, so the slot list in memory belongs to the new folder
        // before the build replaces its contents.
        KDContext.ReloadSlots();
        TestEnvironment.LoadTestEnvironment();
        KDContext.FlushSaves();

        Assert.Equal(Path.Combine(player, TestEnvironment.FolderName), own);
        Assert.Equal(4, GameSlots.Load().SavedSlotsInfos.Count);
        Assert.True(File.Exists(scope.SlotFilePath(playerSlot)));
        Assert.Equal(index, File.ReadAllText(scope.IndexPath));
    }
}
