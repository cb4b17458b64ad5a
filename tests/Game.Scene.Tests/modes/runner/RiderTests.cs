/*
 * Checks the rider's lane changes, jump, gait and score on a real track. A test opens a
 * RunnerTestBed, usually through OpenRiding, presses buttons through the host and advances frame
 * by frame. Most tests pass Step as the frame time, so a number of frames converts directly into
 * seconds.
 */
using Keldra.Engine.Input;
using Vantor.KeldraARPG1.Modes.Runner;

namespace KeldraSaga.Game.Tests.modes.runner;

public class RiderTests
{
    /// <summary>One physics step a frame, so steps can be counted.</summary>
    private const float Step = 0.02f;

    [Fact]
    public void ALaneChangeTakesTwoTenthsOfASecondAndEndsSixUnitsToTheSide()
    {
        using var bed = new RunnerTestBed();
        bed.OpenRiding();
        var rider = bed.Rider;

        bed.Host.Press(HorsePlayerController.RightButton, 1, Step);
        Assert.Equal(1, rider.iLanePosition);
        // The frame of the press only sets the target lane. Each later step moves the strafe by
        // 0.1, so nine give 0.9 and the tenth completes the change after 0.2 seconds.
        bed.Host.Step(9, Step);
        Assert.Equal(0.9f, rider.fCurrentStrafePosition, 0.001f);
        bed.Host.Step(1, Step);
        Assert.Equal(1f, rider.fCurrentStrafePosition);
        Assert.Equal(bed.Scene.CheckPointsMain!.Current_MidPoint.X + 6f, rider.transform.position.X, 0.05f);

        // The rider is already in the right-hand lane, so another press to the right must change
        // neither the lane nor the strafe.
        bed.Host.Press(HorsePlayerController.RightButton, 1, Step);
        Assert.Equal(1, rider.iLanePosition);
        bed.Host.Step(3, Step);
        Assert.Equal(1f, rider.fCurrentStrafePosition);
    }

    [Fact]
    public void TheRidersAnimatorsTakeTheGaitTheRunSetsWithoutAWarningAboutAMissingParameter()
    {
        // Opened before the bed, so warnings logged while the track loads are captured too.
        using var log = new KeldraSaga.Game.Tests.common.LogCapture();
        using var bed = new RunnerTestBed();
        bed.OpenRiding();
        var hero = bed.Rider.HeroController!;
        Assert.True(bed.Host.RunUntil(() => bed.Scene.GameStatus == HorseGameScene.GameStatuses.Normal, 6f));
        bed.Host.Step(5, Step);

        hero.SetSprinting(true);
        Assert.NotEmpty(hero.animators);
        Assert.All(hero.animators, a => Assert.True(a.GetBool(HorseHeroController.MovingParameter) && a.GetBool(HorseHeroController.SprintParameter)));
        Assert.DoesNotContain(log.Lines, l => l.Text.Contains("has no parameter"));
    }

    [Fact]
    public void RightAndLeftInOneFrameLeaveTheMiddleLane()
    {
        using var bed = new RunnerTestBed();
        bed.OpenRiding();
        // Both buttons go down before a single step, so the rider reads them in the same frame;
        // two separate presses would be two lane changes.
        VirtualInput.SetButton(HorsePlayerController.RightButton, true);
        VirtualInput.SetButton(HorsePlayerController.LeftButton, true);
        bed.Host.Step(1, Step);
        VirtualInput.SetButton(HorsePlayerController.RightButton, false);
        VirtualInput.SetButton(HorsePlayerController.LeftButton, false);
        // Further steps would bring out a strafe that had been started but did not show in the
        // first frame.
        bed.Host.Step(5, Step);
        Assert.Equal(0, bed.Rider.iLanePosition);
        Assert.Equal(0f, bed.Rider.fCurrentStrafePosition);
    }

    [Fact]
    public void AJumpPeaksAboutOnePointFiveSixAboveTheGroundAndLandsAfterOnePointTwoFiveSeconds()
    {
        using var bed = new RunnerTestBed();
        bed.OpenRiding();
        var rider = bed.Rider;
        float ground = rider.transform.position.Y;

        bed.Host.Press(HorsePlayerController.JumpButton, 1, Step);
        Assert.True(rider.IsInAir());
        bed.Host.Step(1, Step);
        Assert.True(rider.bInJump);
        float peak = 0f;
        int steps = 0;
        // The cap of 200 steps, four seconds, ends the loop if the rider never lands, and the time
        // check then fails.
        while (rider.bInAir && steps < 200)
        {
            bed.Host.Step(1, Step);
            steps++;
            peak = MathF.Max(peak, rider.transform.position.Y - ground);
        }

        // A jump of 1.25 seconds that peaks at 1.5625 fits a launch speed of 5 under a gravity of
        // 8: 5 * 5 / 16 = 1.5625. Heights are read once a step and can miss the top, so the range
        // reaches downwards only.
        Assert.InRange(peak, 1.5625f - 0.06f, 1.5625f);
        Assert.InRange(steps * Step, 1.25f - 2 * Step, 1.25f + 2 * Step);
        Assert.False(rider.IsInAir());
    }

    [Fact]
    public void TheScoreStartsAtZeroAndGrowsWithTheDistanceRidden()
    {
        using var bed = new RunnerTestBed();
        bed.Open();
        Assert.Equal(0, bed.Rider.CurrentScore);
        bed.Host.RunUntil(() => bed.Scene.GameStatus == HorseGameScene.GameStatuses.Normal, 6f);
        float z = bed.Rider.transform.position.Z;
        bed.Host.StepSeconds(1f);
        // The score is compared with the distance covered since the countdown ended; it may trail
        // that by 2 or lead it by 8.
        Assert.InRange(bed.Rider.CurrentScore, (int)(bed.Rider.transform.position.Z - z) - 2, (int)(bed.Rider.transform.position.Z - z) + 8);
    }
}
