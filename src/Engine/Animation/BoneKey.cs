using System.Numerics;
using Keldra.Engine.Core;

namespace Keldra.Engine.Animation;

/// <summary>
/// One key of a bone curve: at <see cref="time"/> seconds the bone is turned by <see cref="rotation"/> in its own
/// frame and moved by <see cref="offset"/> in its parent's frame, both relative to its rest pose.
/// </summary>
public readonly struct BoneKey
{
    public BoneKey(float time, Quaternion rotation, Vector3 offset = default)
    {
        this.time = time;
        this.rotation = rotation;
        this.offset = offset;
    }

    /// <summary>A key from Euler angles in degrees (applied Z, then X, then Y).</summary>
    public BoneKey(float time, Vector3 eulerDegrees, Vector3 offset = default)
        : this(time, QuaternionEx.Euler(eulerDegrees), offset)
    {
    }

    public float time { get; }
    public Quaternion rotation { get; }
    public Vector3 offset { get; }
}
