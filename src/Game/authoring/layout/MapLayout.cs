namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>A scene's layout: its name and its root objects, in the engine's layout format once written.</summary>
public sealed class MapLayout(string sceneName)
{
    public string SceneName { get; } = sceneName;

    public List<LayoutObject> Roots { get; } = [];

    /// <summary>The first root, which a map's layout holds everything under.</summary>
    public LayoutObject? Root => Roots.Count > 0 ? Roots[0] : null;

    /// <summary>Every object, roots and their trees in scene order.</summary>
    public IEnumerable<LayoutObject> AllObjects() => Roots.SelectMany(r => r.SelfAndDescendants());

    /// <summary>An object by a path from a root ("TestMap/Exits/A1BASE"), as the engine resolves a reference.</summary>
    public LayoutObject? Find(string path)
    {
        string trimmed = path.Trim('/');
        int slash = trimmed.IndexOf('/');
        string rootName = slash < 0 ? trimmed : trimmed[..slash];
        foreach (LayoutObject root in Roots)
        {
            if (root.Name != rootName)
                continue;
            if (slash < 0)
                return root;
            if (root.Find(trimmed[(slash + 1)..]) is { } found)
                return found;
        }
        return null;
    }
}
