using Keldra.Engine.Core;
using Keldra.Engine.Platform;
using RL = Raylib_cs;

namespace Keldra.Engine.Rendering;

/// <summary>
/// Shows a <see cref="RenderTexture"/> in a rectangle of the screen (pixels from the bottom-left corner), over the
/// 3D picture and under the interface: menu preview stages and the minimap.
/// </summary>
public sealed class RenderTextureView : Behaviour
{
    /// <summary>Order among the render hooks: after the 3D pass (0), before the interface (100).</summary>
    public const int RenderOrder = 50;

    public RenderTexture? texture;
    public Rect rect = new(16, 16, 256, 256);
    public Color tint = Color.white;

    /// <summary>A frame drawn around the picture, in pixels (0 for none).</summary>
    public float border;
    public Color borderColor = new(0.1f, 0.08f, 0.06f, 0.9f);

    private static readonly List<RenderTextureView> Enabled = [];

    static RenderTextureView()
    {
        EngineLoop.AddHook(EngineStage.Render, RenderOrder, DrawAll);
        EngineLoop.AddHook(EngineStage.Reset, 0, Enabled.Clear);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Enabled.Add(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Enabled.Remove(this);
    }

    /// <summary>Called after each view is drawn, so owners (the minimap) can draw over their picture.</summary>
    internal Action<RenderTextureView>? drawn;

    private static void DrawAll()
    {
        for (int i = 0; i < Enabled.Count; i++)
            Enabled[i].Draw();
    }

    private void Draw()
    {
        if (!texture || !GpuResources.TryGetRenderTexture(texture!, out var gpu))
            return;
        if (border > 0f)
            Graphics2D.DrawRect(new Rect(rect.x - border, rect.y - border, rect.width + 2 * border, rect.height + 2 * border), borderColor);
        var source = new RL.Rectangle(0, 0, gpu.Texture.Width, -gpu.Texture.Height);
        RL.Raylib.DrawTexturePro(gpu.Texture, source, RaylibConvert.ToTopLeft(rect, Screen.height), System.Numerics.Vector2.Zero, 0f, tint.ToRaylib());
        drawn?.Invoke(this);
    }
}
