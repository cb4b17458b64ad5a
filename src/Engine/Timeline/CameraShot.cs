using Keldra.Engine.Rendering;

namespace Keldra.Engine.Timeline;

/// <summary>From <see cref="start"/> for <see cref="duration"/> seconds the picture comes from <see cref="camera"/>.</summary>
public sealed class CameraShot
{
    public CameraShot(float start, float duration, Camera camera)
    {
        this.start = start;
        this.duration = duration;
        this.camera = camera;
    }

    public float start { get; }
    public float duration { get; }

    /// <summary>The shot's camera; may be replaced at run time.</summary>
    public Camera camera { get; set; }
}
