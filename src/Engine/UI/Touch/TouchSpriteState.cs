using Keldra.Engine.Core;
using Keldra.Engine.Rendering;

namespace Keldra.Engine.UI;

/// <summary>How an on-screen button looks in one state: a sprite (none keeps the image's own), a tint and a scale.</summary>
[Serializable]
public sealed class TouchSpriteState
{
    public Sprite? sprite;
    public Color tint = Color.white;
    public float scale = 1f;
}
