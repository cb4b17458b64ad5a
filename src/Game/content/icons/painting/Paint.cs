using Keldra.Engine.Core;

namespace Vantor.KeldraARPG1.Content;

/// <summary>
/// How a shape is filled: its colour, lit from the upper left across the shape (<see cref="Shade"/> is how
/// much lighter the lit side is), or from the centre out when <see cref="Radial"/>, and darkened along its
/// edge so that touching parts stay apart.
/// </summary>
internal readonly record struct Paint(Color Base, float Shade = 0.35f, float Edge = 0.3f, bool Radial = false)
{
    public static implicit operator Paint(Color color) => new(color);

    /// <summary>A flat colour: no light, no edge.</summary>
    public static Paint Flat(Color color) => new(color, 0f, 0f);
}
