/*
 * Steps the chaser behind a rider who stands still and checks its states and its distance. Each
 * test opens a TestHost, builds the two with Pair, gives a command such as LaunchEnemy or
 * PlayerDead, and then advances the chaser with its own clock. Until does the stepping where the
 * moment of a state change matters.
 */
using Keldra.Engine.Core;
using Keldra.Engine.Platform;
using Vantor.KeldraARPG1.Modes.Runner;

namespace KeldraSaga.Game.Tests.modes.runner;

public class ChaserTests
{
    private const float Step = 0.02f;

    /// <summary>
    /// The rider stands at Z 100 and the chaser's distance is measured back from there, so a larger
    /// fEnemyPosition means a smaller Z for the chaser.
    /// </summary>
    private static (HorseEnemyController Chaser, HorsePlayerController Rider) Pair()
    {
        var rider = new GameObject("Rider").AddComponent<HorsePlayerController>();
        rider.transform.position = new System.Numerics.Vector3(0f, 0f, 100f);
        var chaser = new GameObject("Chaser").AddComponent<HorseEnemyController>();
        chaser.Initialize();
        chaser.Rider = rider;
        return (chaser, rider);
    }

    /// <summary>Steps until the state changes; the game time it changed at.</summary>
    private static float Until(HorseEnemyController chaser, HorsePlayerController rider, EnemyStatuses state, ref float now)
    {
        // The state is read before each step, so a chaser already in the wanted state leaves the
        // clock alone. The cap of 5000 steps is 100 seconds of game time, after which the check
        // below fails. The clock is passed by reference so that the next call goes on from there.
        for (int i = 0; i < 5000 && chaser.iEnemyState != state; i++)
        {
            now += Step;
            chaser.Step(rider, Step, now);
        }
        Assert.Equal(state, chaser.iEnemyState);
        return now;
    }

    [Fact]
    public void LaunchedItClosesToChaseDistanceShowsTheChaseForFourSecondsAndDropsBackOutOfSight()
    {
        using var host = new TestHost();
        var (chaser, rider) = Pair();
        Assert.Equal(EnemyStatuses._0_HiddenBehind, chaser.iEnemyState);
        Assert.False(chaser.IsChasingPlayer());
        float now = 10f;

        chaser.LaunchEnemy();
        Assert.True(chaser.IsChasingPlayer());
        float shown = Until(chaser, rider, EnemyStatuses._3_DisplayChase, ref now);
        Assert.Equal(HorseEnemyController.fEnemyChasingClosePositionZ, chaser.fEnemyPosition, 0.01f);
        Assert.True(chaser.IsChasingPlayer());
        float hidden = Until(chaser, rider, EnemyStatuses._1_MovingToHide, ref now);
        // Both times are read at whole steps of 0.02, so the four seconds may be off by up to
        // 0.03.
        Assert.Equal(4f, hidden - shown, Step * 1.5f);
        Assert.False(chaser.IsChasingPlayer());
        Until(chaser, rider, EnemyStatuses._0_HiddenBehind, ref now);
        Assert.Equal(HorseEnemyController.fEnemyChasingFarPositionZ, chaser.fEnemyPosition, 0.01f);
        Assert.Equal(rider.transform.position.Z - chaser.fEnemyPosition, chaser.transform.position.Z, 0.5f);
    }

    [Fact]
    public void AStumbleWhileItDropsBackBringsItUpAgain()
    {
        using var host = new TestHost();
        var (chaser, rider) = Pair();
        chaser.HideEnemy();
        chaser.ChasePlayer();
        Assert.Equal(EnemyStatuses._2_MovingToChase, chaser.iEnemyState);
    }

    [Fact]
    public void ACaptureClosesToTwoPointNineSevenAndStopsThere()
    {
        using var host = new TestHost();
        var (chaser, rider) = Pair();
        float now = 0f;
        chaser.PlayerDead();
        Assert.Equal(EnemyStatuses._4_Dead_Start, chaser.iEnemyState);
        // One step is enough to leave the start state; closing in on the rider then takes further
        // steps.
        chaser.Step(rider, Step, now);
        Assert.Equal(EnemyStatuses._5_Dead_BehindPlayer, chaser.iEnemyState);
        Until(chaser, rider, EnemyStatuses._6_Dead_Stopped, ref now);
        Assert.Equal(HorseEnemyController.fEnemyCapturePositionZ, chaser.fEnemyPosition, 0.01f);
        // A clock ten seconds ahead shows that the stopped state does not run out as the displayed
        // chase does.
        chaser.Step(rider, Step, now + 10f);
        Assert.Equal(EnemyStatuses._6_Dead_Stopped, chaser.iEnemyState);
    }

    [Fact]
    public void AFrameStepOfMoreThanATenthSnapsItToItsDistance()
    {
        using var host = new TestHost();
        var (chaser, rider) = Pair();
        chaser.LaunchEnemy();
        chaser.Step(rider, 0.15f, 1f);
        Assert.Equal(EnemyStatuses._3_DisplayChase, chaser.iEnemyState);
        // After the single long step the state is already the displayed chase, while the body
        // stands at the far distance behind the rider, not at the close one.
        Assert.Equal(rider.transform.position.Z - HorseEnemyController.fEnemyChasingFarPositionZ, chaser.transform.position.Z, 0.001f);
    }
}
