using System.Numerics;
using Keldra.Engine.Core;

namespace Keldra.Engine.Rendering;

/// <summary>
/// Something the cameras draw, with one material per sub-mesh of its mesh (a material beyond the last sub-mesh
/// draws the last one again). <see cref="sharedMaterials"/> may be shared by many renderers; reading
/// <see cref="material"/> or <see cref="materials"/> gives this renderer its own copies first, so changing them
/// touches no other renderer.
/// </summary>
public abstract class Renderer : Behaviour
{
    internal static readonly List<Renderer> Enabled = [];

    [SerializeField]
    private Material?[] _materials = [];

    public LightProbeUsage lightProbeUsage = LightProbeUsage.BlendProbes;
    public ReflectionProbeUsage reflectionProbeUsage = ReflectionProbeUsage.BlendProbes;

    /// <summary>Where probes would be sampled for this renderer (its own position when none).</summary>
    public Transform? probeAnchor;

    /// <summary>Which of <see cref="LightmapSettings.lightmaps"/> this renderer's light map is; -1 for none.</summary>
    public int lightmapIndex = -1;

    /// <summary>Scale (x, y) and offset (z, w) of the renderer's part of its light map.</summary>
    public Vector4 lightmapScaleOffset = new(1f, 1f, 0f, 0f);

    /// <summary>The first shared material; setting it replaces the first one.</summary>
    public Material? sharedMaterial
    {
        get => _materials.Length > 0 ? _materials[0] : null;
        set
        {
            if (_materials.Length == 0)
                _materials = [value];
            else
                _materials[0] = value;
        }
    }

    /// <summary>This renderer's own copy of the first material, made on first use; setting it replaces the first one.</summary>
    public Material material
    {
        get
        {
            if (_materials.Length == 0)
                _materials = [null];
            return OwnAt(0);
        }
        set => sharedMaterial = value;
    }

    /// <summary>A copy of the list of shared materials.</summary>
    public Material?[] sharedMaterials
    {
        get => (Material?[])_materials.Clone();
        set => _materials = value is null ? [] : (Material?[])value.Clone();
    }

    /// <summary>This renderer's own copies of all its materials (made on first use), as a new list.</summary>
    public Material[] materials
    {
        get
        {
            var own = new Material[_materials.Length];
            for (int i = 0; i < own.Length; i++)
                own[i] = OwnAt(i);
            return own;
        }
        set => sharedMaterials = value;
    }

    /// <summary>Fills <paramref name="into"/> with this renderer's own copies of all its materials (made on first use), without a new array.</summary>
    public void GetMaterials(List<Material> into)
    {
        into.Clear();
        for (int i = 0; i < _materials.Length; i++)
            into.Add(OwnAt(i));
    }

    /// <summary>The world-space box around what this renderer draws.</summary>
    public Bounds bounds => WorldBounds();

    /// <summary>True once static batching merged this renderer into a batch.</summary>
    public bool isPartOfStaticBatch => staticBatch is not null;

    internal StaticBatch? staticBatch { get; set; }

    internal ReadOnlySpan<Material?> MaterialSpan => _materials;

    /// <summary>The world box of the drawn mesh; an empty box at the object when there is nothing to draw.</summary>
    internal abstract Bounds WorldBounds();

    protected override void OnEnable()
    {
        base.OnEnable();
        Enabled.Add(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Enabled.Remove(this);
    }

    private Material OwnAt(int index)
    {
        var current = _materials[index];
        if (current == null)
            return _materials[index] = new Material { instanceOwner = this };
        if (current.instanceOwner != this)
            _materials[index] = current = new Material(current) { name = current.name + " (Instance)", instanceOwner = this };
        return current;
    }
}
