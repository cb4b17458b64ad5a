using System.Numerics;
using Keldra.Engine.Core;

namespace Keldra.Engine.UI;

/// <summary>
/// Marks a part of the interface (a panel, a button) that world labels keep off: while it is shown, a label that
/// would touch its rectangle is left out, so no name is half hidden under a panel.
/// </summary>
public sealed class WorldLabelBlocker : Behaviour
{
    private static readonly List<WorldLabelBlocker> Enabled = [];
    private readonly Vector3[] corners = new Vector3[4];

    /// <summary>The blockers shown now.</summary>
    internal static List<WorldLabelBlocker> Shown => Enabled;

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

    /// <summary>The blocked rectangle in screen pixels from the top-left corner; none without a rect transform.</summary>
    internal Rect? ScreenRect()
    {
        if (GetComponent<RectTransform>() is not { } rect)
            return null;
        rect.GetWorldCorners(corners);
        float xMin = MathF.Min(corners[0].X, corners[2].X), xMax = MathF.Max(corners[0].X, corners[2].X);
        float yMin = MathF.Min(corners[0].Y, corners[2].Y), yMax = MathF.Max(corners[0].Y, corners[2].Y);
        return new Rect(xMin, Screen.height - yMax, xMax - xMin, yMax - yMin);
    }
}
