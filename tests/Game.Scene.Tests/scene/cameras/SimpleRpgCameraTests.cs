/*
 * Checks the map's orbit camera: how it follows, turns, wraps its angles and shakes, and the
 * arena's simpler shaker. The pure functions SoftTrack and WrapAngle are called directly; the rest
 * goes through Rig, which builds target, rig and child camera and steps one frame so that the rig
 * has taken up its start values. Tests then set an input axis or move the target, step the host
 * and compare OrbitAngles, FocalPoint or the view's position. Sensitivity comes from the static
 * settings, replaced around each test.
 */
using System.Numerics;
using Assets.Scripts;
using Keldra.Engine.Core;
using Keldra.Engine.Input;
using Keldra.Engine.Platform;
using Keldra.Engine.Rendering;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain;
using Vantor.KeldraARPG1.Game.Scenes;

namespace KeldraSaga.Game.Tests.scene.cameras;

public sealed class SimpleRpgCameraTests : IDisposable
{
    private readonly TestHost host = new();

    public SimpleRpgCameraTests() => KDContext.Settings = new GameSettings();

    public void Dispose()
    {
        KDContext.Settings = new GameSettings();
        host.Dispose();
    }

    /// <summary>
    /// Rotation and distance are set before the step, because the rig takes its starting orbit from
    /// them on its first frame.
    /// </summary>
    private (SimpleRpgCamera Rig, Transform Target, Camera View) Rig(float yaw = 0f, float pitch = 40f)
    {
        var target = new GameObject("Hero").transform;
        var rig = new GameObject("CAMERA").AddComponent<SimpleRpgCamera>();
        rig.target = target;
        rig.originRotation = new Vector2(yaw, pitch);
        rig.distance = 10f;
        var view = new GameObject("Main Camera").AddComponent<Camera>();
        view.transform.SetParent(rig.transform, false);
        host.Step();
        return (rig, target, view);
    }

    /// <summary>
    /// With a radius of 0.25, a distance of 1 is 4 radii, so the pan is 4 * 0.2 / 60, about 0.013.
    /// At exactly one radius nothing moves yet, and a distance of 1000 would give 13.3 but is held
    /// at 1.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0f)]
    [InlineData(0.25f, 0f)]
    [InlineData(1f, 1f / 60f * 4f * 0.2f)]
    [InlineData(1000f, 1f)]
    public void SoftTrackingWaitsWithinItsRadiusAndThenPansByDistanceInRadiiNeverMoreThanAUnitAFrame(float distance, float moved)
    {
        var focal = SimpleRpgCamera.SoftTrack(Vector3.Zero, new Vector3(distance, 0f, 0f), 0.25f, 0.2f, 1f / 60f);
        Assert.Equal(moved, focal.X, 5);
        Assert.Equal(0f, focal.Y);
    }

    /// <summary>
    /// A half turn stays at 180, and 540 less a full turn also gives 180.
    /// </summary>
    [Theory]
    [InlineData(190f, -170f)]
    [InlineData(-190f, 170f)]
    [InlineData(180f, 180f)]
    [InlineData(540f, 180f)]
    [InlineData(-45f, -45f)]
    public void OrbitAnglesStayWithinAHalfTurnEitherWay(float angle, float wrapped) => Assert.Equal(wrapped, SimpleRpgCamera.WrapAngle(angle));

    /// <summary>
    /// Speed is 0.65 at sensitivity 0, half of that at -1 and one and a half times at 1.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0.325f)]
    [InlineData(0f, 0.65f)]
    [InlineData(1f, 0.975f)]
    public void TheRotationAxisTurnsTheOrbitBySpeedBySensitivityEveryFrame(float sensitivity, float perFrame)
    {
        KDContext.Settings.CameraSensitivity = sensitivity;
        var (rig, _, _) = Rig();
        VirtualInput.SetAxis(SimpleRpgCamera.RotationAxis, 1f);

        host.Step(10);

        Assert.Equal(perFrame, SimpleRpgCamera.GetCameraRotationSpeed(), 5);
        // The rig starts at yaw 0, so at sensitivity 1 ten frames give 9.75 degrees.
        Assert.Equal(10f * perFrame, rig.OrbitAngles.X, 3);
        Assert.Equal(0f, rig.IdleTime);
    }

