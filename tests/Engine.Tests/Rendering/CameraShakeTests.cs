using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Platform;
using Keldra.Engine.Rendering;

namespace Keldra.Engine.Tests.Rendering;

public class CameraShakeTests
{
    private sealed class Rig : Behaviour
    {
        public Vector3 Place = new(0f, 5f, -8f);

        protected override void LateUpdate() => transform.localPosition = Place;
    }

    private static (CameraShake Shake, Transform Camera) Setup(Vector3 start)
    {
        var camera = new GameObject("camera");
        camera.transform.localPosition = start;
        camera.transform.localRotation = QuaternionEx.Euler(20f, 10f, 0f);
        return (camera.AddComponent<CameraShake>(), camera.transform);
    }

    [Theory]
    [InlineData(1f, 25f, 5)]
    [InlineData(0.5f, 10f, 3)]
    public void ShakeMovesTheCameraAndDecaysExactlyToRest(float strength, float frequency, int bounces)
    {
        using var host = new TestHost();
        var rest = new Vector3(1f, 2f, 3f);
        var (shake, camera) = Setup(rest);
        var restRotation = camera.localRotation;
        shake.Shake(strength, frequency, bounces);
        float largest = 0f;
        float late = 0f;
        int frames = (int)MathF.Ceiling(bounces / frequency * 60f) + 2;
        for (int i = 0; i < frames; i++)
        {
            host.Step();
            float offset = Vector3.Distance(camera.localPosition, rest);
            largest = MathF.Max(largest, offset);
            if (i == frames - 5)
                late = offset;
        }
        Assert.True(largest > 0.02f * strength);
        Assert.True(late < largest / 2f);
        Assert.False(shake.isShaking);
        Assert.Equal(rest, camera.localPosition);
        Assert.True(QuaternionEx.Angle(camera.localRotation, restRotation) < 0.01f);
    }

    [Fact]
    public void RigThatPlacesTheCameraEachFrameGetsTheShakeOnTopWithoutDrift()
    {
        using var host = new TestHost();
        var (shake, camera) = Setup(Vector3.Zero);
        var rig = camera.gameObject.AddComponent<Rig>();
        shake.Shake(1f);
        shake.Shake(0.5f);
        host.Step(3);
        Assert.NotEqual(rig.Place, camera.localPosition);
        host.StepSeconds(0.5f);
        Assert.Equal(rig.Place, camera.localPosition);
    }

    [Fact]
    public void StopShakeReturnsToRestAtOnce()
    {
        using var host = new TestHost();
        var rest = new Vector3(0f, 1f, 0f);
        var (shake, camera) = Setup(rest);
        shake.Shake(2f);
        host.Step(3);
        shake.StopShake();
        Assert.Equal(rest, camera.localPosition);
        shake.Shake(0f);
        host.Step();
        Assert.Equal(rest, camera.localPosition);
    }
}
