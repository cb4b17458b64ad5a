namespace Keldra.Engine.Rendering;

/// <summary>
/// Particles emitted at once, <see cref="time"/> seconds into each play of the system, <see cref="cycleCount"/>
/// times (0 = every <see cref="repeatInterval"/> while the system plays).
/// </summary>
public struct ParticleBurst
{
    public float time;
    public int minCount;
    public int maxCount;
    public int cycleCount;
    public float repeatInterval;

    public ParticleBurst(float time, int count, int cycleCount = 1, float repeatInterval = 0.01f)
    {
        this.time = time;
        minCount = maxCount = count;
        this.cycleCount = cycleCount;
        this.repeatInterval = repeatInterval;
    }
}
