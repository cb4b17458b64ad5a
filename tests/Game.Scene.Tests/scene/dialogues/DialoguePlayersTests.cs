/*
 * Steps a simulated map frame by frame to check two dialogue players: DialoguesEngine, which runs
 * through a whole QuestTaskInfo and reports by DialogueCompleted, and DialoguesCutscene, which
 * shows one line by index from the task in KDContext.CutsceneDialogueTask. The Task helper builds
 * the quest lines both are fed. Time.timeScale and CutsceneDialogueTask are static and outlive a
 * test, so Dispose puts them back before the bed goes. A cut-scene test has to set the context
 * task before it asks for a line.
 */
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Quests;
using Vantor.KeldraARPG1.Engine.UI;

namespace KeldraSaga.Game.Tests.scene.dialogues;

/// <summary>The task dialogue's line timing, and the cut-scene subtitle boxes sharing the time scale.</summary>
public sealed class DialoguePlayersTests : IDisposable
{
    private readonly MapTestBed bed = new(withAlly: false);

    /// <summary>
    /// A test that fails while paused would leave the scale at 0 and stall game time for the next
    /// one, so the reset sits here and not at the end of a test.
    /// </summary>
    public void Dispose()
    {
        Time.timeScale = 1f;
        KDContext.CutsceneDialogueTask = null;
        bed.Dispose();
    }

    /// <summary>
    /// The rows sit on both sides of each step: 49 characters still give 3.5 seconds, 50 already
    /// give 5. A length of -1 stands for a null line, which is held as long as an empty one.
    /// </summary>
    [Theory]
    [InlineData(-1, 3.5f)]
    [InlineData(0, 3.5f)]
    [InlineData(49, 3.5f)]
    [InlineData(50, 5f)]
    [InlineData(69, 5f)]
    [InlineData(70, 5.5f)]
    [InlineData(89, 5.5f)]
    [InlineData(90, 6f)]
    [InlineData(104, 6f)]
    [InlineData(105, 6.5f)]
    [InlineData(119, 6.5f)]
    [InlineData(120, 7.5f)]
    public void ALineIsHeldByItsLength(int length, float seconds)
        => Assert.Equal(seconds, DialoguesEngine.GetDialogLineDelay(length < 0 ? null : new string('a', length)));

    [Fact]
    public void WithoutAnAllyOnlyTheHerosLineShowsAndEachHiddenLineCostsATenth()
    {
        var map = bed.Open();
        var task = Task(("CHS1", "ally one"), ("CHS0", "hero speaks"), ("CHS1", "ally two"));
        var engine = DialoguesEngine.GetInstance(map.gameObject, null, task, false, null, null, null, null, null, false)!;
        var shown = new List<string>();
        float? endedAt = null;
        engine.DialogueCompleted += (_, _, _, _) => endedAt = Time.time;
        float start = Time.time;
        engine.StartDialogue();
        // The 10 second limit keeps a dialogue that does not complete from hanging the run;
        // endedAt then stays null and the timing check fails.
        while (endedAt == null && Time.time - start < 10f)
        {
            bed.Host.Step();
            // The engine can be gone after the step that completes the dialogue, so it is tested
            // before its text is read.
            string line = engine ? engine.DialogueTxtLine!.text : "";
            if (line.Length > 0 && (shown.Count == 0 || shown[^1] != line))
                shown.Add(line);
        }

        Assert.Equal(["hero speaks"], shown);
        // Two hidden ally lines at 0.1 second and the 11-character hero line at 3.5 make 3.7; with
        // the 0.8 that does not depend on the lines the total is 4.5, and 0.1 more is allowed for
        // frame steps.
        Assert.InRange(endedAt!.Value - start, 0.8f + 0.1f + 3.5f + 0.1f, 0.8f + 0.1f + 3.5f + 0.1f + 0.1f);
    }

