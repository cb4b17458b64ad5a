/*
 * Runs the bot on a flat map until the hero arrives, the run fails or he is set down. Each test
 * first hands its obstacles to the bed, then calls OpenWithTriggerTask, which opens the map and
 * points the task at a trigger beyond them. From there RunUntil steps the host until a condition
 * holds or its time limit passes. Results are read from the hero's position and from the static
 * log and report of AutoPlay, which is why Dispose uninstalls the bot.
 */
using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Physics;
using KeldraSaga.Game.Tests.scene;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers;
using Vantor.KeldraARPG1.Controllers.Props;
using Vantor.KeldraARPG1.DevTools;
using Vantor.KeldraARPG1.Domain.Quests;
using Vantor.KeldraARPG1.Engine;

namespace KeldraSaga.Game.Tests.devtools;

/// <summary>
/// The bot on a small flat map, walking to a task's trigger on the far side of what stands between: round a
/// wall on foot, through a chest it opens on the way, and a run that fails, saying where and what, when the
/// trigger is walled in.
/// </summary>
public sealed class MapAutoPlayOnFootTests : IDisposable
{
    private static readonly Vector3 Start = new(2f, 0f, 3f);
    /// <summary>
    /// Lies beyond both the long wall at Z 9 and the chest at Z 8, so the hero has to get past them
    /// to arrive.
    /// </summary>
    private static readonly Vector3 FarSide = new(2f, 0f, 15f);

    private readonly MapTestBed bed = new(false);

    public void Dispose()
    {
        AutoPlay.Uninstall();
        bed.Dispose();
    }

    /// <summary>
    /// The centre is given at ground level. The box is raised by half its height, so a wall 3 high
    /// spans Y 0 to 3 instead of sinking halfway into the floor.
    /// </summary>
    private static void Wall(GameObject root, string name, Vector3 centre, Vector3 size)
    {
        var wall = new GameObject(name) { layer = KDContext.Layers.Environment };
        wall.transform.SetParent(root.transform, false);
        wall.transform.localPosition = centre;
        var box = wall.AddComponent<BoxCollider>();
        box.size = size;
        box.center = new Vector3(0f, size.Y / 2f, 0f);
    }

    /// <summary>Opens the map with the bot, the hero at <see cref="Start"/> and a task that completes on a trigger at <see cref="FarSide"/>.</summary>
    private GameObject OpenWithTriggerTask(bool allowSetDowns)
    {
        // The list of opened objects starts empty, so an entry found in it later comes from this
        // run.
        KDContext.Slot!.ActiveQuest = new QuestStatus { QuestId = KDConsts.Quests.Q1_01P, Info = QuestsHelper.GetQuestInfo(KDConsts.Quests.Q1_01P), ObjectsOpened = [] };
        // The id 1 goes with the child "Task_1" fetched below and with the "/1" expected in the
        // failure line.
        KDContext.Slot.ActiveTask = new QuestTaskStatus { TaskId = 1 };
        AutoPlay.Install(new AutoPlayOptions { AllowSetDowns = allowSetDowns });
        var map = bed.WithMarkers().Open();
        bed.Host.StepSeconds(0.6f);
        Assert.NotNull(map.GetComponent<MapAutoPlay>()!.amController);
        var task = MapTestBed.Child<QuestTaskController>(map.gameObject, "Task_1");
        // The trigger is a bare object without a collider and gives the bot a place to walk to;
        // the tests judge arrival by distance, through HeroAt.
        var trigger = new GameObject("FarTrigger");
        trigger.transform.SetParent(map.transform, false);
        trigger.transform.localPosition = FarSide;
        task.CompleteOnTrigger = trigger;
        map.activeTaskController = task;
        return trigger;
    }

    /// <summary>
    /// Height is dropped before measuring, so only the ground distance counts. At (2, 13.6) the
    /// hero is 1.4 from the far side and has arrived; at exactly 1.5 he has not.
    /// </summary>
    private bool HeroAt(Vector3 point) => Vector3.Distance(bed.Map.heroController!.transform.position with { Y = 0f }, point) < 1.5f;

    [Fact]
    public void A_wall_across_the_way_is_walked_round_without_a_single_set_down()
    {
        // Centred on X 2 and 16 wide, the wall covers X -6 to 10, so the straight way is blocked
        // and the detour leads round an end 8 units to the side.
        bed.With(root => Wall(root, "LongWall", new Vector3(2f, 0f, 9f), new Vector3(16f, 3f, 0.6f)));
        // Set-downs are allowed here on purpose: a count of zero then shows that the bot did not
        // need one, not that it was forbidden.
        OpenWithTriggerTask(allowSetDowns: true);

        Assert.True(bed.Host.RunUntil(() => HeroAt(FarSide), 60f), "the hero never got round the wall; " + string.Join(" | ", AutoPlay.Log.Lines.TakeLast(8)));

        Assert.Equal(0, AutoPlay.Report.SetDowns);
        Assert.DoesNotContain(AutoPlay.Log.Lines, l => l.StartsWith("UNSTUCK", StringComparison.Ordinal));
    }

