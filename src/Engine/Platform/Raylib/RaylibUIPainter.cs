using System.Numerics;
using System.Text;
using Keldra.Engine.Core;
using Keldra.Engine.Rendering;
using RL = Raylib_cs;

namespace Keldra.Engine.UI;

/// <summary>
/// The interface drawn with raylib. Canvases come as cached triangles, each canvas one vertex array on the card
/// drawn a texture run at a time; what is asked anew every frame (world labels) goes through the immediate-mode
/// layer, clipped by scissor. Text uses TrueType fonts loaded at a few pixel sizes (the nearest one at or above the
/// wanted size is scaled down), its glyphs placed as raylib's own text drawing places them.
/// </summary>
internal sealed unsafe class RaylibUIPainter : IUIRenderer, IDisposable
{
    private static readonly int[] SizeSteps = [16, 24, 32, 48, 64, 96];

    /// <summary>Pixels between lines of a text drawn with line breaks, as raylib spaces them.</summary>
    private const float LineGap = 2f;

    /// <summary>A canvas unchanged for this many frames is kept as a picture (<see cref="RaylibUICanvasPicture"/>).</summary>
    private const int SteadyFramesForPicture = 2;

    private readonly Dictionary<(string Path, int Size), RaylibFontAtlas> _fonts = [];
    private readonly Dictionary<Font, RaylibTextMeasurer> _measurers = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<UIMesh, RaylibUIMeshBuffer> _buffers = new(ReferenceEqualityComparer.Instance);
    private readonly List<UIMesh> _unused = [];
    private readonly HashSet<string> _failed = [];
    private RaylibFontAtlas? _defaultFont;
    private int _glyphsVersion;
    private Rect? _clip;
    private int _mvpLocation = -2, _colorLocation, _textureLocation, _positionAttribute, _uvAttribute, _colorAttribute;

