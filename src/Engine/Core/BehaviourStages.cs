namespace Keldra.Engine.Core;

/// <summary>Runs one callback of every enabled behaviour, over a snapshot so behaviours may come and go meanwhile.</summary>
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

    public static void RunFixedUpdate()
    {
        foreach (Behaviour b in EngineWorld.EnabledBehaviours.Snapshot())
        {
            if ((b.Steps & BehaviourSteps.FixedUpdate) != 0 && b.Started && b.isActiveAndEnabled)
                b.RunFixedUpdate();
        }
    }

    public static void RunUpdate()
    {
        foreach (Behaviour b in EngineWorld.EnabledBehaviours.Snapshot())
        {
            if ((b.Steps & BehaviourSteps.Update) != 0 && b.Started && b.isActiveAndEnabled)
                b.RunUpdate();
        }
    }

    public static void RunLateUpdate()
    {
        foreach (Behaviour b in EngineWorld.EnabledBehaviours.Snapshot())
        {
            if ((b.Steps & BehaviourSteps.LateUpdate) != 0 && b.Started && b.isActiveAndEnabled)
                b.RunLateUpdate();
        }
    }
}
