using System.Numerics;
using Keldra.Engine.Core;

namespace Keldra.Engine.Animation;

/// <summary>
/// One key of a clip's root curve: where the character's root stands at <see cref="time"/> seconds and which way
/// it faces, both relative to where the clip began (metres, forward is +Z).
/// </summary>
public readonly struct RootKey
{
    public RootKey(float time, Vector3 position, Quaternion rotation)
    {
        this.time = time;
        this.position = position;
        this.rotation = rotation;
    }

    /// <summary>A key turned <paramref name="yawDegrees"/> about the vertical axis.</summary>
    public RootKey(float time, Vector3 position, float yawDegrees = 0f)
        : this(time, position, QuaternionEx.Euler(0f, yawDegrees, 0f))
    {
    }

    public float time { get; }
    public Vector3 position { get; }
    public Quaternion rotation { get; }
}
