/*
 * Checks how the bot decides where to go when the task does not say so itself. Open installs the
 * bot and starts a map at a given quest and task; the tests then set the bot's status, the task or
 * the prisoners by hand and call one decision directly. The status carries most of the logic: it
 * tells whether a task keeps the bot on the map and so whether a way out is declined. Routes
 * between maps are checked without opening one, as AutoRoute.NextPlace needs only two location
 * ids.
 */
using Keldra.Engine.Core;
using KeldraSaga.Game.Tests.maps.story;
using Vantor.KeldraARPG1.Controllers;
using Vantor.KeldraARPG1.Controllers.Props;
using Vantor.KeldraARPG1.DevTools;
using Vantor.KeldraARPG1.Game.Scenes;
using Loc = Vantor.KeldraARPG1.Common.KDConsts.QuestLocations;
using Status = Vantor.KeldraARPG1.DevTools.MapAutoPlay.AutoModesStatuses;

namespace KeldraSaga.Game.Tests.devtools;

/// <summary>
/// The bot's way through the story where the task object names nothing: prisoners a scripted task counts, a way out
/// it stumbles into while the task holds it on the map, the exit the task's marker shows, and a place no exit of this
/// map leads to.
/// </summary>
public sealed class MapAutoPlayWayTests : IDisposable
{
    private readonly StoryMapBed bed = new();

    public void Dispose()
    {
        AutoPlay.Uninstall();
        bed.Dispose();
    }

    /// <summary>
    /// The 0.6 seconds let the map start and the bot take its hero controller; the tests change the
    /// bot's state only after that.
    /// </summary>
    private MapAutoPlay Open(string locationId, string questId, int taskId)
    {
        AutoPlay.Install(new AutoPlayOptions());
        bed.At(locationId, questId, taskId, withAlly: false);
        var map = bed.Open();
        bed.Host.StepSeconds(0.6f);
        var bot = map.GetComponent<MapAutoPlay>()!;
        Assert.NotNull(bot.amController);
        return bot;
    }

    [Fact]
    public void The_prisoners_of_a_task_the_portal_worlds_script_counts_are_walked_to_until_none_waits()
    {
        var bot = Open(Loc.A4O2, "Q4_02P", 3);
        var task = bed.Map.activeTaskController!;
        // The task does not claim to complete on rescues, so the bot has to find the prisoners on
        // the map itself.
        Assert.False(task.CompleteOnNpcRescued);
        var prisoners = bed.Map.GetComponentsInChildren<NpcRescuableController>(false);
        Assert.NotEmpty(prisoners);

        bot.AutoMoveToNextQuestTask();
        Assert.Equal(Status.TaskRescuables, bot.amStatus);
        Assert.NotNull(bot.amController!.destination);

        // Marks them as rescued without walking there. With none left waiting, the next call must
        // drop the rescue status and fall back to idle.
        foreach (var prisoner in prisoners)
            prisoner.IsRescued = true;
        bot.AutoMoveToNextQuestTask();
        Assert.Equal(Status.Idle, bot.amStatus);
    }

