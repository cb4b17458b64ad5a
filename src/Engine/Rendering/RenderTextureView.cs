using Keldra.Engine.Core;
using Keldra.Engine.Platform;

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

    /// <summary>The part of the texture shown, in 0..1 from its bottom-left corner.</summary>
    public Rect uvRect = new(0f, 0f, 1f, 1f);

    /// <summary>A frame drawn around the picture, in pixels (0 for none).</summary>
    public float border;
    public Color borderColor = new(0.1f, 0.08f, 0.06f, 0.9f);

    private static readonly List<RenderTextureView> Enabled = [];

    /// <summary>The views shown now (world labels keep off them).</summary>
    internal static List<RenderTextureView> Shown => Enabled;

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
        if (!texture || !Graphics2D.DrawRenderTexture(texture!, uvRect, rect, tint, border, borderColor))
            return;
        drawn?.Invoke(this);
    }
}
