using Keldra.Engine.Core;

namespace Keldra.Engine.UI;

/// <summary>A list of listeners of two values, called in the order added; a failing listener is logged and the others still run.</summary>
public sealed class UIEvent<T1, T2>
{
    private readonly List<Action<T1, T2>> _listeners = [];

    public void AddListener(Action<T1, T2> listener) => _listeners.Add(listener);

    public void RemoveListener(Action<T1, T2> listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public int listenerCount => _listeners.Count;

    public void Invoke(T1 first, T2 second)
    {
        foreach (Action<T1, T2> listener in _listeners.ToArray())
        {
            try
            {
                listener(first, second);
            }
            catch (Exception e)
            {
                Debug.LogException(e);
            }
        }
    }
}
