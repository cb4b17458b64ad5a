using System.Numerics;

namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>
/// One object of a scene layout: name, placement (local, rotation as Euler degrees), layer, tag, the template it
/// starts from, its components and children. The tree keeps its order, which is the scene order the game's saved
/// ids count in.
/// </summary>
public sealed class LayoutObject(string name)
{
    private readonly List<LayoutObject> _children = [];

    public string Name { get; set; } = name;

    public bool Active { get; set; } = true;

    public string? Tag { get; set; }

    public string? Layer { get; set; }

    /// <summary>A registered template the object starts as a copy of.</summary>
    public string? Template { get; set; }

    public Vector3 Position { get; set; }

    public Vector3 Rotation { get; set; }

    public Vector3 Scale { get; set; } = Vector3.One;

    public List<LayoutComponent> Components { get; } = [];

    public IReadOnlyList<LayoutObject> Children => _children;

    public LayoutObject? Parent { get; private set; }

    public LayoutObject Add(LayoutObject child)
    {
        child.Parent?._children.Remove(child);
        child.Parent = this;
        _children.Add(child);
        return child;
    }

    public LayoutObject Child(string name) => Add(new LayoutObject(name));

    /// <summary>Puts <paramref name="child"/> among the children at <paramref name="index"/>.</summary>
    public LayoutObject Insert(int index, LayoutObject child)
    {
        child.Parent?._children.Remove(child);
        child.Parent = this;
        _children.Insert(Math.Clamp(index, 0, _children.Count), child);
        return child;
    }

    public bool Remove(LayoutObject child)
    {
        if (!_children.Remove(child))
            return false;
        child.Parent = null;
        return true;
    }

    public LayoutComponent AddComponent(string type)
    {
        var component = new LayoutComponent(type);
        Components.Add(component);
        return component;
    }

    public LayoutComponent? Component(string type) => Components.Find(c => c.Type == type);

    public bool Has(string type) => Components.Exists(c => c.Type == type);

    public string Path => Parent is null ? Name : Parent.Path + "/" + Name;

    /// <summary>
    /// The path a reference to this object takes. A path names children, and the first child of a name wins, so
    /// an object that an earlier sibling's name hides cannot be referred to: that is a builder mistake.
    /// </summary>
    public string RefPath()
    {
        for (LayoutObject node = this; node.Parent is { } parent; node = parent)
        {
            if (parent._children.Find(c => c.Name == node.Name) != node)
                throw new InvalidOperationException($"'{Path}' cannot be referred to: an earlier sibling has its name");
        }
        return Path;
    }

    /// <summary>This object and everything below it, parents before children, in order.</summary>
    public IEnumerable<LayoutObject> SelfAndDescendants()
    {
        var stack = new Stack<LayoutObject>();
        stack.Push(this);
        while (stack.Count > 0)
        {
            LayoutObject node = stack.Pop();
            yield return node;
            for (int i = node._children.Count - 1; i >= 0; i--)
                stack.Push(node._children[i]);
        }
    }

    /// <summary>A descendant by a path of child names ("Locations/A1BASE/Exit"), as the engine resolves one.</summary>
    public LayoutObject? Find(string path)
    {
        LayoutObject current = this;
        foreach (string part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            LayoutObject? next = current._children.Find(c => c.Name == part);
            if (next is null)
                return null;
            current = next;
        }
        return current;
    }
}
