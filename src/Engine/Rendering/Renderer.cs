using Keldra.Engine.Core;

namespace Keldra.Engine.Rendering;

/// <summary>
/// Something the cameras draw. <see cref="sharedMaterial"/> may be shared by many renderers; reading
/// <see cref="material"/> gives this renderer its own copy first, so changing it touches no other renderer.
/// </summary>
public abstract class Renderer : Behaviour
{
    internal static readonly List<Renderer> Enabled = [];

    [SerializeField]
    private Material? _material;

    public Material? sharedMaterial
    {
        get => _material;
        set => _material = value;
    }

    public Material material
    {
        get
        {
            if (_material == null)
                _material = new Material { instanceOwner = this };
            else if (_material.instanceOwner != this)
                _material = new Material(_material) { name = _material.name + " (Instance)", instanceOwner = this };
            return _material;
        }
        set => _material = value;
    }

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
}
