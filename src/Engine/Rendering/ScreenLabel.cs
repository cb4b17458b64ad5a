using System.Numerics;
using Keldra.Engine.Core;

namespace Keldra.Engine.Rendering;

/// <summary>A line of text in the built-in font at a fixed place on the screen, drawn over the 3D picture.</summary>
public sealed class ScreenLabel : Behaviour
{
    private static readonly List<ScreenLabel> Enabled = [];

    public string text = "";

    /// <summary>The text's top-left corner in pixels from the top-left corner of the screen.</summary>
    public Vector2 position = new(10f, 10f);
    public int fontSize = 20;
    public Color color = Color.white;

    internal static void DrawAll()
    {
        foreach (var label in Enabled)
        {
            if (label.text.Length > 0)
                Graphics2D.DrawText(label.text, new Vector2(label.position.X, Screen.height - label.position.Y), label.fontSize, label.color);
        }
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
}
