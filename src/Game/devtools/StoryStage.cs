using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.DevTools;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Domain.Quests;
using Vantor.KeldraARPG1.Engine;

namespace Vantor.KeldraARPG1.Game.Scenes;

/// <summary>
/// With <see cref="DevSlot.TaskVariable"/> set to a primary quest's task ("Q2_01P/0") the play-test bot starts from a
/// saved slot standing at that task: the story before it played through its quest table (acts completed, quests
/// completed, their gold and Ithrals earned), and a hero as a player would arrive there, raised to the bottom of the
/// monster levels of the place where the quest's fights begin from that task, with points spent and spells learnt,
/// in his level's gear with a few potions, and the knight at that place's ally level.
/// </summary>
public static class StoryStage
{
    private const int LastStoryAct = 4;

    /// <summary>The "quest/task" text the switch asks for; none when it is not set.</summary>
    public static string? Asked => Environment.GetEnvironmentVariable(DevSlot.TaskVariable) is { } asked && !string.IsNullOrWhiteSpace(asked) ? asked : null;

    /// <summary>
    /// Saves the slot standing at the "quest/task" the text names in the current data folder and leaves the context
    /// without a slot; does nothing when the folder already has a slot or the task is not one of the story's primary quests.
    /// </summary>
    public static bool SaveSlotIfNone(string asked)
    {
        if (DevSlot.AskedTask(asked) is not (var questId, var taskId))
            return false;
        if (Act5Stage.NewWarriorIfNoSlot() == null)
            return false;
        if (!PlayStoryUpTo(questId, taskId) || FightsBeginAt(questId, taskId) is not { } place)
        {
            Debug.LogError($"{DevSlot.TaskVariable}=\"{asked}\" is not staged: task {taskId} of {questId} is not on the story's road of primary quests.");
            KDContext.Slot = null;
            return false;
        }
        var slot = KDContext.Slot!;
        var hero = NewWarrior();
        RaiseTo(hero, place.MonsterMinAreaLevel);
        hero.InitForNewGame();
        slot.Hero = hero;
        slot.Ally = new Ally(KDConsts.AllyTypes.default_knight, place.AllyLevel);
        int earned = slot.PlayerGold;
        slot.PlayerGold = int.MaxValue / 2;
        AutoGearRules.AutoBuyEquip(slot, hero, AutoPlay.Log);
        AutoPlayRules.AutoBuyPotions(slot, hero, AutoPlay.Log);
        slot.PlayerGold = earned;
        Act5Stage.SaveAndLeave(KDConsts.SlotSaveTypes.TaskCompleted, TimeSpan.FromHours(1));
        return true;
    }

    /// <summary>
    /// The hero brought to the level one level at a time as play brings him: each level's attribute points spent
    /// and its spell point learned by the bot's rules, and the experience that reached the level, so that the next
    /// level is as near as for a player who earned this one.
    /// </summary>
    public static void RaiseTo(Hero hero, int level)
    {
        while (hero.CharLevel < level)
        {
            hero.IncreaseLevel();
            hero.InitStats();
            AutoPlayRules.AutoIncreaseHeroesStats(hero);
            AutoSpellRules.AutoLearnSpells(hero, AutoPlay.Log);
        }
        hero.CurrentXP = Math.Max(hero.CurrentXP, hero.StartLevelRequiredXP);
    }

    /// <summary>
    /// The place whose monsters the hero meets first from the task on: the task's own, or, when it is set in the hub
    /// town, the first place of the quest's later tasks outside it.
    /// </summary>
    public static GameLocationInfo? FightsBeginAt(string questId, int taskId)
    {
        var places = QuestsHelper.GetQuestInfo(questId).Tasks.Where(t => t.Id >= taskId).Select(t => QuestsHelper.GetLocationById(t.TaskLocationId)).ToList();
        return places.FirstOrDefault(p => p is { IsBaseLocation: false }) ?? places.FirstOrDefault();
    }

    private static Hero NewWarrior()
    {
        var hero = KDContext.CreateNewHero();
        hero.Name = AutoSceneRoutines.HeroName;
        KDContext.InitNewHeroClass(hero, true, false, false);
        hero.InitStats();
        return hero;
    }

    /// <summary>
    /// Every task of the story from act 1 on completes in order, each act begun as the act selection begins it,
    /// until the task stands active; false when the story's road of primary quests never comes to it.
    /// </summary>
    internal static bool PlayStoryUpTo(string questId, int taskId)
    {
        var slot = KDContext.Slot!;
        while (slot.ActiveQuest?.QuestId != questId || slot.ActiveTask?.TaskId < taskId)
        {
            if (slot.ActiveQuest != null)
                KDContext.ActiveTaskCompleted();
            else if (slot.ActiveAct is { ActNumber: >= 1 and <= LastStoryAct } act)
                KDContext.BeginNewAct(QuestsHelper.GetActInfo(act.ActNumber));
            else
                return false;
        }
        return slot.ActiveTask?.TaskId == taskId;
    }
}
