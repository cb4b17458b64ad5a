using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Rendering;

namespace Keldra.Engine.UI;

/// <summary>Generated sprites of the interface, made once: panels and buttons to slice, round knobs, a check mark, icon atlases.</summary>
public static class UISprites
{
    private const int PanelSize = 48;
    private const int PanelRadius = 14;

    private static Sprite? _panel;
    private static Sprite? _circle;
    private static Sprite? _check;

    /// <summary>A white rounded rectangle with borders for slicing; tint it with the image colour.</summary>
    public static Sprite RoundedPanel => _panel ??= MakePanel();

    /// <summary>A white disc.</summary>
    public static Sprite Circle => _circle ??= Make("circle", 64, (pixels, size) =>
        SpritePainter.Fill(pixels, size, 0, 0, size, Color.white, p => SpritePainter.Circle(p, new Vector2(size / 2f), size / 2f - 1f)));

    /// <summary>A white check mark.</summary>
    public static Sprite CheckMark => _check ??= Make("check", 64, (pixels, size) =>
        SpritePainter.Fill(pixels, size, 0, 0, size, Color.white, p => MathF.Min(
            Segment(p, new Vector2(12f, 34f), new Vector2(26f, 18f)) - 5f,
            Segment(p, new Vector2(26f, 18f), new Vector2(52f, 48f)) - 5f)));

    /// <summary>
    /// An atlas of generated icons, one per name, cut from one texture: a dark rounded tile, the glyph in
    /// its colour and a frame in the frame colour (the rarity's).
    /// </summary>
    public static SpriteAtlas CreateIconAtlas(string atlasName, IReadOnlyList<(string Name, IconStyle Style)> icons, int iconSize = 64)
    {
        var atlas = new SpriteAtlas(atlasName);
        if (icons.Count == 0)
            return atlas;
        int columns = (int)MathF.Ceiling(MathF.Sqrt(icons.Count));
        int rows = (int)MathF.Ceiling(icons.Count / (float)columns);
        int width = columns * iconSize, height = rows * iconSize;
        var pixels = new Color[width * height];
        var tile = new Color(0.12f, 0.11f, 0.14f, 0.95f);
        for (int i = 0; i < icons.Count; i++)
        {
            (_, IconStyle style) = icons[i];
            int x0 = i % columns * iconSize, y0 = (rows - 1 - i / columns) * iconSize;
            var c = new Vector2(iconSize / 2f);
            var half = new Vector2(iconSize / 2f - 2f);
            SpritePainter.Fill(pixels, width, x0, y0, iconSize, style.Frame, p => SpritePainter.RoundedBox(p, c, half, iconSize * 0.16f));
            SpritePainter.Fill(pixels, width, x0, y0, iconSize, tile, p => SpritePainter.RoundedBox(p, c, half - new Vector2(iconSize * 0.06f), iconSize * 0.12f));
            SpritePainter.Fill(pixels, width, x0, y0, iconSize, style.Color, p => SpritePainter.Glyph(style.Shape, p, c, iconSize * 0.28f));
        }
        var texture = new Texture2D(width, height) { name = atlasName };
        texture.SetPixels(pixels);
        texture.Apply();
        for (int i = 0; i < icons.Count; i++)
        {
            int x0 = i % columns * iconSize, y0 = (rows - 1 - i / columns) * iconSize;
            Sprite sprite = Sprite.Create(texture, new Rect(x0, y0, iconSize, iconSize), new Vector2(0.5f, 0.5f));
            sprite.name = icons[i].Name;
            atlas.Add(icons[i].Name, sprite);
        }
        return atlas;
    }

    private static Sprite MakePanel()
    {
        var pixels = new Color[PanelSize * PanelSize];
        var c = new Vector2(PanelSize / 2f);
        SpritePainter.Fill(pixels, PanelSize, 0, 0, PanelSize, Color.white, p => SpritePainter.RoundedBox(p, c, c - Vector2.One, PanelRadius));
        var texture = new Texture2D(PanelSize, PanelSize) { name = "panel" };
        texture.SetPixels(pixels);
        texture.Apply();
        var border = new Vector4(PanelRadius + 2);
        return Sprite.Create(texture, new Rect(0, 0, PanelSize, PanelSize), new Vector2(0.5f, 0.5f), 100f, border);
    }

    private static Sprite Make(string spriteName, int size, Action<Color[], int> draw)
    {
        var pixels = new Color[size * size];
        draw(pixels, size);
        var texture = new Texture2D(size, size) { name = spriteName };
        texture.SetPixels(pixels);
        texture.Apply();
        return Sprite.Create(texture);
    }

    private static float Segment(Vector2 p, Vector2 a, Vector2 b)
    {
        Vector2 pa = p - a, ba = b - a;
        float h = Mathf.Clamp01(Vector2.Dot(pa, ba) / Vector2.Dot(ba, ba));
        return (pa - ba * h).Length();
    }
}
