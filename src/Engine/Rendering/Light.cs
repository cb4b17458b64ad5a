using Keldra.Engine.Core;

namespace Keldra.Engine.Rendering;

/// <summary>A light of the lit shader: directional along the object's forward axis, or a point light with a range.</summary>
public sealed class Light : Behaviour
{
    internal static readonly List<Light> Enabled = [];

    public LightType type = LightType.Directional;
    public Color color = Color.white;
    public float intensity = 1f;

    /// <summary>Distance at which a point light has faded to nothing.</summary>
    public float range = 10f;

    /// <summary>The layers this light reaches, one bit per layer; every layer unless narrowed.</summary>
    public int cullingMask = ~0;

    protected override void OnEnable()
    {
        base.OnEnable();
        Enabled.Add(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Enabled.Remove(this);
    }
}
