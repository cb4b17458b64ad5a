using Keldra.Engine.Core;
using Keldra.Engine.Rendering;

namespace Keldra.Engine.Tests.Rendering;

public class RaylibConvertTests
{
    [Theory]
    [InlineData(0f, 0f, 100f, 20f, 720, 0f, 700f)]
    [InlineData(10f, 700f, 50f, 20f, 720, 10f, 0f)]
    public void Screen_rects_from_the_bottom_left_become_rects_from_the_top_left(float x, float y, float w, float h, int screenHeight, float expectedX, float expectedY)
    {
        var r = RaylibConvert.ToTopLeft(new Rect(x, y, w, h), screenHeight);
        Assert.Equal((expectedX, expectedY, w, h), (r.X, r.Y, r.Width, r.Height));
    }

    [Fact]
    public void Texture_sources_are_read_upside_down_because_rows_are_stored_bottom_first()
    {
        var r = RaylibConvert.TextureSource(new Rect(8, 16, 32, 64));
        Assert.Equal((8f, 16f, 32f, -64f), (r.X, r.Y, r.Width, r.Height));
    }

    [Fact]
    public void Colours_round_to_the_nearest_byte_and_clamp()
    {
        var c = new Color(1.2f, 0.5f, -0.1f, 0.999f).ToRaylib();
        Assert.Equal((255, 128, 0, 255), (c.R, c.G, c.B, c.A));
    }
}
