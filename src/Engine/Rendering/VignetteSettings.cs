using Keldra.Engine.Core;

namespace Keldra.Engine.Rendering;

/// <summary>The darkened corners of a post-processing profile.</summary>
[Serializable]
public sealed class VignetteSettings
{
    public bool enabled;
    public Color color = Color.black;

    /// <summary>0 none, 1 the corners fully in <see cref="color"/>.</summary>
    public float intensity = 0.35f;

    /// <summary>How softly the darkening fades towards the centre (0 hard, 1 soft).</summary>
    public float smoothness = 0.5f;
}
