/*
 * Runs the farmland ride as a whole: countdown, pause, crash, capture, and the finish with its
 * saved reward. A RunnerTestBed opens the scene, either at the countdown with Open or already
 * riding with OpenRiding, and the tests step its host and read GameStatus. The usual path is
 * Intro, Normal, GameOver, with Paused returning to the status it interrupted. The active quest
 * and the slot are static state in KDContext, which the scene changes and the tests read back.
 */
using Keldra.Engine.Core;
using Keldra.Engine.Input;
using KeldraSaga.Game.Tests.common;
using Newtonsoft.Json.Linq;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controls;
using Vantor.KeldraARPG1.Modes.Runner;

namespace KeldraSaga.Game.Tests.modes.runner;

public class RunTests
{
    [Fact]
    public void ATrackOpenedUnderAnotherQuestMakesItsOwnQuestActiveAtItsTask()
    {
        using var bed = new RunnerTestBed();
        // The check after opening proves something only if the riding quest is not active
        // beforehand.
        Assert.NotEqual(KDConsts.Quests.Q1_08H, KDContext.ActiveQuest?.QuestId);
        bed.Open();
        Assert.Equal(KDConsts.Quests.Q1_08H, KDContext.ActiveQuest?.QuestId);
        Assert.Equal(0, KDContext.Slot!.ActiveTask!.TaskId);
        Assert.Equal(HorseGameScene.GameStatuses.Intro, bed.Scene.GameStatus);
    }

    [Fact]
    public void TheCountdownStartsTheRunAtThreePointThreeSecondsWithTheChaserLaunched()
    {
        using var bed = new RunnerTestBed();
        var scene = bed.Open();
        float z = bed.Rider.transform.position.Z;
        // The two waits bracket the start at 3.3 seconds: at 3.1 the rider has not moved, at 3.5
        // the run is on.
        bed.Host.StepSeconds(3.1f);
        Assert.Equal(HorseGameScene.GameStatuses.Intro, scene.GameStatus);
        Assert.Equal(z, bed.Rider.transform.position.Z);
        bed.Host.StepSeconds(0.4f);
        Assert.Equal(HorseGameScene.GameStatuses.Normal, scene.GameStatus);
        Assert.True(scene.enemyController!.IsChasingPlayer());
        Assert.True(bed.Rider.HorseController!.IsMoving);
        Assert.False(scene.canvasIntro!.gameObject.activeSelf);
    }

    /// <summary>A pause during the countdown resumes the countdown: the rider waits for its end, which starts the animations and the chaser.</summary>
    [Fact]
    public void ResumingAPauseDuringTheCountdownResumesTheCountdown()
    {
        using var bed = new RunnerTestBed();
        var scene = bed.Open();
        bed.Host.StepSeconds(1f);
        float z = bed.Rider.transform.position.Z;

        scene.ActionsPanel_PauseClicked();
        Assert.Equal(HorseGameScene.GameStatuses.Paused, scene.GameStatus);
        Assert.Equal(0f, Time.timeScale);
        scene.PauseDlg_GamePauseWindowClosed(scene.pauseDlg!, GamePauseWindow.GamePausedDialogResults.None);

        Assert.Equal(HorseGameScene.GameStatuses.Intro, scene.GameStatus);
        Assert.Equal(1f, Time.timeScale);
        // One second before the pause and 1.5 after it make 2.5, short of 3.3, so the countdown
        // must still be running and the rider still waiting.
        bed.Host.StepSeconds(1.5f);
        Assert.Equal(HorseGameScene.GameStatuses.Intro, scene.GameStatus);
        Assert.Equal(z, bed.Rider.transform.position.Z);
        Assert.False(scene.enemyController!.IsChasingPlayer());

        // About 0.8 seconds of the countdown are left, so two seconds are ample for it to end.
        bed.Host.RunUntil(() => scene.GameStatus == HorseGameScene.GameStatuses.Normal, 2f);
        Assert.True(scene.enemyController.IsChasingPlayer());
        Assert.True(bed.Rider.HorseController!.IsMoving);
        bed.Host.StepSeconds(0.5f);
        Assert.True(bed.Rider.transform.position.Z > z + 5f);
    }

    [Fact]
    public void ClosingTheWindowWhileRidingAsksTheRunsLeaveQuestionNoRidesOnAndASecondCloseQuits()
    {
        using var bed = new RunnerTestBed();
        var scene = bed.OpenRiding();

        // Passed to both helpers as their test of whether the run is going on.
        bool riding() => scene.GameStatus == HorseGameScene.GameStatuses.Normal;

        var question = WindowClosing.AsksFirst(bed.Host, () => scene.confirmExitDlg, riding);
        float z = bed.Rider.transform.position.Z;
        bed.Host.StepSeconds(1f);
        // An unchanged position after a whole second shows that the open question holds the rider
        // still.
        Assert.Equal(z, bed.Rider.transform.position.Z);

        WindowClosing.NoRunsOnAndASecondCloseQuits(bed.Host, question, () => scene.confirmExitDlg, riding);
    }

    [Fact]
    public void APauseWhileRidingStopsTheRiderAndAResumeRidesOn()
    {
        using var bed = new RunnerTestBed();
        var scene = bed.OpenRiding();
        scene.SetGamePaused(true);
        float z = bed.Rider.transform.position.Z;
        bed.Host.StepSeconds(1f);
        Assert.Equal(z, bed.Rider.transform.position.Z);
        scene.SetGamePaused(false);
        Assert.Equal(HorseGameScene.GameStatuses.Normal, scene.GameStatus);
        bed.Host.StepSeconds(0.5f);
        Assert.True(bed.Rider.transform.position.Z > z);
    }

