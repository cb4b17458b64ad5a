using Keldra.Engine.Core;
using Keldra.Engine.Platform;
using Keldra.Engine.Rendering;

namespace Keldra.Engine.Tests.Rendering;

public class CameraTargetAndBloomTests
{
    [Fact]
    public void CameraDrawingIntoATextureTakesItsSizeAndAspect()
    {
        using var host = new TestHost();
        Screen.SetResolution(1280, 720);
        var camera = new GameObject("preview").AddComponent<Camera>();
        Assert.Equal(1280, camera.pixelWidth);
        camera.targetTexture = new RenderTexture(300, 600);
        Assert.Equal(300, camera.pixelWidth);
        Assert.Equal(600, camera.pixelHeight);
        Assert.Equal(0.5f, camera.aspect);
    }

    [Theory]
    [InlineData(true, CameraClearFlags.Skybox, false, true)]
    [InlineData(true, CameraClearFlags.SolidColor, false, true)]
    [InlineData(false, CameraClearFlags.Skybox, false, false)]
    [InlineData(true, CameraClearFlags.Depth, false, false)]
    [InlineData(true, CameraClearFlags.Skybox, true, false)]
    public void BloomAppliesOnlyToEnabledScreenCamerasThatClearTheirPicture(bool enabled, CameraClearFlags clear, bool intoTexture, bool applies)
    {
        using var host = new TestHost();
        var camera = new GameObject("camera").AddComponent<Camera>();
        camera.clearFlags = clear;
        if (intoTexture)
            camera.targetTexture = new RenderTexture(64, 64);
        camera.gameObject.AddComponent<BloomEffect>().enabled = enabled;
        Assert.Equal(applies, BloomEffect.On(camera) is not null);
    }
}
