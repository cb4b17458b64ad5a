using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.UI;

namespace Vantor.KeldraARPG1.Engine.UI;

/// <summary>Marks a dialogue's speech panel, so notices can keep clear of it while it shows.</summary>
public class SpeechPanel : Behaviour
{
    private static readonly List<SpeechPanel> Shown = [];
    private static readonly Vector3[] Corners = new Vector3[4];

    /// <summary>Whether any speech panel is on screen.</summary>
    public static bool AnyShown => Shown.Count > 0;

    /// <summary>
    /// The highest top edge of the speech panels on screen, in the world (screen) units every canvas draws in, so a
    /// notice on a canvas scaled otherwise still finds it; none while no panel shows.
    /// </summary>
    public static float? ShownTop()
    {
        float? top = null;
        foreach (SpeechPanel panel in Shown)
        {
            if (panel.transform is not RectTransform rect)
                continue;
            rect.GetWorldCorners(Corners);
            float edge = MathF.Max(Corners[1].Y, Corners[2].Y);
            top = top is { } t ? MathF.Max(t, edge) : edge;
        }
        return top;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Shown.Add(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Shown.Remove(this);
    }
}
