using Keldra.Engine.Core;

namespace Keldra.Engine.Rendering.Figures;

/// <summary>An optional piece of a figure: the part object's <see cref="name"/>, its shape and colour, and whether it starts shown.</summary>
public readonly record struct FigureAccessory(string name, AccessoryKind kind, Color color, bool visible = true);
