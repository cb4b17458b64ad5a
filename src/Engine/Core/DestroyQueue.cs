namespace Keldra.Engine.Core;

/// <summary>Objects waiting for the end of the frame (or of their delay) to be destroyed.</summary>
internal static class DestroyQueue
{
    private static readonly List<(Object Target, double Due)> Waiting = new();

    public static void Enqueue(Object target, float delay)
        => Waiting.Add((target, Time.CurrentTimeAsDouble + Math.Max(0f, delay)));

    /// <summary>Destroys everything that is due, including what OnDestroy callbacks queue along the way.</summary>
    public static void Flush()
    {
        double now = Time.TimeAsDouble + 1e-6;
        bool destroyedAny = true;
        while (destroyedAny)
        {
            destroyedAny = false;
            for (int i = 0; i < Waiting.Count; i++)
            {
                (Object target, double due) = Waiting[i];
                if (due > now && !target.IsDestroyed)
                    continue;
                Waiting.RemoveAt(i--);
                if (target.IsDestroyed)
                    continue;
                target.DestroyNow();
                destroyedAny = true;
            }
        }
    }

    public static void Reset() => Waiting.Clear();
}
