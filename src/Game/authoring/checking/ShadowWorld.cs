using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Physics;
using Newtonsoft.Json.Linq;
using Object = Keldra.Engine.Core.Object;

namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>
/// A layout built into the running engine for checking: every object with its placement, layer and template,
/// and of its components only the colliders, so the navigation mesh can be built from it, while none of the
/// game's behaviours runs. The components the layout names stay readable beside each object.
/// </summary>
internal sealed class ShadowWorld : IDisposable
{
    private readonly Dictionary<GameObject, LayoutObject> _nodes = [];
    private readonly List<GameObject> _roots = [];
    private readonly List<GameObject> _walls = [];

    private ShadowWorld()
    {
    }

    public IReadOnlyList<GameObject> Roots => _roots;

    public static ShadowWorld Build(MapLayout layout)
    {
        PropTemplates.Register();
        var world = new ShadowWorld();
        foreach (LayoutObject root in layout.Roots)
            world._roots.Add(world.Make(root, null));
        Keldra.Engine.Physics.Physics.SyncTransforms();
        return world;
    }

    public LayoutObject? NodeOf(GameObject go) => _nodes.GetValueOrDefault(go);

    /// <summary>The components the layout gives the object (none for the parts a template brought).</summary>
    public IReadOnlyList<LayoutComponent> Components(GameObject go) => NodeOf(go)?.Components ?? [];

    public LayoutComponent? Component(GameObject go, string type) => NodeOf(go)?.Component(type);

    /// <summary>Every object with a layout component of the type, in scene order.</summary>
    public IEnumerable<(GameObject Object, LayoutComponent Component)> AllWith(string type)
    {
        foreach (GameObject root in _roots)
        {
            foreach (GameObject go in Tree(root))
            {
                if (Component(go, type) is { } component)
                    yield return (go, component);
            }
        }
    }

    /// <summary>An object by a reference path from a root, as the engine's layout reader resolves it.</summary>
    public GameObject? Resolve(string path)
    {
        string trimmed = path.Trim('/');
        int slash = trimmed.IndexOf('/');
        string rootName = slash < 0 ? trimmed : trimmed[..slash];
        foreach (GameObject root in _roots)
        {
            if (root.name != rootName)
                continue;
            if (slash < 0)
                return root;
            if (root.transform.Find(trimmed[(slash + 1)..]) is { } child)
                return child.gameObject;
        }
        return null;
    }

    public static IEnumerable<GameObject> Tree(GameObject root)
    {
        yield return root;
        foreach (Transform child in root.transform)
        {
            foreach (GameObject below in Tree(child.gameObject))
                yield return below;
        }
    }

    public static string PathOf(GameObject go)
    {
        string path = go.name;
        for (Transform? parent = go.transform.parent; parent is not null; parent = parent.parent)
            path = parent.name + "/" + path;
        return path;
    }

    public void Dispose()
    {
        foreach (GameObject root in _roots)
            Object.DestroyImmediate(root);
        _roots.Clear();
        _nodes.Clear();
        _walls.Clear();
    }

    private GameObject Make(LayoutObject node, Transform? parent)
    {
        GameObject? template = node.Template is { } path ? Resources.Load<GameObject>(path) : null;
        GameObject go = template != null ? Object.Instantiate(template) : new GameObject(node.Name);
        go.name = node.Name;
        if (parent is not null)
            go.transform.SetParent(parent, false);
        go.transform.localPosition = node.Position;
        go.transform.localRotation = QuaternionEx.Euler(node.Rotation);
        go.transform.localScale = node.Scale;
        if (node.Layer is { } layer)
        {
            int index = int.TryParse(layer, out int number) ? number : LayerMask.NameToLayer(layer);
            if (index >= 0)
                go.layer = index;
        }
        _nodes[go] = node;
        foreach (LayoutComponent component in node.Components)
            AddCollider(go, component);
        // A wall that carves the navigation mesh stands only while a check raises it; otherwise it is lowered.
        if (node.Has(LevelClasses.NavMeshObstacle))
        {
            _walls.Add(go);
            SetSolid(go, false);
        }
        foreach (LayoutObject child in node.Children)
            Make(child, go.transform);
        if (!node.Active)
            go.SetActive(false);
        return go;
    }

    /// <summary>Raises the scripted walls named and lowers every other one.</summary>
    public void RaiseWalls(IReadOnlySet<string> raised)
    {
        foreach (GameObject wall in _walls)
        {
            bool up = raised.Contains(wall.name);
            if (up)
                wall.SetActive(true);
            SetSolid(wall, up);
        }
        Keldra.Engine.Physics.Physics.SyncTransforms();
    }

    private static void SetSolid(GameObject wall, bool solid)
    {
        foreach (Collider collider in wall.GetComponents<Collider>())
            collider.enabled = solid;
    }

    private static void AddCollider(GameObject go, LayoutComponent component)
    {
        Collider? collider = component.Type switch
        {
            LevelClasses.BoxCollider => go.AddComponent<BoxCollider>(),
            LevelClasses.SphereCollider => go.AddComponent<SphereCollider>(),
            LevelClasses.CapsuleCollider => go.AddComponent<CapsuleCollider>(),
            _ => null,
        };
        if (collider is null)
            return;
        JObject f = component.Fields;
        collider.center = LayoutValues.ReadVector(f["center"], Vector3.Zero);
        collider.isTrigger = f.Value<bool?>("isTrigger") ?? false;
        switch (collider)
        {
            case BoxCollider box:
                box.size = LayoutValues.ReadVector(f["size"], Vector3.One);
                break;
            case SphereCollider sphere:
                sphere.radius = f.Value<float?>("radius") ?? 0.5f;
                break;
            case CapsuleCollider capsule:
                capsule.radius = f.Value<float?>("radius") ?? 0.5f;
                capsule.height = f.Value<float?>("height") ?? 2f;
                break;
        }
        if (component.Enabled == false)
            collider.enabled = false;
    }
}
