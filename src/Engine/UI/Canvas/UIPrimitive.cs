using Keldra.Engine.Core;

namespace Keldra.Engine.UI;

/// <summary>
/// A run of triangles of one graphic that share a texture: where its vertices are in the graphic's list and the
/// screen box (pixels from the top-left) they cover. <paramref name="Texture"/> is what the drawing backend binds:
/// a sprite's texture, a font's glyph atlas, or none for plain colour.
/// </summary>
internal readonly record struct UIPrimitive(object? Texture, int Start, int Count, Rect Bounds);
