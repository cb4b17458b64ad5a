using Keldra.Engine.Core;

namespace Keldra.Engine.UI;

/// <summary>A piece of text placed in its rectangle: x and y from the rectangle's top-left corner, y downwards.</summary>
public readonly record struct LaidRun(string Text, Color? Color, bool Bold, float X, float Y, float Width);
