using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.DevTools;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Domain.Status;
using Vantor.KeldraARPG1.Engine;

namespace Vantor.KeldraARPG1.Game.Scenes;

/// <summary>
/// With <see cref="Variable"/> set to an act-5 level's quest id ("Q5_01T") the development slot is a level-30
/// hero playing that level, so "A5P1" opened from the command line generates its dungeon. The same switch gives
/// the play-test bot a saved level-30 hero who has finished the story, so its run goes from the act selection
/// into the act-5 levels.
/// </summary>
public static class Act5Stage
{
    public const string Variable = "KELDRA_ACT5_STAGE";
    public const int HeroLevel = 30;
    public const int StartGold = 20000;

    public static bool IsAsked => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(Variable)?.Trim());

    public static void BeginIfAsked()
    {
        string? questId = Environment.GetEnvironmentVariable(Variable)?.Trim();
        if (string.IsNullOrEmpty(questId) || QuestsHelper.GetAct5QuestById(questId) is not { } level)
            return;
        var hero = KDContext.Slot!.Hero!;
        Raise(hero);
        hero.InitForNewGame();
        KDContext.BeginAct5Quest(level);
    }

    /// <summary>
    /// The hero brought to <see cref="HeroLevel"/> one level at a time as play brings him: each level's attribute
    /// points spent and its spell point learned by the bot's rules, so the level's gear fits him.
    /// </summary>
    public static void Raise(Hero hero) => StoryStage.RaiseTo(hero, HeroLevel);

    /// <summary>The game the switch asks the bot to start from: the story's end (<see cref="Act4EndStage"/>) or act 5's.</summary>
    public static bool SaveAskedSlotIfNone() => Act4EndStage.IsAsked ? Act4EndStage.SaveSlotIfNone() : SaveSlotIfNone();

    /// <summary>
    /// Saves a level-30 warrior raised by <see cref="Raise"/>, in the best merchant gear of his level with potions in his bag, with a level-30
    /// knight and gold to spend in the current data folder, who has completed the story and no act-5 level, waiting
    /// at the act selection; the context is left without a slot. Does nothing when the folder already has a slot.
    /// </summary>
    public static bool SaveSlotIfNone()
    {
        if (NewWarriorIfNoSlot() is not { } hero)
            return false;
        Raise(hero);
        hero.InitForNewGame();
        var slot = KDContext.Slot!;
        Outfit(slot, hero, StartGold);
        slot.ActiveAct = null;
        slot.IsGameCompletedAct4 = true;
        SaveAndLeave(KDConsts.SlotSaveTypes.ActCompleted, TimeSpan.FromHours(1));
        return true;
    }

    /// <summary>A new slot whose warrior, named as the bot names its hero (<see cref="AutoSceneRoutines.HeroName"/>), has left the prologue at the normal difficulty; none when the data folder already has a slot.</summary>
    internal static Hero? NewWarriorIfNoSlot()
    {
        KDContext.ReloadSlots();
        if (KDContext.Slots.SavedSlotsInfos.Count > 0)
            return null;
        KDContext.CreateNewGameSlot(false);
        var hero = KDContext.CreateNewHero();
        hero.Name = AutoSceneRoutines.HeroName;
        KDContext.InitNewHeroClass(hero, true, false, false);
        KDContext.TutorialCompleted(hero, KDConsts.GameDifficulties.NORMAL);
        return hero;
    }

    /// <summary>A knight of the hero's level at his side, the best merchant gear of his level on him, potions in his bag, and <paramref name="gold"/> left.</summary>
    internal static void Outfit(SaveSlotStatus slot, Hero hero, int gold)
    {
        slot.Ally = new Ally(KDConsts.AllyTypes.default_knight, hero.CharLevel);
        slot.PlayerGold = int.MaxValue / 2;
        AutoGearRules.AutoBuyEquip(slot, hero, AutoPlay.Log);
        while (AutoPlayRules.AutoBuyPotions(slot, hero, AutoPlay.Log) > 0)
        {
        }
        slot.PlayerGold = gold;
    }

    /// <summary>The staged slot saved as <paramref name="playTime"/> of play, and the context left without a slot.</summary>
    internal static void SaveAndLeave(KDConsts.SlotSaveTypes saveType, TimeSpan playTime)
    {
        KDContext.SaveCurrentSlot(saveType, playTime.Ticks).Wait();
        KDContext.Slot = null;
        KDContext.ReloadSlots();
    }
}
