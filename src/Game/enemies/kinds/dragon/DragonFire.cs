using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Physics;
using Keldra.Engine.Rendering.Figures;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Content;
using Keldra.Engine.Rendering;
using Vantor.KeldraARPG1.Controllers.Weapon;

namespace Vantor.KeldraARPG1.Controllers.Enemies;

/// <summary>
/// The dragon's breath on its figure: the head-look over the neck chain from "Head" down to "Neck1" with the
/// "Jaw", and the fire it holds in its mouth, a long burning volume that sprays along its own +Y axis.
/// </summary>
public static class DragonFire
{
        public const float Reach = 9f;
    public const float Width = 2.4f;

    /// <summary>The figure's bones keep the look-at frame (+Z ahead); the jaw drops and the snout lifts about +X.</summary>
    public static void AddHeadLook(GameObject dragonFigure)
    {
        var root = dragonFigure.transform;
        var dragon = dragonFigure.AddComponent<DragonController>();
        dragon.m_headLook.startBone = root.FindChildRecursive(CreatureFigures.DragonHead);
        dragon.m_headLook.endBone = root.FindChildRecursive(CreatureFigures.DragonNeckBase);
        dragon.m_headLook.lookAtFix = Vector3.Zero;
        dragon.m_jaw = root.FindChildRecursive(CreatureFigures.DragonJaw);
        dragon.m_jawRest = Vector3.Zero;
        dragon.m_jawAxis = Vector3.UnitX;
        dragon.m_jawLimits = new Vector2(-3f, 40f);
        dragon.m_openHeadTurn = new Vector3(-15f, 0f, 0f);
    }

    public static GameObject Build()
    {
        var root = new GameObject("Fire");
        var body = root.AddComponent<Rigidbody>();
        body.useGravity = false;
        body.isKinematic = true;
        var volume = root.AddComponent<BoxCollider>();
        volume.isTrigger = true;
        volume.size = new Vector3(Width, Reach, Width);
        volume.center = new Vector3(0f, Reach / 2f, 0f);
        root.AddComponent<AreaProjectileController>();
        var fire = EffectColours.Of(Element.Fire);
        new ParticleLayer
        {
            Name = "Breath", Euler = ParticleLayer.Up, Loop = true, Rate = 80f, Life = new(0.55f, 0.75f), Speed = new(10f, 13f),
            Size = new(0.2f, 0.3f), Colour = new(fire.Core, fire.Edge), OverLife = fire.Fade(), SizeAtEnd = 4f,
            Shape = ParticleSystemShapeType.Cone, Angle = 10f, Radius = 0.15f, Blend = fire.Blend, Max = 260,
        }.AddTo(root.transform);
        root.SetLayerRecursively(KDContext.Layers.Projectile);
        return root;
    }
}
