using Keldra.Engine.Core;

namespace Keldra.Engine.Rendering;

/// <summary>One way of showing the map: what it centres on, how much ground it covers, and where on the screen it sits.</summary>
[Serializable]
public sealed class MinimapDisplayConfig
{
    public GameObject? focusObject;

    /// <summary>Half the width of ground shown, in world units.</summary>
    public float viewSize = 18f;

    /// <summary>Side of the square widget in pixels, and its distance from the top-right corner.</summary>
    public float widgetSize = 200f;

    public float margin = 16f;
}
