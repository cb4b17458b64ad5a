namespace Keldra.Engine.Core;

/// <summary>Work the engine finishes over several frames, such as a background scene load.</summary>
public class AsyncOperation : YieldInstruction
{
    private Action<AsyncOperation>? _completed;

    /// <summary>0..1; a scene load held back by <see cref="allowSceneActivation"/> stays at 0.9.</summary>
    public float progress { get; internal set; }

    public bool isDone { get; private set; }

    /// <summary>When false, a finished background load waits before its scene appears.</summary>
    public bool allowSceneActivation { get; set; } = true;

    public int priority { get; set; }

    /// <summary>Raised when the operation is done; a handler added afterwards runs at once.</summary>
    public event Action<AsyncOperation> completed
    {
        add
        {
            if (isDone)
                Notify(value);
            else
                _completed += value;
        }
        remove => _completed -= value;
    }

    internal void Complete()
    {
        if (isDone)
            return;
        progress = 1f;
        isDone = true;
        Action<AsyncOperation>? handlers = _completed;
        _completed = null;
        if (handlers is not null)
            Notify(handlers);
    }

    private void Notify(Action<AsyncOperation> handlers)
    {
        try
        {
            handlers(this);
        }
        catch (Exception e)
        {
            Debug.LogException(e);
        }
    }
}
