using System.Reflection;

namespace Keldra.Engine.Core;

/// <summary>Runs delayed and repeating method calls by name, in game time.</summary>
internal static class InvokeScheduler
{
    private static readonly SlotList<InvokeEntry> Pending = new();

    public static void Schedule(Behaviour owner, string methodName, float delay, float repeatRate)
    {
        MethodInfo? method = MethodLookup.FindParameterless(owner.GetType(), methodName);
        if (method is null)
        {
            Debug.LogError($"Invoke: {owner.GetType().Name} has no method '{methodName}' without parameters");
            return;
        }
        var call = (Action)Delegate.CreateDelegate(typeof(Action), owner, method);
        Pending.Add(new InvokeEntry(owner, methodName, call, Time.CurrentTimeAsDouble + Math.Max(0f, delay), repeatRate));
    }

    /// <summary>
    /// Calls what is due, also on a disabled behaviour or an inactive object, as the reference engine does; only
    /// destroying the behaviour (or cancelling) ends its calls.
    /// </summary>
    public static void Run()
    {
        ReadOnlySpan<InvokeEntry> snapshot = Pending.Snapshot();
        double now = Time.TimeAsDouble;
        foreach (InvokeEntry entry in snapshot)
        {
            if (((ISlotted)entry).Slot < 0 || entry.Due > now + 1e-6)
                continue;
            if (entry.Owner.IsDestroyed)
            {
                Pending.Remove(entry);
                continue;
            }
            if (entry.RepeatRate > 0f)
                entry.Due += entry.RepeatRate;
            else
                Pending.Remove(entry);
            try
            {
                entry.Call();
            }
            catch (Exception e)
            {
                Debug.LogException(e, entry.Owner);
            }
        }
    }

    public static void Cancel(Behaviour owner, string? methodName)
    {
        for (int i = 0; i < Pending.RawCount; i++)
        {
            InvokeEntry? entry = Pending.RawAt(i);
            if (entry is not null && ReferenceEquals(entry.Owner, owner) && (methodName is null || entry.MethodName == methodName))
                Pending.Remove(entry);
        }
    }

    public static bool IsPending(Behaviour owner, string? methodName)
    {
        for (int i = 0; i < Pending.RawCount; i++)
        {
            InvokeEntry? entry = Pending.RawAt(i);
            if (entry is not null && ReferenceEquals(entry.Owner, owner) && (methodName is null || entry.MethodName == methodName))
                return true;
        }
        return false;
    }

    public static void Reset() => Pending.Clear();
}