    [Fact]
    public void ACrashEndsTheRunOnceAndShowsTheFailedResultWithRetry()
    {
        using var bed = new RunnerTestBed();
        var scene = bed.OpenRiding();
        bed.Rider.KillPlayer();
        Assert.Equal(HorseGameScene.GameStatuses.GameOver, scene.GameStatus);
        Assert.False(scene.GameOverIsSuccess);
        // A success reported after the crash must not overturn the result; the first ending
        // stands.
        scene.NotifyCharacterDeath(true);
        Assert.False(scene.GameOverIsSuccess);
        Assert.Equal(EnemyStatuses._4_Dead_Start, scene.enemyController!.iEnemyState);

        // The panel is still closed 3.4 seconds after the crash and open at 3.7. By then the
        // chaser has also reached its stopped state.
        bed.Host.StepSeconds(3.4f);
        Assert.False(scene.gameOverPanel!.IsOpen);
        bed.Host.StepSeconds(0.3f);
        Assert.True(scene.gameOverPanel.IsOpen);
        Assert.True(scene.gameOverPanel.btnRetry!.gameObject.activeSelf);
        Assert.Equal(EnemyStatuses._6_Dead_Stopped, scene.enemyController.iEnemyState);
    }

    [Fact]
    public void AStumbleBringsTheChaserUpAndASecondStumbleWhileItChasesIsACapture()
    {
        using var bed = new RunnerTestBed();
        var scene = bed.OpenRiding();
        // The run begins with the chaser launched, and a stumble while it chases is a capture.
        // Sending it back first lets the first stumble bring it up and leaves the capture to the
        // second.
        scene.enemyController!.HideEnemy();
        bed.Rider.StumblePlayer();
        Assert.Equal(HorseGameScene.GameStatuses.Normal, scene.GameStatus);
        Assert.True(scene.enemyController!.IsChasingPlayer());
        bed.Rider.StumblePlayer();
        Assert.Equal(HorseGameScene.GameStatuses.GameOver, scene.GameStatus);
    }

    /// <summary>
    /// The rider, steered like a player (a free lane when there is one, a jump when there is none), crosses the
    /// eight patches; the run ends as a success once past 2130, and Accept completes the riding quest in the
    /// slot's file.
    /// </summary>
    [Fact]
    public void TheFarmlandTrackRiddenToItsEndAndAcceptedCompletesTheRidingQuestInTheSavedSlot()
    {
        using var bed = new RunnerTestBed();
        var scene = bed.OpenRiding();
        var pilot = new Vantor.KeldraARPG1.DevTools.AutoHorseRider(scene);
        // The limit of 9,000 frames stops a ride that never ends, and the status check below then
        // fails.
        for (int frame = 0; frame < 60 * 150 && scene.GameStatus == HorseGameScene.GameStatuses.Normal; frame++)
        {
            // The buttons are set before the frame that reads them and let go after it, so one
            // frame's steering does not carry over into the next.
            pilot.Steer();
            bed.Host.Step();
            pilot.Release();
        }

        Assert.Equal(HorseGameScene.GameStatuses.GameOver, scene.GameStatus);
        Assert.True(scene.GameOverIsSuccess, "crashed at " + bed.Rider.transform.position + " lane " + bed.Rider.iLanePosition + " air " + bed.Rider.IsInAir() + " touched: "
            + string.Join(", ", pilot.Log.TakeLast(4)) + " " + string.Join("; ", Keldra.Engine.Core.Object.FindObjectsOfType<ObstacleScriptCS>().Where(o => o.IsTouched).Select(o => o.name + " " + o.transform.position)));
        Assert.InRange(bed.Rider.transform.position.Z, 2130f, 2200f);
        Assert.True(scene.GameOverScore > 2000);
        // The chaser is gone after a success, whereas after a crash it is kept to play the
        // capture.
        Assert.Null(scene.enemyController);

        bed.Host.RunUntil(() => scene.gameOverPanel!.IsOpen, 5f);
        Assert.False(scene.gameOverPanel!.btnRetry!.gameObject.activeSelf);
        // Gold and slot id are read before accepting, since accepting pays the reward into the
        // slot.
        int gold = KDContext.Slot!.PlayerGold;
        var slotId = KDContext.Slot.SlotId!;
        scene.GameOverPanel_AcceptClicked();
        // Saves have to be flushed before the slot's file is read, or it could still hold the
        // state from before the accept.
        KDContext.FlushSaves();

        // Accepting can also complete the act, which pays gold of its own; with no act result that
        // part is zero.
        int actGold = KDContext.ActCompletedResult?.ActRewardGold ?? 0;
        Assert.Equal(gold + scene.GameOverGold + actGold, KDContext.Slot!.PlayerGold);
        var saved = JObject.Parse(File.ReadAllText(Path.Combine(bed.DataRoot, "svs", "kvss_" + slotId + ".kdss")));
        var completed = ((JArray)saved["cqqs"]!).Select(q => (string?)q["qcid"]).ToList();
        Assert.Contains(KDConsts.Quests.Q1_08H, completed);
        Assert.NotEqual(KDConsts.Quests.Q1_08H, KDContext.ActiveQuest?.QuestId);
        // The file must hold the same total as the slot in memory: the old gold, the ride's reward
        // and any act reward.
        Assert.Equal(gold + scene.GameOverGold + actGold, (int)saved["ppgfd"]!);
    }
}
