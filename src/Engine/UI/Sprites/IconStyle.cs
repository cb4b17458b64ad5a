using Keldra.Engine.Core;

namespace Keldra.Engine.UI;

/// <summary>How one generated icon looks: a glyph in a colour on a dark tile, framed in the rarity's colour.</summary>
public readonly record struct IconStyle(IconShape Shape, Color Color, Color Frame);