    /// <summary>
    /// During a fight the status before it decides: Attacking after TaskClearArea declines the way
    /// out, Attacking after TaskLocation accepts it. Idle and the statuses for travelling accept it
    /// as well.
    /// </summary>
    [Theory]
    [InlineData(Status.TaskTrigger, Status.None, true)]
    [InlineData(Status.TaskPickables, Status.None, true)]
    [InlineData(Status.TaskRescuables, Status.None, true)]
    [InlineData(Status.TaskActivate, Status.None, true)]
    [InlineData(Status.TaskClearArea, Status.None, true)]
    [InlineData(Status.Attacking, Status.TaskClearArea, true)]
    [InlineData(Status.Attacking, Status.TaskLocation, false)]
    [InlineData(Status.TaskLocation, Status.None, false)]
    [InlineData(Status.TaskTeleport, Status.None, false)]
    [InlineData(Status.Idle, Status.None, false)]
    public void A_way_out_is_declined_only_while_the_task_holds_the_bot_on_the_map(Status status, Status beforeFight, bool declined)
    {
        var bot = Open(Loc.A1BASE, "Q1_01P", 0);
        var map = bed.Map;
        // Set after Open and with no step before the exit is activated, so the bot cannot replace
        // these values first.
        bot.amStatus = status;
        bot.amStatusPrev = beforeFight;

        map.Location_OnActivated(Loc.A1O1, GameLocation.GameLocationActions.Exit);
        Assert.NotNull(map.locationConfirmDlg);
        // The bot answers a dialog only after a number of frames per press; one frame more makes
        // sure that the answer has been given.
        bed.Host.Step(MapAutoPlay.FramesPerPress + 1);

        Assert.Null(map.locationConfirmDlg);
        // Declining leaves the game in its normal status and accepting takes it out of it, so the
        // comparison must equal the expected flag in both cases.
        Assert.Equal(declined, map.GameStatus == GameScene.GameStatuses.Normal);
        Assert.Contains(declined ? "WAYOUT Stay, the task is played here " + Loc.A1O1 : "WAYOUT Leave for " + Loc.A1O1, AutoPlay.Log.Lines);
    }

    [Fact]
    public void A_task_the_map_script_completes_leaves_the_bot_idle_so_the_way_out_it_walks_to_is_taken()
    {
        var bot = Open(Loc.A1BASE, "Q1_01P", 0);
        // A new task with no trigger or other goal set gives the bot nothing to walk to. The call
        // must then return false and also clear the old TaskTrigger status, because a status left
        // over would make the bot decline the exit.
        var task = new GameObject("Task_9").AddComponent<QuestTaskController>();
        task.transform.SetParent(bed.Map.transform, false);
        bed.Map.activeTaskController = task;
        bot.amStatus = Status.TaskTrigger;

        Assert.False(bot.AutoMoveToNextQuestTask());

        Assert.Equal(Status.Idle, bot.amStatus);
        Assert.False(bot.StaysForTask());
    }

    [Fact]
    public void Escaping_the_falling_temple_the_bot_takes_the_open_exit_at_the_task_marker_and_none_when_the_marker_is_hidden()
    {
        var bot = Open(Loc.A3O3P1, "Q3_03P", 7);
        var town = bed.Map.GetComponentsInChildren<GameLocation>(false).Single(l => l.LocationId == Loc.A3BASE);

        // The result is the position of the exit belonging to the town's location, not of the
        // location object itself.
        Assert.Equal(town.Exit!.transform.position, bot.ExitAtTaskMarker());

        // Hiding the icon takes away the only hint to the exit, so the answer turns from a
        // position to null.
        bed.Map.activeTaskController!.HideMiniMapIcon = true;
        Assert.Null(bot.ExitAtTaskMarker());
    }

    /// <summary>
    /// The result is the next map to enter, not the whole route: from A2BASE to A2O2P1 it is A2O2,
    /// and for a direct neighbour it is the destination itself. Null means that there is no step to
    /// take, either because the bot is already there or because the id is unknown, like "A9O9".
    /// </summary>
    [Theory]
    [InlineData(Loc.A2O2P1_0, Loc.A2O2P1, Loc.A2O2P1_1)]
    [InlineData(Loc.A2BASE, Loc.A2O2P1, Loc.A2O2)]
    [InlineData(Loc.A2O2P1, Loc.A2BASE, Loc.A2O2P1_1)]
    [InlineData(Loc.A2O2, Loc.A2BASE, Loc.A2BASE)]
    [InlineData(Loc.A2O2, Loc.A2O2, null)]
    [InlineData(Loc.A2O2, "A9O9", null)]
    public void The_way_to_a_place_no_exit_leads_to_goes_through_the_maps_between(string from, string to, string? next)
        => Assert.Equal(next, AutoRoute.NextPlace(from, to));
}
