using System.Numerics;

namespace Vantor.KeldraARPG1.Controls;

/// <summary>What the player asked of a menu in one frame: a step in a direction (screen axes, y up) and a press of the chosen control.</summary>
public readonly record struct MenuIntent(Vector2 Step, bool Submit)
{
    public bool IsEmpty => Step == Vector2.Zero && !Submit;
}
