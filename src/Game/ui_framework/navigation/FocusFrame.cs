using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.UI;

namespace Vantor.KeldraARPG1.Controls;

/// <summary>The bright frame around the control that the keyboard or the gamepad has chosen, above every window of the scene.</summary>
public sealed class FocusFrame : Behaviour
{
    /// <summary>Above the dialogs, below the scene fader.</summary>
    public const int SortingOrder = 1500;

    public const float Thickness = 4f;
    public const float Margin = 7f;

    private static readonly Color Glow = new(1f, 0.87f, 0.52f, 1f);

    public RectTransform? frame;
    public Image[] bars = [];

    private readonly Vector3[] corners = new Vector3[4];

    public static FocusFrame Build(Transform parent)
    {
        var canvas = UIBuilder.Canvas("CanvasFocus", SortingOrder);
        canvas.transform.SetParent(parent, false);
        var focus = canvas.gameObject.AddComponent<FocusFrame>();
        focus.frame = UIBuilder.Rect(canvas.transform, "Frame");
        focus.bars = new Image[4];
        for (int i = 0; i < 4; i++)
        {
            var bar = UIBuilder.Panel(focus.frame, "Bar" + i, Glow, false);
            bar.raycastTarget = false;
            var rect = bar.rectTransform;
            // Top, bottom, left, right: each bar hugs one edge of the frame.
            var (min, max, size) = i switch
            {
                0 => (new Vector2(0f, 1f), Vector2.One, new Vector2(0f, Thickness)),
                1 => (Vector2.Zero, new Vector2(1f, 0f), new Vector2(0f, Thickness)),
                2 => (Vector2.Zero, new Vector2(0f, 1f), new Vector2(Thickness, 0f)),
                _ => (new Vector2(1f, 0f), Vector2.One, new Vector2(Thickness, 0f)),
            };
            rect.SetPlacement(min, max, Vector2.Zero, size);
            focus.bars[i] = bar;
        }
        focus.frame.gameObject.SetActive(false);
        return focus;
    }

    /// <summary>Frames the target, a little larger than it, pulsing gently.</summary>
    public void Place(RectTransform target)
    {
        if (frame == null)
            return;
        target.GetWorldCorners(corners);
        var canvasRect = (RectTransform)transform;
        var a = canvasRect.InverseTransformPoint(corners[0]);
        var b = canvasRect.InverseTransformPoint(corners[2]);
        var centre = new Vector2((a.X + b.X) / 2f, (a.Y + b.Y) / 2f);
        var size = new Vector2(MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y)) + new Vector2(2f * Margin);
        frame.SetPlacement(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), centre, size);
        float alpha = 0.75f + 0.25f * MathF.Sin(Time.unscaledTime * 5f);
        foreach (var bar in bars)
            bar.color = new Color(Glow.r, Glow.g, Glow.b, alpha);
        if (!frame.gameObject.activeSelf)
            frame.gameObject.SetActive(true);
    }

    public void Hide()
    {
        if (frame != null && frame.gameObject.activeSelf)
            frame.gameObject.SetActive(false);
    }
}
