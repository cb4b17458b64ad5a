using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Rendering;

namespace Keldra.Engine.Tests.Rendering;

public class TextureSpriteTests
{
    [Fact]
    public void Pixels_are_stored_from_the_bottom_row_up_and_reads_outside_are_clear()
    {
        var texture = new Texture2D(2, 3);
        texture.SetPixel(1, 2, Color.red);
        texture.SetPixel(5, 5, Color.blue);

        Assert.Equal(Color.red, texture.GetPixels()[2 * 2 + 1]);
        Assert.Equal(Color.clear, texture.GetPixel(-1, 0));
        Assert.Equal(Color.clear, texture.GetPixel(2, 0));
    }

    [Fact]
    public void SetPixels_needs_one_colour_per_pixel()
        => Assert.Throws<ArgumentException>(() => new Texture2D(4, 4).SetPixels(new Color[15]));

    [Fact]
    public void Apply_is_what_marks_the_texture_for_upload()
    {
        var texture = new Texture2D(1, 1);
        int before = texture.version;
        texture.SetPixel(0, 0, Color.white);
        Assert.Equal(before, texture.version);
        texture.Apply();
        Assert.Equal(before + 1, texture.version);
    }

    [Fact]
    public void A_sprites_pivot_is_given_as_a_fraction_and_kept_in_pixels()
    {
        var sprite = Sprite.Create(new Texture2D(64, 32), new Rect(32, 0, 32, 32), new Vector2(0.5f, 0f));
        Assert.Equal(new Vector2(16f, 0f), sprite.pivot);
        Assert.Equal(new Rect(32, 0, 32, 32), sprite.rect);
    }

    [Theory]
    [InlineData(40f, 0f, 32f, 32f)]
    [InlineData(0f, -1f, 8f, 8f)]
    [InlineData(0f, 0f, 0f, 8f)]
    public void A_sprite_rect_must_lie_inside_its_texture(float x, float y, float w, float h)
        => Assert.Throws<ArgumentException>(() => Sprite.Create(new Texture2D(64, 32), new Rect(x, y, w, h), Vector2.Zero));
}
