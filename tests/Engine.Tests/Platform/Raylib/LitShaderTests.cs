using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Platform;
using Keldra.Engine.Rendering;

namespace Keldra.Engine.Tests.Rendering;

/// <summary>A draw is shaded without the point lights only when none of them reaches into its box.</summary>
public sealed class LitShaderTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(3f, true)]
    [InlineData(5.5f, true)]
    [InlineData(6.5f, false)]
    [InlineData(20f, false)]
    public void A_point_light_reaches_a_box_whose_nearest_point_is_within_its_range(float boxAt, bool reaches)
    {
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.type = LightType.Directional;
        var lamp = new GameObject("Lamp").AddComponent<Light>();
        lamp.type = LightType.Point;
        lamp.range = 5f;
        var camera = new GameObject("Camera").AddComponent<Camera>();
        var shader = new LitShader();
        shader.Begin(ViewSettings.For(camera), [sun, lamp], Vector3.Zero, Matrix4x4.Identity);

        // A box two metres wide: its nearest face is a metre closer than its centre.
        var box = new Bounds(new Vector3(boxAt, 0f, 0f), new Vector3(2f, 2f, 2f));

        Assert.Equal(reaches, shader.PointLightReaches(box));
    }
}