    [Fact]
    public void TurningPastAHalfTurnGoesOnFromTheOtherSideWithoutAJump()
    {
        var (rig, _, view) = Rig(yaw: 179f);
        // Lets the easing come to rest, so that only the turn is measured below.
        host.Step(30);
        VirtualInput.SetAxis(SimpleRpgCamera.RotationAxis, 1f);
        var before = view.transform.position;
        float largestStep = 0f;
        for (int i = 0; i < 6; i++)
        {
            host.Step();
            largestStep = MathF.Max(largestStep, Vector3.Distance(before, view.transform.position));
            before = view.transform.position;
        }

        // At 0.65 a frame, six frames take 179 to 182.9, which wraps to -177.1. Each frame then
        // moves the camera only about 0.09, so easing the long way round would exceed the limit of
        // 0.3.
        Assert.InRange(rig.OrbitAngles.X, -180f, -175f);
        Assert.True(largestStep < 0.3f, "the camera jumped " + largestStep);
    }

    [Fact]
    public void WithInputOffTheCameraStillFollowsAndEasesButTheAxisDoesNotTurnIt()
    {
        var (rig, target, view) = Rig();
        rig.IsInputDisabled = true;
        VirtualInput.SetAxis(SimpleRpgCamera.RotationAxis, 1f);

        target.position = new Vector3(6f, 0f, 4f);
        host.Step(3);

        Assert.Equal(0f, rig.OrbitAngles.X);
        // The focal point is already exactly on the target, even though the axis was ignored.
        Assert.Equal(target.position + rig.targetOffset, rig.FocalPoint!.position);
        Assert.True(Vector3.Distance(view.transform.position, rig.FocalPoint.position) > 5f);
    }

    [Fact]
    public void AManualUpdatePlacesTheCameraAtOnceBehindTheTargetLookingAtIt()
    {
        var (rig, target, view) = Rig(yaw: 90f, pitch: 30f);
        target.position = new Vector3(-20f, 0f, 7f);
        // Clearing the start rotation shows that the orbit was taken over on the first frame: the
        // view below must still have yaw 90 and pitch 30.
        rig.originRotation = default;

        // No frame is stepped afterwards, so the placement has to be complete when the call
        // returns.
        rig.ManualUpdate();

        var focal = target.position + rig.targetOffset;
        var forward = Vector3.Normalize(focal - view.transform.position);
        Assert.Equal(focal, rig.FocalPoint!.position);
        Assert.Equal(Vector3.Transform(Vector3.UnitZ, QuaternionEx.Euler(30f, 90f, 0f)).X, forward.X, 3);
        // Compared with the distance in effect, not with the 10 asked for.
        Assert.Equal(rig.ShownDistance, Vector3.Distance(view.transform.position, focal), 3);
    }

    [Fact]
    public void ShakesOfAStrengthRunTogetherNoneDoesNothingAndStopEndsThemAll()
    {
        var (rig, _, view) = Rig();
        var shaker = rig.GetComponent<CameraShake>()!;
        // The shaker sits on the rig but moves the child camera, which leaves the rig's own
        // transform out of the shake.
        Assert.Same(view.transform, shaker.target);

        rig.Shake(SimpleRpgCamera.CameraShakeStrength.None);
        Assert.False(shaker.isShaking);
        // Two shakes are started so that the single StopShake below has to end both.
        rig.Shake();
        rig.ShakeSpellSmall();
        host.Step(3);
        Assert.True(shaker.isShaking);

        rig.StopShake();
        Assert.False(shaker.isShaking);
    }

    [Fact]
    public void TheArenaShakerShakesForAFifthOfASecondPerUnitOfIntensity()
    {
        var shaker = new GameObject("ArenaCamera").AddComponent<SimpleCameraController>();
        host.Step();

        // Intensity 2 lasts 0.4 seconds: still shaking at 0.3, finished by 0.5.
        shaker.Shake(2f);
        host.StepSeconds(0.3f);
        Assert.True(shaker.IsShaking);
        host.StepSeconds(0.2f);
        Assert.False(shaker.IsShaking);

        shaker.Shake(1f);
        // Stopping takes effect at once, without a frame in between.
        shaker.StopShake();
        Assert.False(shaker.IsShaking);
    }
}
