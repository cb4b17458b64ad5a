namespace Keldra.Engine.Core;

/// <summary>
/// An ordered set that the frame loop walks either through a snapshot or in place: items added while it is
/// walked take effect for the next walk, and nothing is allocated once the arrays have grown. The snapshot is
/// copied again only after the set changed; a walk in place copies nothing, skips the slots emptied meanwhile,
/// and leaves the closing of holes until no walk is running and enough of them have gathered. A list is
/// walked one way only.
/// </summary>
internal sealed class SlotList<T> where T : class, ISlotted
{
    private T?[] _items = new T?[32];
    private T[] _snapshot = new T[32];
    private int _count;
    private int _holes;
    private int _snapshotCount;
    private bool _changed;
    private int _walks;

    public int Count => _count - _holes;

    /// <summary>Upper bound for <see cref="RawAt"/>; walking raw slots is safe while items are removed.</summary>
    public int RawCount => _count;

    public T? RawAt(int index) => _items[index];

    public void Add(T item)
    {
        if (item.Slot >= 0)
            return;
        if (_count == _items.Length)
        {
            if (_walks == 0)
                Compact();
            if (_count == _items.Length)
                Array.Resize(ref _items, _items.Length * 2);
        }
        item.Slot = _count;
        _items[_count++] = item;
        _changed = true;
    }

    public void Remove(T item)
    {
        int slot = item.Slot;
        if (slot >= 0 && slot < _count && ReferenceEquals(_items[slot], item))
        {
            _items[slot] = null;
            _holes++;
            _changed = true;
        }
        item.Slot = -1;
    }

    /// <summary>
    /// Starts a walk in place: visit <see cref="RawAt"/> below the returned count, skipping empty slots, then
    /// call <see cref="EndWalk"/>. Slots keep their items for as long as any walk runs.
    /// </summary>
    public int BeginWalk()
    {
        _walks++;
        return _count;
    }

    public void EndWalk()
    {
        if (--_walks == 0 && _holes > 0 && _holes * 4 >= _count)
            Compact();
    }

    /// <summary>The live items in order, in an array reused by the next call.</summary>
    public ReadOnlySpan<T> Snapshot()
    {
        if (_changed)
        {
            if (_holes > 0)
                Compact();
            if (_snapshot.Length < _count)
                _snapshot = new T[_items.Length];
            Array.Copy(_items, _snapshot, _count);
            if (_snapshotCount > _count)
                Array.Clear(_snapshot, _count, _snapshotCount - _count);
            _snapshotCount = _count;
            _changed = false;
        }
        return new ReadOnlySpan<T>(_snapshot, 0, _snapshotCount);
    }

    public void Clear()
    {
        for (int i = 0; i < _count; i++)
        {
            if (_items[i] is { } item)
                item.Slot = -1;
        }
        Array.Clear(_items);
        Array.Clear(_snapshot);
        _count = 0;
        _holes = 0;
        _snapshotCount = 0;
        _changed = false;
    }

    private void Compact()
    {
        int write = 0;
        for (int read = 0; read < _count; read++)
        {
            T? item = _items[read];
            if (item is null)
                continue;
            item.Slot = write;
            _items[write++] = item;
        }
        Array.Clear(_items, write, _count - write);
        _count = write;
        _holes = 0;
    }
}