    /// <summary>
    /// Closes a square round the trigger. The walls stand 3 units out and are 6.6 long, which is 6
    /// plus one thickness of 0.6, so they overlap at the corners and leave no gap. The inner faces
    /// are 2.7 from the trigger, more than the 1.5 of HeroAt, so a hero outside cannot count as
    /// arrived.
    /// </summary>
    private void WallInTheTrigger() => bed.With(root =>
    {
        Wall(root, "NorthWall", FarSide + new Vector3(0f, 0f, 3f), new Vector3(6.6f, 3f, 0.6f));
        Wall(root, "SouthWall", FarSide + new Vector3(0f, 0f, -3f), new Vector3(6.6f, 3f, 0.6f));
        Wall(root, "EastWall", FarSide + new Vector3(3f, 0f, 0f), new Vector3(0.6f, 3f, 6.6f));
        Wall(root, "WestWall", FarSide + new Vector3(-3f, 0f, 0f), new Vector3(0.6f, 3f, 6.6f));
    });

    [Fact]
    public void A_trigger_walled_in_fails_the_run_naming_the_map_the_task_and_the_wall_instead_of_setting_the_hero_down()
    {
        WallInTheTrigger();
        OpenWithTriggerTask(allowSetDowns: false);

        // A failed run asks the application to quit, and that request ends the wait before the 120
        // seconds are up.
        Assert.True(bed.Host.RunUntil(() => Application.isQuitRequested, 120f), "the run went on with a hero who could not get there");

        var failed = Assert.Single(AutoPlay.Log.Lines, l => l.StartsWith("FAILED", StringComparison.Ordinal));
        Assert.Contains("No headway", failed, StringComparison.Ordinal);
        Assert.Contains(ProbeMapScene.LocationId + " at " + KDConsts.Quests.Q1_01P + "/1", failed, StringComparison.Ordinal);
        // All four names end in "Wall", so it does not matter which side the hero was stopped at.
        Assert.Contains("Wall", failed, StringComparison.Ordinal);
        Assert.False(HeroAt(FarSide));
        Assert.Equal(0, AutoPlay.Report.SetDowns);
    }

    [Fact]
    public void Only_a_run_that_allows_set_downs_sets_the_walled_out_hero_down_and_the_report_counts_it()
    {
        WallInTheTrigger();
        OpenWithTriggerTask(allowSetDowns: true);

        // The wait ends at the first set-down, which is why the report for this map must read
        // exactly 1.
        Assert.True(bed.Host.RunUntil(() => AutoPlay.Report.SetDowns > 0, 120f), "the hero was never set down");

        Assert.Equal(1, AutoPlay.Report.For(ProbeMapScene.LocationId).SetDowns);
        Assert.Contains(AutoPlay.Log.Lines, l => l.StartsWith("UNSTUCK Set down at the target " + ProbeMapScene.LocationId, StringComparison.Ordinal));
        Assert.False(Application.isQuitRequested);
    }

    [Fact]
    public void A_chest_on_the_way_to_the_trigger_is_opened_and_recorded_never_removed_unopened()
    {
        // Assigned inside the lambda that builds the chest, so it may be read only after the map
        // has been opened.
        OpenableObject? chest = null;
        bed.With(root =>
        {
            var box = new GameObject("Chest") { layer = KDContext.Layers.Breakable };
            box.transform.SetParent(root.transform, false);
            // Directly in line with the trigger at X 2: the box covers X 1.4 to 2.6, and with its
            // centre at half its height it stands on the ground.
            box.transform.localPosition = new Vector3(2f, 0f, 8f);
            var shape = box.AddComponent<BoxCollider>();
            shape.size = new Vector3(1.2f, 1f, 0.8f);
            shape.center = new Vector3(0f, 0.5f, 0f);
            chest = box.AddComponent<OpenableObject>();
        });
        OpenWithTriggerTask(allowSetDowns: false);

        // The wait ends when the chest is opened and also when it is destroyed; the record checked
        // below is what tells an opened chest from a removed one.
        Assert.True(bed.Host.RunUntil(() => chest == null || chest.HasBeenOpened, 30f), "the bot walked past the chest");
        Assert.NotNull(chest);
        int id = chest!.ObjectId;
        // The expected entry is a new instance, so this match relies on QuestOpenable comparing by
        // value.
        Assert.Contains(new QuestOpenable(ProbeMapScene.LocationId, id, true), KDContext.ActiveQuest!.ObjectsOpened!);

        Assert.True(bed.Host.RunUntil(() => HeroAt(FarSide), 60f), "the hero did not go on to the trigger");
        Assert.Equal(1, AutoPlay.Report.For(ProbeMapScene.LocationId).Chests);
        Assert.False(Application.isQuitRequested, string.Join(" | ", AutoPlay.Log.Lines.TakeLast(5)));
    }
}
