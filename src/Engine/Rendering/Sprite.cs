using System.Numerics;
using Keldra.Engine.Core;
using Object = Keldra.Engine.Core.Object;

namespace Keldra.Engine.Rendering;

/// <summary>A rectangle of a texture (in pixels, origin bottom-left) with a pivot, as the interface draws it.</summary>
public sealed class Sprite : Object
{
    private Sprite(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit, Vector4 border)
    {
        this.texture = texture;
        this.rect = rect;
        this.pivot = pivot;
        this.pixelsPerUnit = pixelsPerUnit;
        this.border = border;
        name = texture.name;
    }

    public Texture2D texture { get; }

    /// <summary>The part of the texture, in pixels from its bottom-left corner.</summary>
    public Rect rect { get; }

    /// <summary>The pivot in pixels from the bottom-left corner of <see cref="rect"/>.</summary>
    public Vector2 pivot { get; }

    public float pixelsPerUnit { get; }

    /// <summary>Edges kept unstretched when drawn sliced, in pixels: left, bottom, right, top.</summary>
    public Vector4 border { get; }

    /// <summary>A sprite over <paramref name="rect"/> of the texture; the pivot is given as a fraction of the rect (0.5, 0.5 = centre).</summary>
    public static Sprite Create(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit = 100f, Vector4 border = default)
    {
        ArgumentNullException.ThrowIfNull(texture);
        var inside = new Rect(0, 0, texture.width, texture.height);
        if (rect.width <= 0 || rect.height <= 0 || rect.xMin < inside.xMin || rect.yMin < inside.yMin
            || rect.xMax > inside.xMax || rect.yMax > inside.yMax)
            throw new ArgumentException($"Sprite rect {rect} is not inside the {texture.width} x {texture.height} texture", nameof(rect));
        return new Sprite(texture, rect, pivot * rect.size, pixelsPerUnit, border);
    }

    /// <summary>A sprite over the whole texture, pivot in the centre.</summary>
    public static Sprite Create(Texture2D texture)
        => Create(texture, new Rect(0, 0, texture.width, texture.height), new Vector2(0.5f, 0.5f));
}
