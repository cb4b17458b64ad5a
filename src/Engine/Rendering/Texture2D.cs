using Keldra.Engine.Core;
using Object = Keldra.Engine.Core.Object;

namespace Keldra.Engine.Rendering;

/// <summary>
/// An image kept in memory, pixel (0, 0) at the bottom-left. Pixel changes reach the screen after
/// <see cref="Apply"/>; the window uploads the texture when it is first drawn.
/// </summary>
public sealed class Texture2D : Object
{
    private readonly Color[] _pixels;

    public Texture2D(int width, int height)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), $"A texture needs a positive size, not {width} x {height}");
        this.width = width;
        this.height = height;
        _pixels = new Color[width * height];
        name = "Texture2D";
    }

    public int width { get; }
    public int height { get; }
    public FilterMode filterMode { get; set; } = FilterMode.Bilinear;

    /// <summary>Bumped by <see cref="Apply"/>, so the drawing layer knows when to upload again.</summary>
    internal int version { get; private set; }

    internal ReadOnlySpan<Color> PixelSpan => _pixels;

    /// <summary>The pixel, or clear outside the image.</summary>
    public Color GetPixel(int x, int y) => Inside(x, y) ? _pixels[y * width + x] : Color.clear;

    /// <summary>Sets one pixel; outside the image nothing happens.</summary>
    public void SetPixel(int x, int y, Color color)
    {
        if (Inside(x, y))
            _pixels[y * width + x] = color;
    }

    /// <summary>All pixels row by row from the bottom row up.</summary>
    public Color[] GetPixels() => (Color[])_pixels.Clone();

    public void SetPixels(Color[] colors)
    {
        if (colors.Length != _pixels.Length)
            throw new ArgumentException($"Expected {_pixels.Length} pixels for {width} x {height}, got {colors.Length}", nameof(colors));
        colors.CopyTo(_pixels, 0);
    }

    /// <summary>Makes the pixel changes visible.</summary>
    public void Apply() => version++;

    private bool Inside(int x, int y) => x >= 0 && y >= 0 && x < width && y < height;

    /// <summary>Frees the copy on the graphics card with the object.</summary>
    internal override void DestroyNow()
    {
        base.DestroyNow();
        GpuResources.Release(this);
    }
}