    public ITextMeasurer Measurer(Font font)
    {
        DropOutdatedAtlases();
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

    public void TessellateText(UIMeshBuilder into, Font font, string text, Vector2 topLeft, float size, float rotation, bool bold, Color color)
    {
        if (size < 1f || string.IsNullOrEmpty(text))
            return;
        RaylibFontAtlas atlas = Atlas(font, bold, size);
        Vector2 origin = topLeft + LineBoxOffset(size, rotation);
        into.BeginRun(atlas);
        AddGlyphs(into, atlas, text, origin, size, rotation, color);
        if (bold && (font.boldPath is null || font.boldPath == font.path))
            AddGlyphs(into, atlas, text, origin + new Vector2(MathF.Max(1f, size / 24f), 0f), size, rotation, color);
        into.EndRun();
    }

    public void DrawMesh(UIMesh mesh)
    {
        if (mesh.Batches.Count == 0)
            return;
        FindShaderLocations();
        if (!_buffers.TryGetValue(mesh, out RaylibUIMeshBuffer? buffer))
            _buffers[mesh] = buffer = new RaylibUIMeshBuffer();
        buffer.Used = true;
        buffer.SteadyFrames = buffer.SeenVersion == mesh.Version ? buffer.SteadyFrames + 1 : 0;
        buffer.SeenVersion = mesh.Version;
        // What the immediate-mode layer holds was asked for earlier and must be drawn first.
        RL.Rlgl.DrawRenderBatchActive();
        if (buffer.Version != mesh.Version)
            buffer.Upload(mesh, _positionAttribute, _uvAttribute, _colorAttribute);
        if (buffer.SteadyFrames < SteadyFramesForPicture)
        {
            buffer.Picture?.Dispose();
            buffer.Picture = null;
            Draw(mesh, buffer);
            return;
        }
        buffer.Picture ??= new RaylibUICanvasPicture();
        if (buffer.Picture.Version != mesh.Version)
        {
            buffer.Picture.BeginPaint(RL.Raylib.GetScreenWidth(), RL.Raylib.GetScreenHeight());
            Draw(mesh, buffer);
            buffer.Picture.EndPaint(mesh);
        }
        buffer.Picture.Show(mesh.Bounds);
    }

    /// <summary>Draws the mesh's triangles straight from its vertex array, one call per texture run.</summary>
    private void Draw(UIMesh mesh, RaylibUIMeshBuffer buffer)
    {
        uint shader = RL.Rlgl.GetShaderIdDefault();
        RL.Rlgl.EnableShader(shader);
        RL.Rlgl.SetUniformMatrix(_mvpLocation, RL.Raymath.MatrixMultiply(RL.Rlgl.GetMatrixModelview(), RL.Rlgl.GetMatrixProjection()));
        Vector4 white = Vector4.One;
        RL.Rlgl.SetUniform(_colorLocation, &white, (int)RL.ShaderUniformDataType.Vec4, 1);
        int sampler = 0;
        RL.Rlgl.SetUniform(_textureLocation, &sampler, (int)RL.ShaderUniformDataType.Int, 1);
        RL.Rlgl.DisableBackfaceCulling();
        buffer.Bind();
        RL.Rlgl.ActiveTextureSlot(0);
        foreach (UIMeshBatch batch in mesh.Batches)
        {
            RL.Rlgl.EnableTexture(TextureId(batch.Texture));
            RL.Rlgl.DrawVertexArray(batch.Start, batch.Count);
        }
        RL.Rlgl.DisableVertexArray();
        RL.Rlgl.DisableTexture();
        RL.Rlgl.DisableShader();
        RL.Rlgl.EnableBackfaceCulling();
    }

    /// <summary>Lets go of the card buffers of canvases that were not drawn this frame.</summary>
    public void EndFrame()
    {
        foreach ((UIMesh mesh, RaylibUIMeshBuffer buffer) in _buffers)
        {
            if (!buffer.Used)
                _unused.Add(mesh);
            buffer.Used = false;
        }
        foreach (UIMesh mesh in _unused)
        {
            _buffers[mesh].Dispose();
            _buffers.Remove(mesh);
        }
        _unused.Clear();
    }

    public void Dispose()
    {
        foreach (RaylibUIMeshBuffer buffer in _buffers.Values)
            buffer.Dispose();
        _buffers.Clear();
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
    internal RL.Font Get(Font font, bool bold, float size) => Atlas(font, bold, size).Font;

    /// <summary>The pixel size an atlas is made at for a wanted size: the smallest step not below it, else the largest.</summary>
    internal static int SizeStep(float size)
    {
        foreach (int s in SizeSteps)
        {
            if (s >= size)
                return s;
        }
        return SizeSteps[^1];
    }

    private RaylibFontAtlas Atlas(Font font, bool bold, float size)
    {
        string? path = bold ? font.boldPath : font.path;
        if (path is null || _failed.Contains(path))
            return DefaultFont();
        DropOutdatedAtlases();
        int step = SizeStep(size);
        if (_fonts.TryGetValue((path, step), out RaylibFontAtlas? loaded))
            return loaded;
        // A few accented capitals are taller than the size asked for; raylib warns about each, harmlessly.
        RL.Raylib.SetTraceLogLevel(RL.TraceLogLevel.Error);
        RL.Font created = RaylibFontBuilder.Build(path, font.fallbackPath, step, FontGlyphs.Codepoints);
        RL.Raylib.SetTraceLogLevel(RL.TraceLogLevel.Warning);
        if (created.Texture.Id == 0 || created.GlyphCount == 0)
        {
            _failed.Add(path);
            Debug.LogWarning("UI: could not load the font " + path + "; using the built-in font");
            return DefaultFont();
        }
        RL.Raylib.SetTextureFilter(created.Texture, RL.TextureFilter.Bilinear);
        return _fonts[(path, step)] = new RaylibFontAtlas(created);
    }

    /// <summary>
    /// Atlases made before the set of code points last changed are let go, with the measurers that used them; the
    /// interface draws every canvas afresh in the same frame, so no cached triangle still names them.
    /// </summary>
    private void DropOutdatedAtlases()
    {
        if (_glyphsVersion == FontGlyphs.Version)
            return;
        _glyphsVersion = FontGlyphs.Version;
        foreach (RaylibFontAtlas atlas in _fonts.Values)
            RL.Raylib.UnloadFont(atlas.Font);
        _fonts.Clear();
        _measurers.Clear();
    }

    private RaylibFontAtlas DefaultFont() => _defaultFont ??= new RaylibFontAtlas(RL.Raylib.GetFontDefault());

    /// <summary>Glyphs sit in a line box a fifth taller than the size; they are centred in it (turned with the text).</summary>
    private static Vector2 LineBoxOffset(float size, float rotation)
    {
        var offset = new Vector2(0f, size * RaylibTextMeasurer.LineFactor / 2f - size / 2f);
        if (rotation == 0f)
            return offset;
        float rad = rotation * Mathf.Deg2Rad;
        return new Vector2(-MathF.Sin(rad) * offset.Y, MathF.Cos(rad) * offset.Y);
    }

    /// <summary>
    /// The glyphs of a line as raylib lays them: each glyph's box from its offset and padding, scaled from the size
    /// the font was loaded at, advancing by the glyph's advance; turned clockwise by <paramref name="rotation"/>
    /// degrees about <paramref name="origin"/>.
    /// </summary>
    private static void AddGlyphs(UIMeshBuilder into, RaylibFontAtlas atlas, string text, Vector2 origin, float size, float rotation, Color color)
    {
        RL.Font font = atlas.Font;
        float scale = size / font.BaseSize, padding = font.GlyphPadding;
        float textureWidth = font.Texture.Width, textureHeight = font.Texture.Height;
        float rad = rotation * Mathf.Deg2Rad, cos = MathF.Cos(rad), sin = MathF.Sin(rad);
        float x = 0f, y = 0f;
        foreach (Rune rune in text.EnumerateRunes())
        {
            int codepoint = rune.Value;
            if (codepoint == '\n')
            {
                x = 0f;
                y += size + LineGap;
                continue;
            }
            if (!atlas.Has(codepoint) && codepoint is not ('\r' or '\t'))
                FontGlyphs.Missing(codepoint);
            int index = atlas.IndexOf(codepoint);
            RL.GlyphInfo glyph = font.Glyphs[index];
            RL.Rectangle source = font.Recs[index];
            if (codepoint != ' ' && codepoint != '\t')
            {
                float left = x + (glyph.OffsetX - padding) * scale, top = y + (glyph.OffsetY - padding) * scale;
                float width = (source.Width + 2f * padding) * scale, height = (source.Height + 2f * padding) * scale;
                float u0 = (source.X - padding) / textureWidth, v0 = (source.Y - padding) / textureHeight;
                float u1 = (source.X + source.Width + padding) / textureWidth, v1 = (source.Y + source.Height + padding) / textureHeight;
                var a = new UIVertex(Turn(left, top), new Vector2(u0, v0), color);
                var b = new UIVertex(Turn(left, top + height), new Vector2(u0, v1), color);
                var c = new UIVertex(Turn(left + width, top + height), new Vector2(u1, v1), color);
                var d = new UIVertex(Turn(left + width, top), new Vector2(u1, v0), color);
                into.AddTriangle(a, b, c);
                into.AddTriangle(a, c, d);
            }
            x += (glyph.AdvanceX == 0 ? source.Width : glyph.AdvanceX) * scale + Spacing;
        }

        Vector2 Turn(float px, float py) => origin + new Vector2(px * cos - py * sin, px * sin + py * cos);
    }

    private uint TextureId(object? texture) => texture switch
    {
        RaylibFontAtlas atlas => atlas.TextureId,
        Texture2D t when GpuResources.TryGetTexture(t, out RL.Texture2D gpu) => gpu.Id,
        _ => RL.Rlgl.GetTextureIdDefault(),
    };

    private void FindShaderLocations()
    {
        if (_mvpLocation != -2)
            return;
        uint shader = RL.Rlgl.GetShaderIdDefault();
        _mvpLocation = Uniform(shader, "mvp");
        _colorLocation = Uniform(shader, "colDiffuse");
        _textureLocation = Uniform(shader, "texture0");
        _positionAttribute = Attribute(shader, "vertexPosition");
        _uvAttribute = Attribute(shader, "vertexTexCoord");
        _colorAttribute = Attribute(shader, "vertexColor");
    }

    private static int Uniform(uint shader, string name)
    {
        fixed (byte* n = System.Text.Encoding.ASCII.GetBytes(name + "\0"))
            return RL.Rlgl.GetLocationUniform(shader, (sbyte*)n);
    }

    private static int Attribute(uint shader, string name)
    {
        fixed (byte* n = System.Text.Encoding.ASCII.GetBytes(name + "\0"))
            return RL.Rlgl.GetLocationAttrib(shader, (sbyte*)n);
    }
}
