using Keldra.Engine.Core;

namespace Keldra.Engine.UI;

/// <summary>
/// A canvas's objects as they were at the last look: each active object of the tree in depth-first order with its
/// place among its siblings, its transform and its rectangle's placement, and the chain of objects above the
/// canvas. Comparing the live tree with it finds what changed without the interface being told: objects moved,
/// scaled or turned, rectangles set from outside, objects switched on or off, added, removed or reordered.
/// Looking costs one walk over the tree and allocates nothing once the tree has been seen.
/// </summary>
internal sealed class UITreeSnapshot
{
    private UINodeState[] _entries = new UINodeState[16];
    private UINodeState[] _next = new UINodeState[16];
    private int _count;
    private int _nextCount;
    private readonly List<UINodeState> _above = [];

    /// <summary>
    /// Compares the tree under <paramref name="root"/> with the last look and keeps the new look. Every object whose
    /// rectangle or activity changed goes into <paramref name="changed"/>; an object whose children were added,
    /// removed or reordered counts as changed, and so does the root when anything above it changed. An object that
    /// was only moved, turned or scaled goes into <paramref name="moved"/>. True when anything changed or moved.
    /// </summary>
    public bool Look(Transform root, List<Transform> changed, List<Transform> moved)
    {
        int before = changed.Count + moved.Count;
        if (AboveChanged(root))
            changed.Add(root);
        _nextCount = 0;
        bool seenBefore = _count > 0 && ReferenceEquals(_entries[0].Node, root);
        Visit(root, seenBefore ? 0 : -1, changed, moved);
        if (!seenBefore)
            changed.Add(root);
        (_entries, _next) = (_next, _entries);
        // Forget the objects of the previous look, so that removed ones can be collected.
        Array.Clear(_next, 0, _count);
        _count = _nextCount;
        return changed.Count + moved.Count > before;
    }

    /// <summary>Forgets everything, so that the next look reports the whole tree as changed.</summary>
    public void Forget()
    {
        Array.Clear(_entries, 0, _count);
        _count = 0;
        _above.Clear();
    }

    private void Visit(Transform t, int old, List<Transform> changed, List<Transform> moved)
    {
        int index = Append(t);
        bool active = _next[index].Active;
        if (old >= 0 && !_next[index].SameShape(_entries[old]))
            changed.Add(t);
        else if (old >= 0 && !_next[index].SamePlace(_entries[old]))
            moved.Add(t);
        if (active)
        {
            int count = t.childCount;
            bool alike = old >= 0 && _entries[old].Active && _entries[old].ChildCount == count;
            int oldChild = old + 1;
            for (int i = 0; i < count; i++)
            {
                Transform child = t.GetChild(i);
                alike &= alike && ReferenceEquals(_entries[oldChild].Node, child);
                Visit(child, alike ? oldChild : -1, changed, moved);
                if (alike)
                    oldChild = _entries[oldChild].SubtreeEnd;
            }
            if (old >= 0 && !alike && _entries[old].Active)
                changed.Add(t);
        }
        _next[index].SubtreeEnd = _nextCount;
    }

    private int Append(Transform t)
    {
        if (_nextCount == _next.Length)
            Array.Resize(ref _next, _next.Length * 2);
        _next[_nextCount].Read(t);
        return _nextCount++;
    }

    /// <summary>Whether the objects above the root (a canvas inside another, or under a plain object) moved or changed.</summary>
    private bool AboveChanged(Transform root)
    {
        bool changedAbove = false;
        int i = 0;
        for (Transform? t = root.parent; t is not null; t = t.parent, i++)
        {
            var state = new UINodeState();
            state.Read(t);
            if (i >= _above.Count)
            {
                _above.Add(state);
                changedAbove = true;
            }
            else if (!_above[i].SameAs(state))
            {
                _above[i] = state;
                changedAbove = true;
            }
        }
        if (_above.Count > i)
        {
            _above.RemoveRange(i, _above.Count - i);
            changedAbove = true;
        }
        return changedAbove;
    }
}
