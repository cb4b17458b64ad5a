using System.Numerics;

namespace Keldra.Engine.Timeline;

/// <summary>
/// A point of a fly-through path: where the camera passes at <see cref="time"/> seconds, and, with
/// <see cref="looksAtTarget"/>, the world point it looks at there (else it looks ahead along the path).
/// </summary>
[Serializable]
public sealed class FlythroughPoint
{
    public Vector3 position;
    public float time;
    public bool looksAtTarget;
    public Vector3 target;

    public FlythroughPoint()
    {
    }

    public FlythroughPoint(float time, Vector3 position)
    {
        this.time = time;
        this.position = position;
    }

    public FlythroughPoint(float time, Vector3 position, Vector3 target) : this(time, position)
    {
        looksAtTarget = true;
        this.target = target;
    }
}
