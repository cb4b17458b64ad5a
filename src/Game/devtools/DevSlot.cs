using Vantor.KeldraARPG1.Controllers;
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.DevTools;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Domain.Quests;
using Vantor.KeldraARPG1.Engine;

namespace Vantor.KeldraARPG1.Game.Scenes;

/// <summary>
/// The slot a development map plays when it is opened straight from the command line: a level-1 warrior with
/// the default knight at its side (none in the prologue, where the story gives him none yet), at that map, in the
/// map's act, held in memory only and never saved. With <see cref="TaskVariable"/>
/// set to a primary quest and a task id ("Q0_01P/4") the slot stands at that task of the quest.
/// </summary>
public static class DevSlot
{
    public const string TaskVariable = "KELDRA_STORY_STAGE";

    public static void EnsureSlot(string locationId)
    {
        if (KDContext.Slot != null)
            return;
        KDContext.CreateNewGameSlot(false);
        var slot = KDContext.Slot!;
        var hero = KDContext.CreateNewHero();
        KDContext.InitNewHeroClass(hero, true, false, false);
        hero.InitStats();
        hero.InitForNewGame();
        hero.AvailableStatsPoints = 0;
        slot.Hero = hero;
        int act = ActOf(locationId);
        slot.Ally = act == 0 ? null : new Ally(KDConsts.AllyTypes.default_knight, 1);
        slot.LocationId = locationId;
        slot.ActiveAct = new ActStatus { ActNumber = act };
        AtAskedTask();
        Act5Stage.BeginIfAsked();
        SceneManager.sceneLoaded += StageStoryMap;
    }

    /// <summary>The act of a story place; a development map, in no act, plays act 1.</summary>
    public static int ActOf(string locationId) =>
        QuestsHelper.GetLocations().TryGetValue(locationId, out var place) ? place.ActNumber : 1;

    /// <summary>The story map opened for the development slot takes the quest stages a development map takes.</summary>
    private static void StageStoryMap(Scene scene, LoadSceneMode mode)
    {
        SceneManager.sceneLoaded -= StageStoryMap;
        var map = scene.GetRootGameObjects().Select(r => r.GetComponent<GameScene>()).FirstOrDefault(m => m != null);
        if (map != null)
            QuestStage.AddIfAsked(map.gameObject);
    }

    private static void AtAskedTask()
    {
        var asked = Environment.GetEnvironmentVariable(TaskVariable);
        if (!string.IsNullOrWhiteSpace(asked))
            StandAtTask(asked);
    }

    /// <summary>
    /// Moves the slot to the task a "quest/task" text names, completing the tasks before it; a text that names no
    /// quest or no task of it leaves the slot where it stands and says why.
    /// </summary>
    public static bool StandAtTask(string stage)
    {
        if (AskedTask(stage) is not (var questId, var taskId))
            return false;
        string? place = KDContext.Slot!.LocationId;
        KDContext.BeginPrimaryQuest(questId);
        while (KDContext.ActiveTask != null && KDContext.ActiveTask.TaskId < taskId)
            KDContext.ActiveTaskCompleted();
        KDContext.Slot.LocationId = place;
        MatchPlaceLevel(place);
        return true;
    }

    /// <summary>The quest and the task a "quest/task" text names; none, said why, when it names no quest or no task of it.</summary>
    public static (string QuestId, int TaskId)? AskedTask(string stage)
    {
        if (stage.Split('/') is not [var quest, var task] || !int.TryParse(task, out int taskId))
            return Refused(stage, "it is not a quest and a task number, as in \"Q1_01P/4\"");
        string questId = quest.Trim();
        var tasks = QuestsHelper.GetQuestInfo(questId).Tasks;
        if (tasks.Count == 0)
            return Refused(stage, $"there is no quest \"{questId}\"");
        if (!tasks.Any(t => t.Id == taskId))
            return Refused(stage, $"quest {questId} has no task {taskId} (its tasks: {string.Join(", ", tasks.Select(t => t.Id))})");
        return (questId, taskId);
    }

    /// <summary>
    /// A staged hero is as strong as the strongest enemies of a place with fights (not a hub town), so that the stage can show them: his
    /// levels' points spent, gear of his level worn and potions in the bag, as the test slots' heroes.
    /// </summary>
    private static void MatchPlaceLevel(string? place)
    {
        var hero = KDContext.Slot!.Hero;
        if (hero == null || place == null || !QuestsHelper.GetLocations().TryGetValue(place, out var info) || info.IsBaseLocation
            || info.MonsterMaxAreaLevel <= hero.CharLevel)
            return;
        TestEnvironment.SetupTestHero(hero, info.MonsterMaxAreaLevel, HeroOutfit.ClassOf(hero));
        hero.HPCurrent = hero.GetMaxHealthPoints();
        hero.MPCurrent = hero.GetMaxMagicPoints();
    }

    private static (string, int)? Refused(string stage, string why)
    {
        Debug.LogError($"{TaskVariable}=\"{stage}\" is not staged: {why}.");
        return null;
    }
}
