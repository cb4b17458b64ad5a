/*
 * Tints and places a blood burst that is drawn by ordinary renderers. Awake gathers the materials
 * once; the inherited Initialize then calls Apply for each hit character and schedules the return
 * to the pool.
 */
using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Rendering;

namespace Vantor.KeldraARPG1.Controllers;

/// <summary>A blood burst drawn by its materials, tinted through "_TintColor"; its child <see cref="offset"/> carries the drawing.</summary>
public class BloodEffect : BloodEffectBase
{
    /// <summary>
    /// May be null, in which case the burst is coloured but not moved.
    /// </summary>
    public Transform? offset;
    public Material[] materials = [];

    protected override void Awake()
    {
        base.Awake();
        var list = new List<Material>();
        foreach (var renderer in GetComponentsInChildren<Renderer>(true))
            list.AddRange(renderer.materials);
        materials = [.. list];
    }

    protected override void Apply(CharBaseController targetController)
    {
        var color = targetController.BloodColor;
        foreach (var material in materials)
            material.SetColor(MaterialParameters.TintColor, color);
        if (!IsExplosion && offset != null)
        {
            var local = offset.localPosition;
            // Z is replaced rather than added to, so reuse from the pool does not push the drawing
            // further out each time.
            offset.localPosition = new Vector3(local.X, local.Y, SurfaceDistance(targetController));
        }
    }
}
