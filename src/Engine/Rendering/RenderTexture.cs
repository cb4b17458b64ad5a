using Object = Keldra.Engine.Core.Object;

namespace Keldra.Engine.Rendering;

/// <summary>
/// An image a camera draws into instead of the screen (set it as <see cref="Camera.targetTexture"/>); a
/// <see cref="RenderTextureView"/> or the interface shows it. The window makes it on the graphics card when first used.
/// </summary>
public sealed class RenderTexture : Object
{
    public RenderTexture(int width, int height)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), $"A render texture needs a positive size, not {width} x {height}");
        this.width = width;
        this.height = height;
        name = "RenderTexture";
    }

    public int width { get; }
    public int height { get; }

    /// <summary>Frees the copy on the graphics card with the object.</summary>
    internal override void DestroyNow()
    {
        base.DestroyNow();
        GpuResources.Release(this);
    }
}
