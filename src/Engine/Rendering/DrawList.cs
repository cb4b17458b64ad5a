using System.Numerics;

namespace Keldra.Engine.Rendering;

/// <summary>What each camera draws and in which order, worked out apart from the drawing itself.</summary>
internal sealed class DrawList
{
    private readonly List<(float Distance, Renderer Renderer)> _byDistance = [];

    public List<Camera> cameras { get; } = [];
    public List<Renderer> opaque { get; } = [];

    /// <summary>See-through renderers, farthest first, so nearer ones blend over them.</summary>
    public List<Renderer> transparent { get; } = [];

    /// <summary>The enabled cameras by ascending depth; cameras of equal depth in the order they were enabled.</summary>
    public void CollectCameras()
    {
        cameras.Clear();
        var enabled = Camera.Enabled;
        for (int i = 0; i < enabled.Count; i++)
        {
            int at = cameras.Count;
            while (at > 0 && cameras[at - 1].depth > enabled[i].depth)
                at--;
            cameras.Insert(at, enabled[i]);
        }
    }

    /// <summary>The enabled mesh and skinned mesh renderers on the camera's layers, split into opaque and see-through.</summary>
    public void CollectRenderers(Camera camera)
    {
        opaque.Clear();
        transparent.Clear();
        _byDistance.Clear();
        var eye = camera.transform.position;
        foreach (var renderer in Renderer.Enabled)
        {
            if (renderer is not (MeshRenderer or SkinnedMeshRenderer) || (camera.cullingMask & (1 << renderer.gameObject.layer)) == 0)
                continue;
            if (renderer.sharedMaterial is { isTransparent: true })
                _byDistance.Add((Vector3.DistanceSquared(eye, renderer.transform.position), renderer));
            else
                opaque.Add(renderer);
        }
        _byDistance.Sort(static (a, b) => b.Distance.CompareTo(a.Distance));
        foreach (var (_, renderer) in _byDistance)
            transparent.Add(renderer);
    }
}
