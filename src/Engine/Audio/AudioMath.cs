namespace Keldra.Engine.Audio;

/// <summary>The distance fade of positional sounds.</summary>
public static class AudioMath
{
    /// <summary>Full volume up to the minimum distance, silent from the maximum, a straight fade between.</summary>
    public static float DistanceGain(float distance, float minDistance, float maxDistance)
    {
        if (distance <= minDistance)
            return 1f;
        if (distance >= maxDistance || maxDistance <= minDistance)
            return 0f;
        return 1f - (distance - minDistance) / (maxDistance - minDistance);
    }
}
