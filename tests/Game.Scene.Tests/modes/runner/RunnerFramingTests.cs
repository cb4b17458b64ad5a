using System.Numerics;
using Keldra.Engine.Rendering;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Modes.Runner;

namespace KeldraSaga.Game.Tests.modes.runner;

/// <summary>
/// Where the runner's camera puts things once it follows the rider: horse and rider big in the middle of the
/// frame, the chaser at its close place on screen below the rider, and at its far place out of sight.
/// </summary>
public class RunnerFramingTests
{
    private const float RiderHead = HorseModel.SaddleHeight + 0.9f;

    [Theory]
    [InlineData(KDConsts.QuestLocations.A1H1)]
    [InlineData(KDConsts.QuestLocations.A2H1)]
    [InlineData(KDConsts.QuestLocations.A3H1)]
    public void The_camera_frames_horse_and_rider_large_with_the_close_chaser_below_and_the_far_one_hidden(string track)
    {
        using var bed = new RunnerTestBed();
        var scene = bed.OpenRiding(track);
        bed.Host.Step(5);
        var camera = scene.transform.Find("Main Camera")!.GetComponent<Camera>()!;
        var rider = bed.Rider.transform.position;

        var head = Fraction(camera, rider + new Vector3(0f, RiderHead, 0f));
        var hooves = Fraction(camera, rider);
        Assert.InRange(head.X, 0.45f, 0.55f);
        Assert.InRange(head.Y, 0.45f, 0.75f);
        Assert.InRange(hooves.Y, 0.15f, head.Y);
        Assert.True(head.Y - hooves.Y >= 0.25f, "horse and rider take up " + (head.Y - hooves.Y) + " of the frame's height");

        var closeChaser = Fraction(camera, rider + new Vector3(0f, RiderHead, -HorseEnemyController.fEnemyChasingClosePositionZ));
        Assert.InRange(closeChaser.Y, 0f, hooves.Y + 0.1f);
        Assert.True(closeChaser.Z > 0f, "the chasing rider is behind the camera");

        var farChaser = camera.WorldToScreenPoint(rider + new Vector3(0f, RiderHead, -HorseEnemyController.fEnemyChasingFarPositionZ));
        Assert.True(farChaser.Z < 0f, "the chaser dropped back is still in front of the camera");
    }

    /// <summary>The point's place on screen as fractions of the frame from its bottom-left corner, and its depth.</summary>
    private static Vector3 Fraction(Camera camera, Vector3 world)
    {
        var pixel = camera.WorldToScreenPoint(world);
        return new Vector3(pixel.X / camera.pixelWidth, pixel.Y / camera.pixelHeight, pixel.Z);
    }
}
