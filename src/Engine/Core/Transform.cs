/*
 * Keeps an object's local pose and its links in the hierarchy, and derives world values by walking
 * up the parents on each read, so no world value is cached. Setting a world value converts it
 * through the parent into a local one. A transform is listed either in its parent's child list or,
 * without a parent, through its game object in the scene's Roots; SetParent, TakeOver and the
 * sibling methods edit those lists. Moving a parent does not set hasChanged on its children,
 * although their world values change.
 */
using System.Collections;
using System.Numerics;

namespace Keldra.Engine.Core;

/// <summary>
/// Position, rotation and scale of an object relative to its parent, and its place among its siblings.
/// World values are worked out from the chain of parents when asked.
/// </summary>
public class Transform : Component, IEnumerable<Transform>
{
    /// <summary>
    /// List order is sibling order: GetChild, Find and the enumerators all follow it.
    /// </summary>
    private readonly List<Transform> _children = new();
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    /// <summary>
    /// Null for a root, whose local values then are its world values.
    /// </summary>
    private Transform? _parent;

    /// <summary>Set whenever the transform changes; the engine never clears it.</summary>
    public bool hasChanged { get; set; } = true;

    // ---- local values ----

    public Vector3 localPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            hasChanged = true;
        }
    }

    public Quaternion localRotation
    {
        get => _localRotation;
        set
        {
            // Kept at unit length, so that turning a vector does not stretch it and repeated
            // Rotate calls do not build up error.
            _localRotation = Quaternion.Normalize(value);
            hasChanged = true;
        }
    }

    public Vector3 localScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            hasChanged = true;
        }
    }

    public Vector3 localEulerAngles
    {
        // Worked out from the quaternion on each read, so the angles read back need not be the
        // ones assigned.
        get => QuaternionEx.EulerAngles(_localRotation);
        set => localRotation = QuaternionEx.Euler(value);
    }

    // ---- world values ----

    public Vector3 position
    {
        get => _parent is null ? _localPosition : _parent.TransformPoint(_localPosition);
        set => localPosition = _parent is null ? value : _parent.InverseTransformPoint(value);
    }

    public Quaternion rotation
    {
        // In a quaternion product the right-hand factor turns first: the local turn, then the
        // parent's. The setter undoes the parent's turn from the left for the same reason.
        get => _parent is null ? _localRotation : _parent.rotation * _localRotation;
        set => localRotation = _parent is null ? value : Quaternion.Inverse(_parent.rotation) * value;
    }

    public Vector3 eulerAngles
    {
        get => QuaternionEx.EulerAngles(rotation);
        set => rotation = QuaternionEx.Euler(value);
    }

    /// <summary>World scale as the product of the local scales up the chain (exact without skewed parents).</summary>
    public Vector3 lossyScale => _parent is null ? _localScale : _parent.lossyScale * _localScale;

    public Vector3 forward
    {
        get => Vector3.Transform(Vector3.UnitZ, rotation);
        set => rotation = QuaternionEx.LookRotation(value, Vector3.UnitY);
    }

    public Vector3 right
    {
        get => Vector3.Transform(Vector3.UnitX, rotation);
        // Replaces the whole rotation with the turn from the unit axis to the given direction; the
        // previous rotation has no influence.
        set => rotation = QuaternionEx.FromToRotation(Vector3.UnitX, value);
    }

    public Vector3 up
    {
        get => Vector3.Transform(Vector3.UnitY, rotation);
        set => rotation = QuaternionEx.FromToRotation(Vector3.UnitY, value);
    }

    /// <summary>Row-vector matrix (System.Numerics convention): a point times it gives the world point.</summary>
    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            // With row vectors the leftmost factor acts first, so the order is scale, rotation,
            // translation, and then the parents' matrices. It matches the steps of TransformPoint.
            Matrix4x4 local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation)
                * Matrix4x4.CreateTranslation(_localPosition);
            return _parent is null ? local : local * _parent.localToWorldMatrix;
        }
    }

    /// <summary>
    /// A zero scale on any axis leaves no inverse, and identity is returned. InverseTransformPoint
    /// instead gives 0 on just the flattened axis.
    /// </summary>
    public Matrix4x4 worldToLocalMatrix => Matrix4x4.Invert(localToWorldMatrix, out Matrix4x4 inverse) ? inverse : Matrix4x4.Identity;

    // ---- conversions ----

    public Vector3 TransformPoint(Vector3 point)
    {
        // Each pass lifts the point from one transform's space into its parent's. For example,
        // (1,0,0) under an unrotated root at (10,0,0) with scale 2 becomes (12,0,0).
        for (Transform? t = this; t is not null; t = t._parent)
            point = t._localPosition + Vector3.Transform(point * t._localScale, t._localRotation);
        return point;
    }

    public Vector3 TransformPoint(float x, float y, float z) => TransformPoint(new Vector3(x, y, z));

    public Vector3 InverseTransformPoint(Vector3 point)
    {
        // The recursion reaches the root first, so the levels are undone from the outside in, the
        // reverse of TransformPoint. Within a level the position comes off first, then the
        // rotation, then the scale: (12,0,0) under a root at (10,0,0) with scale 2 gives (1,0,0).
        if (_parent is not null)
            point = _parent.InverseTransformPoint(point);
        return SafeDivide(Vector3.Transform(point - _localPosition, Quaternion.Inverse(_localRotation)), _localScale);
    }

    /// <summary>
    /// Applies rotation only, so the length is kept whatever the scales are.
    /// </summary>
    public Vector3 TransformDirection(Vector3 direction) => Vector3.Transform(direction, rotation);

    public Vector3 InverseTransformDirection(Vector3 direction) => Vector3.Transform(direction, Quaternion.Inverse(rotation));

    /// <summary>Like a direction, but scaled as well.</summary>
    public Vector3 TransformVector(Vector3 vector)
    {
        for (Transform? t = this; t is not null; t = t._parent)
            vector = Vector3.Transform(vector * t._localScale, t._localRotation);
        return vector;
    }

    public Vector3 InverseTransformVector(Vector3 vector)
    {
        if (_parent is not null)
            vector = _parent.InverseTransformVector(vector);
        return SafeDivide(Vector3.Transform(vector, Quaternion.Inverse(_localRotation)), _localScale);
    }

    /// <summary>
    /// A zero scale component gives 0 on that axis, which keeps infinities and NaN from entering
    /// the stored local values.
    /// </summary>
    private static Vector3 SafeDivide(Vector3 v, Vector3 scale)
        => new(scale.X != 0f ? v.X / scale.X : 0f, scale.Y != 0f ? v.Y / scale.Y : 0f, scale.Z != 0f ? v.Z / scale.Z : 0f);

    // ---- movement ----

    public void SetPositionAndRotation(Vector3 newPosition, Quaternion newRotation)
    {
        rotation = newRotation;
        position = newPosition;
    }

    /// <summary>
    /// A Self translation is turned by the rotation but not scaled, so its length is in world units
    /// even under a scaled parent.
    /// </summary>
    public void Translate(Vector3 translation, Space relativeTo = Space.Self)
        => position += relativeTo == Space.Self ? TransformDirection(translation) : translation;

    public void Translate(float x, float y, float z, Space relativeTo = Space.Self) => Translate(new Vector3(x, y, z), relativeTo);

    public void Rotate(Vector3 eulers, Space relativeTo = Space.Self)
    {
        Quaternion turn = QuaternionEx.Euler(eulers);
        // Multiplying on the right turns about the object's own axes, on the left about the
        // world's.
        if (relativeTo == Space.Self)
            localRotation = _localRotation * turn;
        else
            rotation = turn * rotation;
    }

    public void Rotate(float xAngle, float yAngle, float zAngle, Space relativeTo = Space.Self)
        => Rotate(new Vector3(xAngle, yAngle, zAngle), relativeTo);

    public void Rotate(Vector3 axis, float angle, Space relativeTo = Space.Self)
    {
        Quaternion turn = QuaternionEx.AngleAxis(angle, axis);
        if (relativeTo == Space.Self)
            localRotation = _localRotation * turn;
        else
            rotation = turn * rotation;
    }

    /// <summary>Turns about a world axis through a world point, moving and rotating the transform.</summary>
    public void RotateAround(Vector3 point, Vector3 axis, float angle)
    {
        Quaternion turn = QuaternionEx.AngleAxis(angle, axis);
        // The offset from the point is turned, not the position itself, which keeps the distance
        // to the point. The same turn is then added to the rotation, so the object keeps facing
        // the point as it did before.
        position = point + Vector3.Transform(position - point, turn);
        rotation = turn * rotation;
    }

    /// <summary>Turns so that forward points at the target; nothing happens when the target is where we are.</summary>
    public void LookAt(Vector3 worldPosition, Vector3? worldUp = null)
    {
        Vector3 direction = worldPosition - position;
        // The limit is on the squared length, so targets nearer than about 0.000001 units count as
        // the same place and give no direction to look in.
        if (direction.LengthSquared() < 1e-12f)
            return;
        rotation = QuaternionEx.LookRotation(direction, worldUp ?? Vector3.UnitY);
    }

    public void LookAt(Transform target, Vector3? worldUp = null) => LookAt(target.position, worldUp);

    // ---- hierarchy ----

    public Transform? parent
    {
        get => _parent;
        set => SetParent(value, true);
    }

    public Transform root
    {
        get
        {
            Transform t = this;
            while (t._parent is not null)
                t = t._parent;
            return t;
        }
    }

    public int childCount => _children.Count;

    public Transform GetChild(int index) => _children[index];

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == _parent || IsDestroyed)
            return;
        // IsChildOf also counts the transform itself, so this refuses self-parenting as well as
        // cycles, which would make the walks up the parents endless.
        if (newParent is not null && newParent.IsChildOf(this))
        {
            Debug.LogError($"Cannot put '{name}' under its own descendant '{newParent.name}'");
            return;
        }
        // World values must be read before the links change, because they are derived from the old
        // parent chain.
        Vector3 worldPosition = position;
        Quaternion worldRotation = rotation;
        Vector3 worldScale = lossyScale;
        GameObject go = gameObject;
        if (_parent is not null)
            _parent._children.Remove(this);
        else
            go.Scene.Roots.Remove(go);
        _parent = newParent;
        if (newParent is not null)
        {
            // The newcomer becomes the last sibling; its whole subtree then moves to the parent's
            // scene.
            newParent._children.Add(this);
            go.SetSceneRecursive(newParent.gameObject.Scene);
        }
        else
        {
            go.Scene.Roots.Add(go);
        }
        // Otherwise the local values stay untouched and the object moves to wherever they place it
        // under the new parent.
        if (worldPositionStays)
        {
            rotation = worldRotation;
            position = worldPosition;
            Vector3 parentScale = newParent?.lossyScale ?? Vector3.One;
            // Divides out the new parent's scale: world scale 2 under a parent of scale 4 gives a
            // local scale of 0.5.
            localScale = SafeDivide(worldScale, parentScale);
        }
        hasChanged = true;
        // Comes last, once the links, the scene and the local values are settled.
        go.RefreshActive();
    }

    public bool IsChildOf(Transform? ancestor)
    {
        if (ancestor is null)
            return false;
        for (Transform? t = this; t is not null; t = t._parent)
        {
            if (ReferenceEquals(t, ancestor))
                return true;
        }
        return false;
    }

    /// <summary>A descendant by a path of child names such as "Body/RHand"; empty parts are skipped. Inactive children count.</summary>
    public Transform? Find(string path)
    {
        Transform current = this;
        foreach (string part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            // The first child with a matching name is taken and there is no backtracking: with two
            // children called "A", "A/B" looks only inside the first. An empty path returns this
            // transform.
            Transform? next = null;
            foreach (Transform child in current._children)
            {
                if (child.name == part)
                {
                    next = child;
                    break;
                }
            }
            if (next is null)
                return null;
            current = next;
        }
        return current;
    }

    public void DetachChildren()
    {
        // Runs backwards because SetParent removes the child from this list. Children A, B, C are
        // therefore added to the Roots as C, B, A, keeping their world poses.
        for (int i = _children.Count - 1; i >= 0; i--)
            _children[i].SetParent(null);
    }

    public int GetSiblingIndex()
    {
        if (_parent is not null)
            return _parent._children.IndexOf(this);
        return gameObject.Scene.Roots.IndexOf(gameObject);
    }

    public void SetSiblingIndex(int index)
    {
        if (_parent is not null)
            MoveWithin(_parent._children, this, index);
        else
            MoveWithin(gameObject.Scene.Roots, gameObject, index);
        hasChanged = true;
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    private static void MoveWithin<T>(List<T> list, T item, int index)
    {
        int current = list.IndexOf(item);
        if (current < 0)
            return;
        // The index counts after the removal: moving A to 1 in A, B, C gives B, A, C. Clamping
        // sends int.MaxValue to the end and negative values to the front.
        list.RemoveAt(current);
        list.Insert(Math.Clamp(index, 0, list.Count), item);
    }

    /// <summary>
    /// Drops just the list entry; the child's own parent link is left as it is.
    /// </summary>
    internal void RemoveChild(Transform child) => _children.Remove(child);

    /// <summary>Takes the place of <paramref name="old"/> in the tree, with its local values, parent and children.</summary>
    internal void TakeOver(Transform old)
    {
        _localPosition = old._localPosition;
        _localRotation = old._localRotation;
        _localScale = old._localScale;
        _parent = old._parent;
        // Writes into the same slot to keep the sibling index, which SetParent would lose by
        // appending. The old transform must still be in its parent's list.
        if (_parent is not null)
            _parent._children[_parent._children.IndexOf(old)] = this;
        _children.AddRange(old._children);
        foreach (Transform child in _children)
            child._parent = this;
        // The old transform lets go of the children and parent, so that they are not reachable
        // from two transforms.
        old._children.Clear();
        old._parent = null;
        hasChanged = true;
    }

    // ---- children as a sequence ----

    public ChildEnumerator GetEnumerator() => new(this);

    /// <summary>
    /// Serves callers that hold an IEnumerable, such as LINQ; foreach on a Transform itself binds
    /// to the struct enumerator.
    /// </summary>
    IEnumerator<Transform> IEnumerable<Transform>.GetEnumerator()
    {
        for (int i = 0; i < _children.Count; i++)
            yield return _children[i];
    }

    IEnumerator IEnumerable.GetEnumerator() => ((IEnumerable<Transform>)this).GetEnumerator();

    /// <summary>Walks the children by index without allocating.</summary>
    public struct ChildEnumerator
    {
        private readonly Transform _owner;
        private int _index;

        internal ChildEnumerator(Transform owner)
        {
            _owner = owner;
            // Starts before the first child, so Current is valid only after MoveNext has returned
            // true.
            _index = -1;
        }

        public readonly Transform Current => _owner._children[_index];

        /// <summary>
        /// The count is read again at each step: children added during the loop are visited, and
        /// removing the current child makes the loop pass over the next one.
        /// </summary>
        public bool MoveNext() => ++_index < _owner._children.Count;
    }
}
