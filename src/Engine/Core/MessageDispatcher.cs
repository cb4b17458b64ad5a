namespace Keldra.Engine.Core;

/// <summary>Calls a method by name on the enabled behaviours of objects; a missing receiver is not an error.</summary>
internal static class MessageDispatcher
{
    public static void Send(GameObject target, string methodName, object? argument)
    {
        if (!target.activeInHierarchy)
            return;
        Behaviour[] receivers = target.GetComponents<Behaviour>();
        foreach (Behaviour b in receivers)
        {
            if (b.isActiveAndEnabled)
                MethodLookup.TryCall(b, methodName, argument, out _);
        }
    }

    public static void Broadcast(GameObject root, string methodName, object? argument)
    {
        if (!root.activeInHierarchy)
            return;
        Send(root, methodName, argument);
        Transform t = root.transform;
        for (int i = 0; i < t.childCount; i++)
            Broadcast(t.GetChild(i).gameObject, methodName, argument);
    }

    public static void SendUpwards(GameObject start, string methodName, object? argument)
    {
        for (Transform? t = start.transform; t is not null; t = t.parent)
            Send(t.gameObject, methodName, argument);
    }
}
