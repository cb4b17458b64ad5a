using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Rendering;

namespace Vantor.KeldraARPG1.Game.Scenes;

/// <summary>
/// One piece of static scenery that the camera may fade: where it stands (kept from when it was found, as
/// scenery never moves), its own materials and, once it first fades, see-through copies of them.
/// </summary>
internal sealed class FadingScenery
{
    private readonly Material?[] originals;
    private readonly Bounds localBox;
    private readonly Matrix4x4 worldToLocal;
    private Material?[]? seeThrough;

    public FadingScenery(MeshRenderer renderer)
    {
        Renderer = renderer;
        originals = renderer.sharedMaterials;
        localBox = renderer.mesh!.bounds;
        worldToLocal = renderer.transform.worldToLocalMatrix;
        WorldBox = renderer.bounds;
    }

    public MeshRenderer Renderer { get; }

    public Bounds WorldBox { get; }

    /// <summary>1 fully opaque, down to the see-through look while it is in the way.</summary>
    public float Alpha { get; private set; } = 1f;

    public bool IsSeeThrough => seeThrough != null && ReferenceEquals(Renderer.sharedMaterial, seeThrough[0]);

    /// <summary>True when the straight line between the two points passes through the piece's own box.</summary>
    public bool Crosses(Vector3 from, Vector3 to)
        => SegmentHitsBox(WorldBox, from, to) && SegmentHitsBox(localBox, Vector3.Transform(from, worldToLocal), Vector3.Transform(to, worldToLocal));

    /// <summary>Moves the opacity towards <paramref name="wanted"/> and shows it; fully opaque again, the piece wears its own materials.</summary>
    public void FadeTowards(float wanted, float step)
    {
        Alpha = wanted < Alpha ? MathF.Max(wanted, Alpha - step) : MathF.Min(wanted, Alpha + step);
        if (Alpha >= 1f)
        {
            if (IsSeeThrough)
                Renderer.sharedMaterials = originals;
            return;
        }
        seeThrough ??= originals.Select(SeeThroughCopy).ToArray();
        for (int slot = 0; slot < seeThrough.Length; slot++)
        {
            if (seeThrough[slot] is not { } copy)
                continue;
            var tint = OwnTint(originals[slot]!);
            copy.SetColor(MaterialTint, new Color(tint.r, tint.g, tint.b, tint.a * Alpha));
        }
        if (!IsSeeThrough)
            Renderer.sharedMaterials = seeThrough;
    }

    private const string MaterialTint = "_TintColor";

    private static Material? SeeThroughCopy(Material? original) => original == null ? null : new Material(original) { name = original.name + " (see-through)" };

    private static Color OwnTint(Material original) => original.HasProperty(MaterialTint) ? original.GetColor(MaterialTint) : Color.white;

    /// <summary>The slab test of a segment against an axis-aligned box.</summary>
    private static bool SegmentHitsBox(Bounds box, Vector3 from, Vector3 to)
    {
        var min = box.min;
        var max = box.max;
        var d = to - from;
        float enter = 0f, leave = 1f;
        for (int axis = 0; axis < 3; axis++)
        {
            float start = axis == 0 ? from.X : axis == 1 ? from.Y : from.Z;
            float delta = axis == 0 ? d.X : axis == 1 ? d.Y : d.Z;
            float low = axis == 0 ? min.X : axis == 1 ? min.Y : min.Z;
            float high = axis == 0 ? max.X : axis == 1 ? max.Y : max.Z;
            if (MathF.Abs(delta) < 1e-6f)
            {
                if (start < low || start > high)
                    return false;
                continue;
            }
            float t1 = (low - start) / delta, t2 = (high - start) / delta;
            if (t1 > t2)
                (t1, t2) = (t2, t1);
            enter = MathF.Max(enter, t1);
            leave = MathF.Min(leave, t2);
            if (enter > leave)
                return false;
        }
        return true;
    }
}
