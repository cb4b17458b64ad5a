using System.Numerics;

namespace Keldra.Engine.Audio;

/// <summary>
/// Where a positional sound sits between the speakers, as the listener faces: -1 far left, 1 far right. The
/// sound device's own pan value runs the other way (1 is its left channel), so it is turned round once, here.
/// </summary>
public static class StereoPan
{
    /// <summary>-1..1 from the direction to the source and the listener's right, blended from the centre as the source is positional.</summary>
    public static float Of(Vector3 toSource, Vector3 right, float spatialBlend)
    {
        if (toSource.LengthSquared() <= 1e-6f || spatialBlend <= 0f)
            return 0f;
        return Math.Clamp(Vector3.Dot(Vector3.Normalize(toSource), right) * spatialBlend, -1f, 1f);
    }

    /// <summary>The device's pan value: 0.5 the centre, 1 all in its left channel, 0 all in its right.</summary>
    public static float DeviceValue(float pan) => 0.5f - 0.5f * pan;

}
