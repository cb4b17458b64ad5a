/*
 * Registers, by resource path, a factory for each visual and projectile object used in combat.
 * Register hands Resources closures over the private builders, and each builder assembles its
 * object hierarchy in code, with name, sizes and colours passed in. The behaviours attached here
 * do the later work: BloodEffectParticle recolours and replays a burst, BloodSplatEffect fades a
 * splat, and the projectile controllers run the trigger bodies. The path suffix doubles as the
 * object's name, and for trails it also selects the colours.
 */
using System.Numerics;
using Keldra.Engine.Animation;
using Keldra.Engine.Core;
using Keldra.Engine.Physics;
using Keldra.Engine.Rendering;
using Keldra.Engine.Rendering.Figures;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers.Weapon;

namespace Vantor.KeldraARPG1.Controllers;

/// <summary>
/// The templates of a fight: the pooled blood bursts ("Particles/Hit/BloodEffect1", "BloodExplosion1",
/// "HitEffectBlood1") and the six ground splats ("Particles/Hit/BloodSplat1".."6"), the weapon trails
/// ("Trails/SmoothBlue" and the elemental ones), the characters' blob shadow and the projectile containers
/// ("Projectiles/ArrowProjectile", "SpellProjectile", "AreaProjectile", "ConeProjectile", "LineProjectile").
/// </summary>
public static class CombatTemplates
{
    public const string HitFolder = "Particles/Hit/";
    public const string TrailsFolder = "Trails/";
    public const string ProjectilesFolder = "Projectiles/";
    /// <summary>
    /// Splats are numbered from 1 to this count; the number ends the path and seeds the outline.
    /// </summary>
    public const int SplatCount = 6;

    /// <summary>
    /// Each name is a path suffix and also the key TrailColors looks up, so a name added here
    /// without a case there gets the default greys.
    /// </summary>
    public static readonly string[] TrailNames = ["SmoothBlue", "SmoothFire", "SmoothIce", "SmoothLight", "SmoothPoison"];

    /// <summary>
    /// Only the starting colour: BloodEffectParticle.Apply overwrites it with the character's blood
    /// colour, so it remains only for a burst initialised without a character.
    /// </summary>
    private static readonly Color Blood = new(0.9f, 0.16f, 0.16f, 0.9f);

    public static void Register()
    {
        Resources.Register(HitFolder + "BloodEffect1", () => BloodBurst("BloodEffect1", 22, 0.07f, 2.6f, false));
        Resources.Register(HitFolder + "BloodExplosion1", () => BloodBurst("BloodExplosion1", 48, 0.09f, 3.6f, true));
        Resources.Register(HitFolder + "HitEffectBlood1", () => BloodBurst("HitEffectBlood1", 10, 0.05f, 1.8f, true));
        for (int i = 1; i <= SplatCount; i++)
        {
            // A for loop has one variable shared by its closures, so without this copy every
            // factory would read its final value, 7. The foreach loops below need no copy, as
            // their variable is new on each pass.
            int seed = i;
            Resources.Register(HitFolder + "BloodSplat" + seed, () => Splat("BloodSplat" + seed, seed));
        }
        foreach (var name in TrailNames)
            Resources.Register(TrailsFolder + name, () => Trail(name));
        Resources.Register(CharBaseController.BlobTemplate, BlobShadow);
        Resources.Register(ProjectilesFolder + "ArrowProjectile", () => Projectile<ProjectileController>("ArrowProjectile", 0.25f));
        Resources.Register(ProjectilesFolder + "SpellProjectile", () => Projectile<ProjectileController>("SpellProjectile", 0.4f));
        foreach (var area in new[] { "AreaProjectile", "ConeProjectile", "LineProjectile" })
            Resources.Register(ProjectilesFolder + area, () => Projectile<AreaProjectileController>(area, 1f));
    }

