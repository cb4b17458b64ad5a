using Keldra.Engine.Core;

namespace Keldra.Engine.UI;

/// <summary>
/// A graphic in drawing order with what the objects above it decide: the group alpha, whether the pointer may
/// hit it, and the clip rectangle of the masks above (screen pixels, y up), if any.
/// </summary>
internal readonly record struct UIDrawItem(Graphic Graphic, float Alpha, bool Blocks, Rect? Clip);
