namespace Keldra.Engine.UI;

/// <summary>What a window looks like once its transition is over.</summary>
public enum VisualState
{
    Shown = 0,
    Hidden = 1,
}
