using Keldra.Engine.Core;
using Keldra.Engine.Platform;
using KeldraSaga.Game.Tests.common;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Game.Scenes;
using Vantor.KeldraARPG1.Maps.Authoring;

namespace KeldraSaga.Game.Tests.maps.story;

/// <summary>
/// One of the story's authored maps opened on a fresh engine with a private data folder: a slot of a level-1
/// warrior (with the default knight unless asked otherwise) standing at a chosen quest and task, the map's
/// log lines captured. Everything the map touches is put back afterwards.
/// </summary>
public sealed class StoryMapBed : IDisposable
{
    private readonly GameContextBed game = new(11);

    public StoryMapBed()
    {
        Log = new LogCapture();
        scene.MapContent.Register();
        PropTemplates.Register();
    }

    public TestHost Host => game.Host;

    public LogCapture Log { get; }

    public GameScene Map => GameScene.Instance ?? throw new InvalidOperationException("No map is running");

    /// <summary>
    /// A new slot at the place with the quest at the task (1 or later for a side quest, whose offer is task 0): the
    /// quest is begun, a side quest over <paramref name="primaryQuestId"/>, and its earlier tasks done silently.
    /// </summary>
    public StoryMapBed At(string locationId, string questId, int taskId, bool withAlly = true, string? primaryQuestId = null)
    {
        NewSlot(locationId, withAlly);
        var info = QuestsHelper.GetQuestInfo(questId);
        if (info.QuestType == KDConsts.QuestTypes.Primary)
        {
            KDContext.BeginPrimaryQuest(questId);
            while (KDContext.ActiveTask!.TaskId < taskId)
                KDContext.ActiveTaskCompleted();
        }
        else
        {
            // A side quest is taken up from its offer over a primary quest, as a player accepts it.
            KDContext.BeginPrimaryQuest(primaryQuestId ?? throw new ArgumentException("a side quest is taken up over a primary quest", nameof(primaryQuestId)));
            KDContext.BeginSideQuest(info, info.Tasks[0]);
            while (KDContext.ActiveTask!.TaskId < taskId)
                KDContext.ActiveTaskCompleted();
        }
        KDContext.Slot!.LocationId = locationId;
        return this;
    }

    /// <summary>A new slot at the place with no quest begun: the map's script begins its own.</summary>
    public StoryMapBed WithoutQuest(string locationId, bool withAlly = true)
    {
        NewSlot(locationId, withAlly);
        return this;
    }

    /// <summary>Loads the slot's place and steps until its map has run its first frame.</summary>
    public GameScene Open()
    {
        SceneManager.LoadScene(KDContext.Slot!.LocationId!);
        Assert.True(Host.RunUntil(() => GameScene.Instance != null, 10f), "the map did not start");
        Host.Step(2);
        return Map;
    }

    /// <summary>
    /// Steps until the condition holds, reading any dialogue that opens as a player does who taps on to the next
    /// line (every <see cref="StoryDriver.FramesPerLine"/> frames) and accepts an offered quest.
    /// </summary>
    public bool RunReading(Func<bool> condition, float maxSeconds)
    {
        int frames = 0;
        return Host.RunUntil(() =>
        {
            if (condition())
                return true;
            if (GameScene.Instance?.currentDialogue is { } dialogue && ++frames % StoryDriver.FramesPerLine == 0)
            {
                if (dialogue.IsConfirmDialogOpen)
                    dialogue.AutoAcceptQuest();
                else
                    dialogue.DialogueSkipClicked();
            }
            return condition();
        }, maxSeconds);
    }

    /// <summary>The errors and missing-object warnings the map logged so far.</summary>
    public IEnumerable<string> Faults() =>
        Log.Lines.Where(l => l.Type is LogType.Error or LogType.Exception || (l.Type == LogType.Warning && l.Text.Contains("missing", StringComparison.OrdinalIgnoreCase)))
            .Select(l => l.Text);

    public void Dispose()
    {
        game.Dispose();
        Log.Dispose();
    }

    private static void NewSlot(string locationId, bool withAlly)
    {
        GameContextBed.NewWarriorSlot(withAlly);
        KDContext.Slot!.LocationId = locationId;
    }

    /// <summary>The front-end scenes and the riding tracks join the maps, for a story that leaves its map for hero creation, a ride or the act's end.</summary>
    public StoryMapBed WithMenuScenes()
    {
        Vantor.KeldraARPG1.Scenes.MenuScenes.Register();
        Vantor.KeldraARPG1.Modes.Runner.RunnerScenes.Register();
        return this;
    }

    /// <summary>
    /// The slot's hero raised to the level the way play raises it, the attribute points spent on constitution, so
    /// that a story test meets a later act's enemies with a hero who lives through their blows.
    /// </summary>
    public StoryMapBed WithHeroLevel(int level)
    {
        var hero = KDContext.Slot!.Hero!;
        while (hero.CharLevel < level)
        {
            hero.IncreaseLevel();
            hero.InitStats();
        }
        hero.Stats.UserCon += hero.AvailableStatsPoints;
        hero.AvailableStatsPoints = 0;
        hero.IncreaseCurrentHealthPoints(hero.GetMaxHealthPoints());
        return this;
    }
}
