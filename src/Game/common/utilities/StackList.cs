namespace Vantor.KeldraARPG1.Common;

/// <summary>A list used as a stack: the end of the list is the top.</summary>
public class StackList<T> : List<T>
{
    public void Push(T item) => Add(item);

    /// <summary>Removes and returns the top; the type's default when empty.</summary>
    public T? Pop()
    {
        if (Count == 0)
            return default;
        var top = this[Count - 1];
        RemoveAt(Count - 1);
        return top;
    }

    public T? Peek() => Count == 0 ? default : this[Count - 1];
}