    /// <summary>A spray of droplets thrown out along the burst's forward axis, falling as they go.</summary>
    private static GameObject BloodBurst(string name, int droplets, float size, float speed, bool isExplosion)
    {
        var root = new GameObject(name);
        var spray = root.AddComponent<ParticleSystem>();
        spray.loop = false;
        spray.playOnAwake = true;
        spray.duration = 0.6f;
        spray.startLifetime = new ParticleRange(0.35f, 0.7f);
        // Speed and size vary per droplet around the arguments: BloodEffect1, with speed 2.6 and
        // size 0.07, gets speeds of 1.04 to 2.6 and sizes of 0.042 to 0.098.
        spray.startSpeed = new ParticleRange(speed * 0.4f, speed);
        spray.startSize = new ParticleRange(size * 0.6f, size * 1.4f);
        spray.startColor = Blood;
        spray.gravityModifier = 1.2f;
        // With no steady rate, the single burst at time 0 emits all the droplets together. The
        // longest lives 0.7 seconds, so they are gone before BloodEffectBase returns the object
        // after 1.1.
        spray.rateOverTime = 0f;
        spray.bursts = [new ParticleBurst(0f, droplets)];
        spray.shape = isExplosion ? ParticleSystemShapeType.Sphere : ParticleSystemShapeType.Cone;
        spray.shapeAngle = 35f;
        spray.shapeRadius = 0.08f;
        // Droplets already thrown keep their own path when the burst object moves.
        spray.simulationSpace = ParticleSystemSimulationSpace.World;
        spray.colorOverLifetime = new Gradient(Color.white, new Color(0.6f, 0.6f, 0.6f, 0f));
        spray.sizeOverLifetime = 0.6f;
        var burst = root.AddComponent<BloodEffectParticle>();
        // The flag also makes Apply leave the burst at the body's centre, which suits the sphere
        // shape; a cone burst is moved out to the surface instead.
        burst.IsExplosion = isExplosion;
        return root;
    }

    /// <summary>A flat, ragged pool of blood just above the ground; the splat drives its opacity.</summary>
    private static GameObject Splat(string name, int seed)
    {
        var root = new GameObject(name);
        // A fixed seed gives each splat number the same outline whenever it is built.
        var random = new System.Random(seed * 7919);
        // The mesh is a fan: vertex 0 is the centre, vertices 1 to 18 form the rim, and each rim
        // point starts one triangle.
        const int rim = 18;
        var vertices = new Vector3[rim + 1];
        var normals = new Vector3[rim + 1];
        var uvs = new Vector2[rim + 1];
        var triangles = new int[rim * 3];
        normals[0] = Vector3.UnitY;
        for (int i = 0; i < rim; i++)
        {
            float a = i * 2f * MathF.PI / rim;
            // The factor runs from 0.55 to just under 1, so after the 0.8 scale a rim point lies
            // between 0.44 and 0.8 from the centre.
            float r = 0.55f + 0.45f * (float)random.NextDouble();
            vertices[1 + i] = new Vector3(MathF.Sin(a) * r * 0.8f, 0f, MathF.Cos(a) * r * 0.8f);
            normals[1 + i] = Vector3.UnitY;
            uvs[1 + i] = new Vector2(0.5f + MathF.Sin(a) * 0.5f, 0.5f + MathF.Cos(a) * 0.5f);
            triangles[i * 3] = 0;
            triangles[i * 3 + 1] = 1 + i;
            // The remainder closes the fan: for the last point, i = 17, it gives 1 + 18 % 18 = 1,
            // the first rim vertex.
            triangles[i * 3 + 2] = 1 + (i + 1) % rim;
        }
        uvs[0] = new Vector2(0.5f, 0.5f);
        var mesh = new Mesh { name = name, vertices = vertices, normals = normals, uv = uvs, triangles = triangles };
        var pool = new GameObject("Pool");
        pool.transform.SetParent(root.transform, false);
        // Raised slightly so the pool does not lie in the same plane as the ground and flicker
        // against it.
        pool.transform.localPosition = new Vector3(0f, 0.015f, 0f);
        var renderer = pool.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        var material = new Material(Shader.Find("Unlit/Transparent")!) { name = name, color = new Color(1f, 1f, 1f, 1f) };
        material.SetColor(MaterialParameters.TintColor, new Color(1f, 1f, 1f, 0f));
        renderer.sharedMaterial = material;
        root.AddComponent<BloodSplatEffect>();
        return root;
    }

