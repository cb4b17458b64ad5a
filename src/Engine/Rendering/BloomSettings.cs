namespace Keldra.Engine.Rendering;

/// <summary>The glow of a post-processing profile: pixels brighter than <see cref="threshold"/> blurred and added back.</summary>
[Serializable]
public sealed class BloomSettings
{
    public bool enabled;
    public float threshold = 0.8f;
    public float intensity = 0.5f;
}
