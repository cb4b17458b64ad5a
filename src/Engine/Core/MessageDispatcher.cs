using System.Buffers;

namespace Keldra.Engine.Core;

/// <summary>
/// Calls a method by name on every behaviour of active objects, enabled or not, as the reference engine does;
/// a missing receiver is not an error.
/// </summary>
internal static class MessageDispatcher
{
    public static void Send(GameObject target, string methodName, object? argument)
    {
        if (!target.activeInHierarchy)
            return;
        Behaviour[] receivers = target.GetComponents<Behaviour>();
        foreach (Behaviour b in receivers)
        {
            if (b)
                MethodLookup.TryCall(b, methodName, argument, out _);
        }
    }

    public static void Broadcast(GameObject root, string methodName, object? argument)
    {
        if (!root.activeInHierarchy)
            return;
        Send(root, methodName, argument);
        // A receiver may destroy or move a child; the children as they were when the message arrived still hear it.
        Transform t = root.transform;
        int count = t.childCount;
        if (count == 0)
            return;
        Transform[] children = ArrayPool<Transform>.Shared.Rent(count);
        try
        {
            for (int i = 0; i < count; i++)
                children[i] = t.GetChild(i);
            for (int i = 0; i < count; i++)
            {
                if (children[i])
                    Broadcast(children[i].gameObject, methodName, argument);
            }
        }
        finally
        {
            ArrayPool<Transform>.Shared.Return(children, clearArray: true);
        }
    }

    public static void SendUpwards(GameObject start, string methodName, object? argument)
    {
        for (Transform? t = start.transform; t is not null; t = t.parent)
            Send(t.gameObject, methodName, argument);
    }
}
