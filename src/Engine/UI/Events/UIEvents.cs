using Keldra.Engine.Core;

namespace Keldra.Engine.UI;

/// <summary>Sends an interface event to the handlers of an object, or of the nearest object above that has one.</summary>
public static class UIEvents
{
    /// <summary>The first object from <paramref name="start"/> upwards with an enabled handler of the kind.</summary>
    public static GameObject? GetHandler<T>(GameObject? start) where T : class, IEventSystemHandler
    {
        for (Transform? t = start?.transform; t is not null; t = t.parent)
        {
            if (HasHandler<T>(t.gameObject))
                return t.gameObject;
        }
        return null;
    }

    public static bool HasHandler<T>(GameObject go) where T : class, IEventSystemHandler
    {
        List<T> handlers = HandlerBuffer<T>.List;
        go.GetComponents(handlers);
        foreach (T handler in handlers)
        {
            if (handler is not Behaviour b || b.isActiveAndEnabled)
                return true;
        }
        return false;
    }

    /// <summary>Calls every enabled handler of the kind on the object; a failing handler is logged and the rest still run.</summary>
    public static bool Execute<T>(GameObject? go, Action<T> call) where T : class, IEventSystemHandler
    {
        if (go is null || !go)
            return false;
        bool any = false;
        foreach (T handler in go.GetComponents<T>())
        {
            if (handler is Behaviour b && !b.isActiveAndEnabled)
                continue;
            any = true;
            try
            {
                call(handler);
            }
            catch (Exception e)
            {
                Debug.LogException(e);
            }
        }
        return any;
    }

    /// <summary>Sends the event to the nearest object from <paramref name="start"/> upwards that takes it; returns that object.</summary>
    public static GameObject? ExecuteHierarchy<T>(GameObject? start, Action<T> call) where T : class, IEventSystemHandler
    {
        GameObject? target = GetHandler<T>(start);
        Execute(target, call);
        return target;
    }
}
