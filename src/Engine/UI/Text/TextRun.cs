using Keldra.Engine.Core;

namespace Keldra.Engine.UI;

/// <summary>A stretch of text with one look: its markup colour (none: the widget's colour) and weight.</summary>
public readonly record struct TextRun(string Text, Color? Color, bool Bold);
