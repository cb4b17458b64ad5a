using System.Collections;
using Keldra.Engine.Core;
using Keldra.Engine.Input;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Modes.Runner;

namespace Vantor.KeldraARPG1.DevTools;

/// <summary>
/// Rides a track as a player would, through the runner's controls: it moves to a lane with no obstacle in the
/// next stretch of road, and jumps what it cannot ride round. <see cref="Run"/> is the bot's whole ride: the
/// countdown waited out, the track ridden, and the result taken (a lost ride tried again).
/// </summary>
public sealed class AutoHorseRider(HorseGameScene scene)
{
    private const float LookAhead = 32f;
    private const float JumpFrom = 7f;
    private const float JumpTo = 9.5f;
    private string? held;

    public List<string> Log { get; } = [];

    private HorsePlayerController Rider => scene.playerController!;

    public void Steer()
    {
        var rider = Rider.transform.position;
        var blocked = new bool[3];
        float nearestInLane = float.MaxValue;
        int lane = Rider.iLanePosition;
        foreach (var obstacle in Keldra.Engine.Core.Object.FindObjectsOfType<ObstacleScriptCS>())
        {
            if (!obstacle.gameObject.activeInHierarchy || obstacle.IsTouched)
                continue;
            float ahead = obstacle.transform.position.Z - rider.Z;
            if (ahead < -1f || ahead > LookAhead)
                continue;
            bool wide = obstacle.obstacleAreaType == ElementType.MultiLaneObstacle;
            for (int l = -1; l <= 1; l++)
            {
                if (!wide && MathF.Abs(obstacle.transform.position.X - LaneX(l, ahead)) > 3f)
                    continue;
                blocked[l + 1] = true;
                if (l == lane)
                    nearestInLane = MathF.Min(nearestInLane, ahead);
            }
        }
        if (nearestInLane is >= JumpFrom and <= JumpTo && !Rider.IsInAir())
        {
            Press(HorsePlayerController.JumpButton);
            Log.Add($"jump at {rider.Z:0.0} obstacle {nearestInLane:0.0}");
            return;
        }
        if (!blocked[lane + 1] || Rider.fCurrentStrafePosition != lane || nearestInLane < JumpTo + 4f || Rider.IsInAir())
            return;
        int free = Array.FindIndex(blocked, b => !b) - 1;
        if (Array.Exists(blocked, b => !b))
            Press(free > lane ? HorsePlayerController.RightButton : HorsePlayerController.LeftButton);
    }

    /// <summary>Where lane <paramref name="l"/> is, <paramref name="ahead"/> units down the road.</summary>
    private float LaneX(int l, float ahead)
    {
        var points = scene.CheckPointsMain!;
        float share = points.CurrentPercent + ahead / CheckPointsMainCS.fPathLength;
        var p = share <= 1f ? TrackGeometry.Interp(points.CPPositions, share) : TrackGeometry.Interp(points.NextCPPositions, share - 1f);
        return p.X + l * HorsePlayerController.strafeDistance;
    }

    private void Press(string button)
    {
        held = button;
        VirtualInput.SetButton(button, true);
    }

    public void Release()
    {
        if (held != null)
            VirtualInput.SetButton(held, false);
        held = null;
    }

    public static IEnumerator Run(HorseGameScene ride)
    {
        AutoPlay.Log.Log("SCENE", "Horse ride");
        var rider = new AutoHorseRider(ride);
        while (ride != null && ride.GameStatus != HorseGameScene.GameStatuses.GameOver)
        {
            if (ride.GameStatus == HorseGameScene.GameStatuses.Normal && ride.playerController != null)
                rider.Steer();
            yield return null;
            rider.Release();
        }
        if (ride == null)
            yield break;
        bool won = ride.GameOverIsSuccess;
        AutoPlay.Log.Log("RIDE", won ? "Won" : "Lost", ride.GameOverScore);
        while (ride != null && ride.gameOverPanel is not { IsOpen: true })
            yield return null;
        // The result window stops the game's clock as it opens.
        yield return new WaitForSecondsRealtime(KDConsts.AUTOMODE_DELAY);
        if (ride == null)
            yield break;
        if (won)
            ride.GameOverPanel_AcceptClicked();
        else if (AutoPlay.CountDeath(ride.SceneLocationId, "the ride"))
            ride.GameOverPanel_RetryClicked();
    }
}
