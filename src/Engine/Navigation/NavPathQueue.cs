namespace Keldra.Engine.Navigation;

/// <summary>
/// The agents waiting for a path, served in the order they asked, within a budget of search work per frame:
/// a search the budget does not cover goes on in the next frame, so that many agents asking at once spread
/// their cost over several frames instead of stalling one.
/// </summary>
internal sealed class NavPathQueue
{
    private readonly Queue<NavMeshAgent> waiting = new();
    private readonly HashSet<NavMeshAgent> queued = new(ReferenceEqualityComparer.Instance);

    public int Count => waiting.Count;

    /// <summary>The search work done by the last <see cref="Run"/>, in polygons.</summary>
    public int LastWork { get; private set; }

    public void Add(NavMeshAgent agent)
    {
        if (queued.Add(agent))
        {
            waiting.Enqueue(agent);
        }
    }

    /// <summary>Plans paths until <paramref name="budget"/> polygons were searched or nobody waits.</summary>
    public void Run(int budget)
    {
        int left = budget;
        while (left > 0 && waiting.TryPeek(out NavMeshAgent? agent))
        {
            if (!agent.ContinuePlan(ref left))
            {
                break;
            }

            waiting.Dequeue();
            queued.Remove(agent);
        }

        LastWork = budget - left;
    }

    public void Clear()
    {
        LastWork = 0;
        waiting.Clear();
        queued.Clear();
    }
}
