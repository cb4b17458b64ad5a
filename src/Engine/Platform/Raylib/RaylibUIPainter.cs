using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Rendering;
using RL = Raylib_cs;

namespace Keldra.Engine.UI;

/// <summary>
/// The interface drawn with raylib: triangles through the immediate-mode layer, text with TrueType fonts
/// loaded at a few pixel sizes (the nearest one at or above the wanted size is scaled down), clipping by scissor.
/// </summary>
internal sealed class RaylibUIPainter : IUIPainter
{
    private static readonly int[] SizeSteps = [16, 24, 32, 48, 64, 96];
    private static readonly int[] Codepoints = BuildCodepoints();

    private readonly Dictionary<(string Path, int Size), RL.Font> _fonts = [];
    private readonly Dictionary<Font, RaylibTextMeasurer> _measurers = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<string> _failed = [];
    private Rect? _clip;

    public ITextMeasurer Measurer(Font font)
    {
        if (!_measurers.TryGetValue(font, out RaylibTextMeasurer? measurer))
            _measurers[font] = measurer = new RaylibTextMeasurer(this, font);
        return measurer;
    }

    public void DrawTriangles(Sprite? sprite, ReadOnlySpan<UIVertex> vertices)
    {
        uint texture = RL.Rlgl.GetTextureIdDefault();
        if (sprite is not null && GpuResources.TryGetTexture(sprite.texture, out RL.Texture2D gpu))
            texture = gpu.Id;
        for (int start = 0; start + 2 < vertices.Length; start += 3 * 256)
        {
            int count = Math.Min(3 * 256, vertices.Length - start) / 3 * 3;
            RL.Rlgl.CheckRenderBatchLimit(count);
            RL.Rlgl.SetTexture(texture);
            RL.Rlgl.Begin(RL.DrawMode.Triangles);
            RL.Rlgl.SetTexture(texture);
            for (int i = start; i < start + count; i += 3)
            {
                // The batch is drawn later with back faces culled: every triangle must wind the way raylib's do.
                UIVertex a = vertices[i], b = vertices[i + 1], c = vertices[i + 2];
                Vector2 ab = b.Position - a.Position, ac = c.Position - a.Position;
                if (ab.X * ac.Y - ab.Y * ac.X > 0f)
                    (b, c) = (c, b);
                Vertex(a);
                Vertex(b);
                Vertex(c);
            }
            RL.Rlgl.End();
            RL.Rlgl.SetTexture(0);
        }
    }

    private static void Vertex(UIVertex v)
    {
        RL.Rlgl.Color4ub(Color.ToByte(v.Color.r), Color.ToByte(v.Color.g), Color.ToByte(v.Color.b), Color.ToByte(v.Color.a));
        RL.Rlgl.TexCoord2f(v.Uv.X, v.Uv.Y);
        RL.Rlgl.Vertex2f(v.Position.X, v.Position.Y);
    }

    public void DrawText(Font font, string text, Vector2 topLeft, float size, float rotation, bool bold, Color color)
    {
        if (size < 1f || string.IsNullOrEmpty(text))
            return;
        RL.Font rl = Get(font, bold, size);
        // Glyphs sit in a line box a fifth taller than the size; centre them in it.
        var offset = new Vector2(0f, size * RaylibTextMeasurer.LineFactor / 2f - size / 2f);
        if (rotation != 0f)
        {
            float rad = rotation * Mathf.Deg2Rad;
            offset = new Vector2(-MathF.Sin(rad) * offset.Y, MathF.Cos(rad) * offset.Y);
        }
        RL.Raylib.DrawTextPro(rl, text, topLeft + offset, Vector2.Zero, rotation, size, Spacing, color.ToRaylib());
        if (bold && (font.boldPath is null || font.boldPath == font.path))
            RL.Raylib.DrawTextPro(rl, text, topLeft + offset + new Vector2(MathF.Max(1f, size / 24f), 0f), Vector2.Zero, rotation, size, Spacing, color.ToRaylib());
    }

    public void SetClip(Rect? screenRect)
    {
        if (Nullable.Equals(screenRect, _clip))
            return;
        if (_clip is not null)
            RL.Raylib.EndScissorMode();
        _clip = screenRect;
        if (screenRect is { } r)
            RL.Raylib.BeginScissorMode((int)MathF.Floor(r.x), (int)MathF.Floor(r.y), (int)MathF.Ceiling(r.width), (int)MathF.Ceiling(r.height));
    }

    /// <summary>Extra pixels between characters; the fonts' own advances are enough.</summary>
    internal const float Spacing = 0f;

    /// <summary>The font at the smallest loaded size that is not below the wanted one; the built-in font when none loads.</summary>
    internal RL.Font Get(Font font, bool bold, float size)
    {
        string? path = bold ? font.boldPath : font.path;
        if (path is null || _failed.Contains(path))
            return RL.Raylib.GetFontDefault();
        int step = SizeSteps[^1];
        foreach (int s in SizeSteps)
        {
            if (s >= size)
            {
                step = s;
                break;
            }
        }
        if (_fonts.TryGetValue((path, step), out RL.Font loaded))
            return loaded;
        // A few accented capitals are taller than the size asked for; raylib warns about each, harmlessly.
        RL.Raylib.SetTraceLogLevel(RL.TraceLogLevel.Error);
        RL.Font created = RL.Raylib.LoadFontEx(path, step, Codepoints, Codepoints.Length);
        RL.Raylib.SetTraceLogLevel(RL.TraceLogLevel.Warning);
        if (created.Texture.Id == 0 || created.GlyphCount == 0)
        {
            _failed.Add(path);
            Debug.LogWarning("UI: could not load the font " + path + "; using the built-in font");
            return RL.Raylib.GetFontDefault();
        }
        RL.Raylib.SetTextureFilter(created.Texture, RL.TextureFilter.Bilinear);
        _fonts[(path, step)] = created;
        return created;
    }

    private static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (int c = 32; c <= 126; c++)
            list.Add(c);
        for (int c = 160; c <= 383; c++)
            list.Add(c);
        for (int c = 0x400; c <= 0x45F; c++)
            list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC]);
        return [.. list];
    }
}
