namespace Keldra.Engine.UI;

/// <summary>A run of a canvas's vertices drawn with one texture in one call.</summary>
internal readonly record struct UIMeshBatch(object? Texture, int Start, int Count);