    /// <summary>
    /// A smooth trail on a blade marker "sword" ten times out from a pivot that the "SwordSwing" animation
    /// sweeps through a half circle; the whole is a tenth of that size, so the streak runs along the weapon.
    /// </summary>
    private static GameObject Trail(string name)
    {
        var root = new GameObject(name);
        root.transform.localScale = new Vector3(0.1f);
        var arm = new GameObject("arm");
        arm.transform.SetParent(root.transform, false);
        var blade = new GameObject(WeaponTrail.BladeMarkerName);
        blade.transform.SetParent(arm.transform, false);
        blade.transform.localPosition = new Vector3(0f, 0f, WeaponTrail.OneHandedBladeZ);
        // The first colour is the streak's head, the second its tail, where alpha falls to 0; the
        // haze below reuses both, starting at alpha 0.35.
        var (first, second) = TrailColors(name);
        var streak = blade.AddComponent<TrailRenderer>();
        streak.time = 0.18f;
        streak.startWidth = 0.35f;
        streak.endWidth = 0.02f;
        streak.blendMode = EffectBlendMode.Additive;
        streak.colorGradient = new Gradient(first, new Color(second.r, second.g, second.b, 0f));
        var smoke = new GameObject(WeaponTrail.SmokeName);
        smoke.transform.SetParent(blade.transform, false);
        // Set back 1.5 along the blade's Z axis, which the root's scale reduces to 0.15.
        smoke.transform.localPosition = new Vector3(0f, 0f, -1.5f);
        var haze = smoke.AddComponent<TrailRenderer>();
        haze.time = 0.3f;
        haze.startWidth = 0.5f;
        haze.blendMode = EffectBlendMode.Alpha;
        haze.colorGradient = new Gradient(new Color(first.r, first.g, first.b, 0.35f), new Color(second.r, second.g, second.b, 0f));

        var clip = new AnimationClip(WeaponTrail.SwingState, 0.15f, false);
        // The curve finds its target by name, so "arm" must match the object created above. The
        // keys turn it about Y from -80 to 80 degrees, 160 in all, within 0.15 seconds.
        clip.SetCurve("arm", new BoneKey(0f, new Vector3(0f, -80f, 0f)), new BoneKey(0.15f, new Vector3(0f, 80f, 0f)));
        var controller = new AnimatorController(name);
        // The default state has no clip, so the arm stays still until the swing state is played.
        controller.defaultState = controller.AddState("Rest");
        controller.AddState(WeaponTrail.SwingState, clip);
        root.AddComponent<Animator>().runtimeAnimatorController = controller;
        root.AddComponent<WeaponTrail>().Mode = WeaponTrail.WeaponTrailModes.SmoothTrail;
        // The trail is handed over inactive and has to be activated before it can show.
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// "SmoothBlue" has no case of its own and takes the greys of the default, as would any unknown
    /// name.
    /// </summary>
    private static (Color First, Color Second) TrailColors(string name) => name switch
    {
        "SmoothFire" => (new Color(1f, 0.55f, 0.1f), new Color(1f, 0.2f, 0.05f)),
        "SmoothIce" => (new Color(0.6f, 0.9f, 1f), new Color(0.3f, 0.6f, 1f)),
        "SmoothLight" => (new Color(1f, 1f, 0.8f), new Color(0.8f, 0.85f, 1f)),
        "SmoothPoison" => (new Color(0.5f, 1f, 0.3f), new Color(0.2f, 0.7f, 0.1f)),
        _ => (new Color(0.64f, 0.64f, 0.64f), new Color(0.92f, 0.92f, 0.92f)),
    };

    /// <summary>
    /// CharacterTemplates.Figure adds the same PropModels shadow directly; this one is renamed to
    /// CharBaseController.BlobName.
    /// </summary>
    private static GameObject BlobShadow()
    {
        var blob = PropModels.BlobShadow();
        blob.name = CharBaseController.BlobName;
        return blob;
    }

    /// <summary>A weightless body with a trigger sphere on the projectile layer, and its controller.</summary>
    private static GameObject Projectile<T>(string name, float radius) where T : ProjectileController
    {
        var root = new GameObject(name);
        var body = root.AddComponent<Rigidbody>();
        body.mass = 1f;
        // With neither gravity nor drag, the body keeps whatever velocity it is given.
        body.useGravity = false;
        body.drag = 0f;
        var volume = root.AddComponent<SphereCollider>();
        // A trigger reports overlaps without pushing what it touches.
        volume.isTrigger = true;
        volume.radius = radius;
        root.AddComponent<T>();
        root.layer = KDContext.Layers.Projectile;
        return root;
    }
}
