namespace Keldra.Engine.UI;

/// <summary>Everything a text's layout depends on, so it is redone only when one of them changes.</summary>
internal readonly record struct TextLayoutKey(List<TextRun> Runs, float Width, float Height, TextSettings Settings, ITextMeasurer Measurer);
