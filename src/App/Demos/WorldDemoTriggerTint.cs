using Keldra.Engine.Core;
using Keldra.Engine.Physics;
using Keldra.Engine.Rendering;

namespace KeldraSaga.App.Demos;

/// <summary>Colours its trigger green while anything overlaps it, and back to its own colour when empty.</summary>
public sealed class WorldDemoTriggerTint : Behaviour
{
    public Color touched = new(0.2f, 0.9f, 0.3f, 0.7f);

    private readonly HashSet<Collider> inside = new(ReferenceEqualityComparer.Instance);
    private Material? material;
    private Color idle;

    protected override void Awake()
    {
        base.Awake();
        material = GetComponent<MeshRenderer>()?.material;
        idle = material?.color ?? Color.white;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        inside.Add(other);
        Refresh();
    }

    protected override void OnTriggerExit(Collider other)
    {
        inside.Remove(other);
        Refresh();
    }

    // A collider switched off or destroyed inside sends no exit, so those are dropped here.
    protected override void FixedUpdate()
    {
        base.FixedUpdate();
        if (inside.RemoveWhere(c => !c || !c.isActiveAndEnabled) > 0)
        {
            Refresh();
        }
    }

    private void Refresh()
    {
        if (material is not null)
        {
            material.color = inside.Count > 0 ? touched : idle;
        }
    }
}
