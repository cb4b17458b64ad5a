using System.Numerics;
using Keldra.Engine.Core;
using RL = Raylib_cs;

namespace Keldra.Engine.UI;

/// <summary>
/// A canvas that stays the same, drawn once into a texture of the screen's size and then shown as one quad a frame.
/// On a software renderer the cost of the interface is mostly its pixels and triangles, every layer of them; the
/// picture costs one layer over the canvas's box. It holds premultiplied colour, so that translucent parts show
/// over the world as they would when drawn directly.
/// </summary>
internal sealed class RaylibUICanvasPicture : IDisposable
{
    private const int SourceAlpha = 0x0302, OneMinusSourceAlpha = 0x0303, One = 1, Add = 0x8006;

    private RL.RenderTexture2D _target;

    /// <summary>The mesh version the picture shows, or -1 when it shows none.</summary>
    public int Version { get; private set; } = -1;

    /// <summary>Starts drawing into the picture, at the screen's size: what is drawn until <see cref="EndPaint"/> lands in it.</summary>
    public void BeginPaint(int width, int height)
    {
        if (_target.Id == 0 || _target.Texture.Width != width || _target.Texture.Height != height)
        {
            Dispose();
            _target = RL.Raylib.LoadRenderTexture(width, height);
            RL.Raylib.SetTextureFilter(_target.Texture, RL.TextureFilter.Point);
        }
        RL.Raylib.BeginTextureMode(_target);
        RL.Raylib.ClearBackground(new RL.Color(0, 0, 0, 0));
        // Colour blends as usual, while the picture's alpha keeps how much of what lies behind stays covered.
        RL.Rlgl.SetBlendFactorsSeparate(SourceAlpha, OneMinusSourceAlpha, One, OneMinusSourceAlpha, Add, Add);
        RL.Raylib.BeginBlendMode(RL.BlendMode.CustomSeparate);
    }

    /// <summary>Ends drawing into the picture, which now shows that version of the mesh.</summary>
    public void EndPaint(UIMesh mesh)
    {
        RL.Raylib.EndBlendMode();
        RL.Raylib.EndTextureMode();
        Version = mesh.Version;
    }

    /// <summary>Shows the picture's part under the mesh's box on the screen.</summary>
    public void Show(Rect bounds)
    {
        float height = _target.Texture.Height;
        float left = MathF.Floor(bounds.xMin), top = MathF.Floor(bounds.yMin);
        float width = MathF.Ceiling(bounds.xMax) - left, boxHeight = MathF.Ceiling(bounds.yMax) - top;
        // The texture's rows run bottom up; a negative source height turns them the right way.
        var source = new RL.Rectangle(left, height - top - boxHeight, width, -boxHeight);
        RL.Raylib.BeginBlendMode(RL.BlendMode.AlphaPremultiply);
        RL.Raylib.DrawTexturePro(_target.Texture, source, new RL.Rectangle(left, top, width, boxHeight), Vector2.Zero, 0f, RL.Color.White);
        RL.Raylib.EndBlendMode();
    }

    public void Dispose()
    {
        if (_target.Id != 0)
            RL.Raylib.UnloadRenderTexture(_target);
        _target = default;
        Version = -1;
    }
}