    [Fact]
    public void ATaskDialogueEndsWithTheCameraWhereItStartedAndReportsOnce()
    {
        var map = bed.Open();
        var cameraObject = new GameObject("DialogueCamera");
        var camera = cameraObject.AddComponent<Keldra.Engine.Rendering.Camera>();
        cameraObject.transform.position = new System.Numerics.Vector3(1f, 2f, 3f);
        var hero = map.heroController!.gameObject;
        var task = Task(("CHS0", "one"), ("CH05", "two"));
        var engine = DialoguesEngine.GetInstance(map.gameObject, null, task, false, camera, null, null, null, hero, true)!;
        int reports = 0;
        // The asserts in the handler check its arguments, but they would pass unnoticed if the
        // event did not fire, which is why the calls are counted too.
        engine.DialogueCompleted += (_, _, activator, accepted) =>
        {
            reports++;
            Assert.False(activator);
            Assert.True(accepted);
        };
        engine.StartDialogue();
        bed.Host.StepSeconds(1f);
        // The camera has to have moved by now, or finding it at (1, 2, 3) at the end would prove
        // nothing.
        Assert.NotEqual(new System.Numerics.Vector3(1f, 2f, 3f), cameraObject.transform.position);
        engine.DialogueSkipClicked();
        // The second pause click undoes the first, so the dialogue can still run to its end in the
        // 8 seconds that follow.
        engine.DialoguePauseClicked();
        engine.DialoguePauseClicked();
        bed.Host.StepSeconds(8f);

        Assert.Equal(1, reports);
        Assert.Equal(new System.Numerics.Vector3(1f, 2f, 3f), cameraObject.transform.position);
        Assert.False(engine);
    }

    [Fact]
    public void PausedSubtitleBoxesGiveTheTimeScaleBackWhenTheLastOneGoes()
    {
        var map = bed.Open();
        KDContext.CutsceneDialogueTask = new QuestTaskStatus { Info = Task(("CHS0", "first"), ("CH05", "second")) };
        var first = DialoguesCutscene.GetInstance(map.gameObject)!;
        var second = DialoguesCutscene.GetInstance(map.gameObject)!;
        first.DisplayDialogueLine(0, 3f);
        second.DisplayDialogueLine(1, 3f);

        // Pausing toggles per box: after these three clicks the first box has let go while the
        // second still holds its pause, so the scale stays 0.
        first.ButtonPauseClicked();
        second.ButtonPauseClicked();
        first.ButtonPauseClicked();
        Assert.Equal(0f, Time.timeScale);

        // The second box is destroyed while paused, without a click to resume; the step gives its
        // removal a frame to release the scale.
        Keldra.Engine.Core.Object.Destroy(second.gameObject);
        bed.Host.Step();
        Assert.Equal(1f, Time.timeScale);

        first.ButtonSkipClicked();
        Assert.Equal(DialoguesCutscene.SkipTimeScale, Time.timeScale);
        float realStart = Time.realtimeSinceStartup;
        Assert.True(bed.Host.RunUntil(() => !first, 1f));
        Assert.Equal(1f, Time.timeScale);
        // The line was given 3 seconds, yet skipping must clear it within 0.3 seconds of real
        // time.
        Assert.InRange(Time.realtimeSinceStartup - realStart, 0f, 0.3f);
    }

    [Fact]
    public void ALineBeyondTheTasksLinesShowsEmptyTextsAndAMissingTaskShowsNothing()
    {
        var map = bed.Open();
        KDContext.CutsceneDialogueTask = new QuestTaskStatus { Info = Task(("CHS0", "only")) };
        var beyond = DialoguesCutscene.GetInstance(map.gameObject)!;
        // The task has one line, at index 0, so index 4 lies outside it: the box still opens, with
        // empty text, and does not throw.
        beyond.DisplayDialogueLine(4, 3f);
        Assert.True(beyond.isOpen);
        Assert.Equal("", beyond.DialogueTxtLine!.text);

        KDContext.CutsceneDialogueTask = null;
        var idle = DialoguesCutscene.GetInstance(map.gameObject)!;
        // The capture has to start before the call, because a missing task shows as a logged error
        // and a closed box, not as an exception.
        using var log = new KeldraSaga.Game.Tests.common.LogCapture();
        idle.DisplayDialogueLine(0, 3f);
        Assert.False(idle.isOpen);
        Assert.False(idle.canvas!.activeSelf);
        Assert.Contains(DialoguesCutscene.MissingTaskMessage, log.Of(LogType.Error));
    }

    private static QuestTaskInfo Task(params (string Speaker, string Text)[] lines) => new()
    {
        Lines = [.. lines.Select(l => new QuestDialogueLine { CharId = l.Speaker, CharName = l.Speaker, LineText = l.Text })],
    };
}
