namespace Vantor.KeldraARPG1.Content;

/// <summary>
/// A shape's distance at every pixel of a rectangle of the canvas (in icon units, negative inside), measured
/// once and read by every pass that needs it: outline, shadow, fill.
/// </summary>
internal sealed class DistanceField
{
    public DistanceField(int x0, int y0, int width, int height)
    {
        X0 = x0;
        Y0 = y0;
        Width = width;
        Height = height;
        Values = new float[Math.Max(width, 0) * Math.Max(height, 0)];
        Array.Fill(Values, float.MaxValue);
    }

    public int X0 { get; }
    public int Y0 { get; }
    public int Width { get; }
    public int Height { get; }
    public float[] Values { get; }

    /// <summary>The distance at a canvas pixel; far outside the rectangle.</summary>
    public float At(int x, int y)
    {
        x -= X0;
        y -= Y0;
        return x < 0 || y < 0 || x >= Width || y >= Height ? float.MaxValue : Values[y * Width + x];
    }

    /// <summary>Takes the nearer distance of the other field wherever the two overlap: the field of both shapes.</summary>
    public void Union(DistanceField other)
    {
        for (int y = Math.Max(Y0, other.Y0); y < Math.Min(Y0 + Height, other.Y0 + other.Height); y++)
        {
            for (int x = Math.Max(X0, other.X0); x < Math.Min(X0 + Width, other.X0 + other.Width); x++)
            {
                ref float mine = ref Values[(y - Y0) * Width + x - X0];
                mine = MathF.Min(mine, other.Values[(y - other.Y0) * other.Width + x - other.X0]);
            }
        }
    }
}
