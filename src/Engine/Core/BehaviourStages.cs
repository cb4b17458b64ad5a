namespace Keldra.Engine.Core;

/// <summary>Runs one callback of every enabled behaviour, walking the list in place so behaviours may come and go meanwhile.</summary>
internal static class BehaviourStages
{
    private static Behaviour[] _starting = new Behaviour[32];

    /// <summary>Start for each behaviour enabled since the last call, before its first FixedUpdate or Update.</summary>
    public static void RunPendingStarts()
    {
        List<Behaviour> pending = EngineWorld.PendingStarts;
        int count = pending.Count;
        if (count == 0)
            return;
        if (_starting.Length < count)
            _starting = new Behaviour[Math.Max(count, _starting.Length * 2)];
        pending.CopyTo(_starting);
        pending.Clear();
        for (int i = 0; i < count; i++)
        {
            Behaviour b = _starting[i];
            _starting[i] = null!;
            b.StartQueued = false;
            // One that is disabled again before its turn is queued anew when it is next enabled.
            if (!b.Started && b.isActiveAndEnabled)
                b.RunStart();
        }
    }

    public static void RunFixedUpdate() => Run(BehaviourSteps.FixedUpdate);

    public static void RunUpdate() => Run(BehaviourSteps.Update);

    public static void RunLateUpdate() => Run(BehaviourSteps.LateUpdate);

    /// <summary>One callback of every enabled behaviour in place: one enabled meanwhile waits for the next stage.</summary>
    private static void Run(BehaviourSteps step)
    {
        SlotList<Behaviour> enabled = EngineWorld.EnabledBehaviours;
        int count = enabled.BeginWalk();
        try
        {
            for (int i = 0; i < count; i++)
            {
                Behaviour? b = enabled.RawAt(i);
                if (b != null && (b.Steps & step) != 0 && b.Started && b.isActiveAndEnabled)
                    Invoke(b, step);
            }
        }
        finally
        {
            enabled.EndWalk();
        }
    }

    private static void Invoke(Behaviour b, BehaviourSteps step)
    {
        if (step == BehaviourSteps.Update)
            b.RunUpdate();
        else if (step == BehaviourSteps.FixedUpdate)
            b.RunFixedUpdate();
        else
            b.RunLateUpdate();
    }
}
