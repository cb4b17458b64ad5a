using System.Numerics;
using Keldra.Engine.Core;

namespace Keldra.Engine.Rendering;

/// <summary>
/// Keeps its object at <see cref="offset"/> from <see cref="target"/> (in the world's axes, or the target's with
/// <see cref="relativeOffset"/>), easing there at <see cref="smoothing"/> (0 jumps), and looking at the target.
/// Runs in LateUpdate, after the target moved.
/// </summary>
public sealed class CameraFollow : Behaviour
{
    public Transform? target;
    public Vector3 offset = new(0f, 6f, -7f);
    public Vector3 lookOffset = new(0f, 1f, 0f);
    public bool relativeOffset;
    public float smoothing = 6f;

    /// <summary>Puts the object in place at once.</summary>
    public void Snap()
    {
        if (target)
            Place(1f);
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (target)
            Place(smoothing <= 0f ? 1f : Mathf.Clamp01(Time.deltaTime * smoothing));
    }

    private void Place(float blend)
    {
        var t = target!;
        var wanted = t.position + (relativeOffset ? Vector3.Transform(offset, t.rotation) : offset);
        transform.position = Vector3.Lerp(transform.position, wanted, blend);
        transform.LookAt(t.position + lookOffset);
    }
}
