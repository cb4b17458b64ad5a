using Keldra.Engine.Core;

namespace Keldra.Engine.Rendering;

/// <summary>
/// Marks for minimap icons that came without a sprite: an arrow for icons that turn, a ringed dot for the rest,
/// coloured by name ("hero" gold, "ally" green, names with "enemy" red, "boss" purple, "quest" yellow, others
/// from the name), made once per name.
/// </summary>
internal static class MinimapIconSprites
{
    private const int Size = 32;

    private static readonly Dictionary<(string, bool), Sprite> Made = [];

    public static Sprite For(string name, bool arrow)
    {
        if (Made.TryGetValue((name, arrow), out var sprite) && sprite)
            return sprite;
        var texture = new Texture2D(Size, Size) { name = "minimap " + name };
        var color = ColorOf(name);
        float half = (Size - 1) / 2f;
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                float dx = (x - half) / half, dy = (y - half) / half;
                bool inside = arrow ? InArrow(dx, dy) : dx * dx + dy * dy <= 0.55f;
                bool rim = arrow ? !inside && InArrow(dx * 0.85f, dy * 0.85f - 0.05f) : dx * dx + dy * dy <= 0.8f;
                texture.SetPixel(x, y, inside ? color : rim ? new Color(0.05f, 0.05f, 0.05f, 0.9f) : Color.clear);
            }
        }
        texture.Apply();
        sprite = Sprite.Create(texture);
        Made[(name, arrow)] = sprite;
        return sprite;
    }

    /// <summary>An arrow pointing up (+y) inside the unit square.</summary>
    private static bool InArrow(float x, float y) => y <= 0.9f && y >= -0.7f && MathF.Abs(x) <= (0.9f - y) * 0.45f && !(y < -0.2f && MathF.Abs(x) < (-0.2f - y) * 0.9f);

    private static Color ColorOf(string name)
    {
        string n = name.ToLowerInvariant();
        if (n == "hero")
            return new Color(1f, 0.85f, 0.2f);
        if (n == "ally")
            return new Color(0.3f, 0.9f, 0.35f);
        if (n.Contains("boss", StringComparison.Ordinal))
            return new Color(0.75f, 0.3f, 0.95f);
        if (n.Contains("enemy", StringComparison.Ordinal))
            return new Color(0.95f, 0.2f, 0.15f);
        if (n.Contains("quest", StringComparison.Ordinal))
            return new Color(1f, 0.95f, 0.3f);
        int hash = 17;
        foreach (char ch in n)
            hash = hash * 31 + ch;
        float hue = (hash & 0xffff) / 65535f;
        return HueToColor(hue);
    }

    private static Color HueToColor(float hue)
    {
        float r = Mathf.Clamp01(MathF.Abs(hue * 6f - 3f) - 1f);
        float g = Mathf.Clamp01(2f - MathF.Abs(hue * 6f - 2f));
        float b = Mathf.Clamp01(2f - MathF.Abs(hue * 6f - 4f));
        return new Color(0.3f + 0.7f * r, 0.3f + 0.7f * g, 0.3f + 0.7f * b);
    }
}
