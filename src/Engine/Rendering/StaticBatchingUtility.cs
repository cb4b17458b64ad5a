using System.Numerics;
using Keldra.Engine.Animation;
using Keldra.Engine.Core;

namespace Keldra.Engine.Rendering;

/// <summary>
/// Merges scenery that never moves into few meshes, one per material, layer and stretch of ground, so a map's
/// props cost a handful of draws. The merged renderers must not move afterwards (moving the root moves them all);
/// switching one off or giving it another material still shows. Renderers already batched, see-through ones,
/// skinned ones and those moved by an animator are left as they are.
/// </summary>
public static class StaticBatchingUtility
{
    /// <summary>Merges every active mesh renderer below <paramref name="staticBatchRoot"/>, the root's own included.</summary>
    public static void Combine(GameObject staticBatchRoot)
    {
        if (staticBatchRoot == null)
            return;
        Combine(staticBatchRoot.GetComponentsInChildren<MeshRenderer>(), staticBatchRoot.transform);
    }

    /// <summary>Merges the mesh renderers of the objects in <paramref name="gos"/>, in the space of <paramref name="staticBatchRoot"/> (the world when none).</summary>
    public static void Combine(GameObject[] gos, GameObject? staticBatchRoot)
    {
        var renderers = new List<MeshRenderer>();
        foreach (var go in gos ?? [])
        {
            if (go != null && go.GetComponent<MeshRenderer>() is { } renderer)
                renderers.Add(renderer);
        }
        Combine(renderers, staticBatchRoot ? staticBatchRoot!.transform : null);
    }

    private static void Combine(IReadOnlyList<MeshRenderer> renderers, Transform? root)
    {
        var batch = new StaticBatch(root);
        var fromWorld = root is null ? Matrix4x4.Identity : root.worldToLocalMatrix;
        Transform? first = null;
        foreach (var renderer in renderers)
        {
            if (!Batchable(renderer))
                continue;
            batch.Add(renderer, renderer.mesh!, renderer.transform.localToWorldMatrix * fromWorld);
            first ??= renderer.transform;
        }
        if (first is null)
            return;
        batch.Refresh();
        batch.Open(first);
    }

    /// <summary>The object and all above it switched on (also while a scene is still being built).</summary>
    private static bool SwitchedOn(Transform? t)
    {
        for (; t is not null; t = t.parent)
        {
            if (!t.gameObject.activeSelf)
                return false;
        }
        return true;
    }

    private static bool Batchable(MeshRenderer renderer)
    {
        if (!renderer.enabled || !SwitchedOn(renderer.transform) || renderer.isPartOfStaticBatch || renderer.mesh is not { vertexCount: > 0 } mesh || mesh.Problem() is not null)
            return false;
        var materials = renderer.MaterialSpan;
        if (materials.Length == 0)
            return false;
        foreach (var material in materials)
        {
            if (material == null || material.isTransparent)
                return false;
        }
        return renderer.GetComponentInParent<Animator>(includeInactive: true) is null;
    }
}
