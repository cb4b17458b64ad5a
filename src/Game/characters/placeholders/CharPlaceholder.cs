using Keldra.Engine.Core;

namespace Vantor.KeldraARPG1.Controllers;

/// <summary>A marker of where a character stands on a map, with the figure shown in the editor in its place; the marker goes with it.</summary>
public class CharPlaceholder : Behaviour
{
    /// <summary>The visual marker; its meshes are switched off when the map starts. May be none.</summary>
    public GameObject? Placeholder;

    /// <summary>The marker stands for the hero's ally rather than the hero.</summary>
    public bool IsAlly;

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (Placeholder != null)
            Destroy(Placeholder);
    }
}
