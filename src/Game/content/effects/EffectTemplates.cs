using System.Numerics;
using Keldra.Engine.Audio;
using Keldra.Engine.Core;
using Keldra.Engine.Rendering;

namespace Vantor.KeldraARPG1.Content;

/// <summary>
/// Builds the template of an effect from its look: an object named after the effect whose own particle system
/// emits nothing and plays and stops the layers below it, the layers of its kind, the spinning and solid parts
/// some kinds need (and the sound of a summoning smoke), and a timed removal for every effect that nobody else ends.
/// </summary>
public static class EffectTemplates
{
    private const float LoopFallbackTime = 5f;

    public static GameObject Build(string path)
    {
        var look = EffectLook.At(path);
        var root = new GameObject(path[(path.LastIndexOf('/') + 1)..]);
        var head = root.AddComponent<ParticleSystem>();
        head.emissionEnabled = false;
        head.loop = look.Loops;
        float length = 0f;
        foreach (var layer in EffectRecipes.For(look))
        {
            layer.AddTo(root.transform);
            length = MathF.Max(length, layer.Length);
        }
        length = MathF.Max(length, AddParts(root.transform, look));
        head.duration = MathF.Max(length, 0.1f);
        if (NeedsTimedRemoval(path, look))
            root.AddComponent<DestroyTimed>().DestroyTime = look.Loops ? LoopFallbackTime : length + 0.25f;
        return root;
    }

    /// <summary>
    /// Spell, effect and hit templates end by themselves (a timed spell effect takes the removal off the particles
    /// it keeps); projectiles, arrows and the target ring belong to the object that carries them.
    /// </summary>
    private static bool NeedsTimedRemoval(string path, EffectLook look)
        => !path.StartsWith(EffectLook.ProjectilesFolder, StringComparison.Ordinal)
            && !path.StartsWith(EffectLook.ArrowsFolder, StringComparison.Ordinal)
            && look.Kind != EffectKind.Highlight;

    /// <summary>The parts beyond plain layers; returns how long they play.</summary>
    private static float AddParts(Transform root, EffectLook look)
    {
        var c = EffectColours.Of(look.Element);
        switch (look.Kind)
        {
            case EffectKind.Stun:
                Circling(root, "Stars", new Vector3(0f, 0.2f, 0f), 3, 0.35f, 300f, new ParticleLayer
                {
                    Loop = true, Rate = 8f, Life = 0.3f, Speed = 0f, Size = 0.26f, Colour = new Color(1f, 0.78f, 0.15f, 0.8f),
                    OverLife = EffectColours.Pulse(Color.white, 0.1f, 0.8f), Radius = 0f,
                });
                return 1f;
            case EffectKind.Highlight:
                Circling(root, "Ring", new Vector3(0f, 0.03f, 0f), 16, 0.55f, 40f, new ParticleLayer
                {
                    Loop = true, Rate = 12f, Life = 0.4f, Speed = 0f, Size = 0.16f, Colour = new Color(1f, 0.3f, 0.15f, 0.8f),
                    OverLife = EffectColours.Pulse(Color.white, 0.2f, 0.8f), Radius = 0f,
                });
                return 1f;
            case EffectKind.AreaSwirl:
                Circling(root, "Whirl", Vector3.Zero, 3, 0.35f, 420f, new ParticleLayer
                {
                    Euler = ParticleLayer.Up, Loop = true, Rate = 30f, Life = new(0.6f, 1f), Speed = new(1f, 2.5f), Size = new(0.05f, 0.08f),
                    Colour = new(c.Core, c.Edge), OverLife = c.Fade(), Shape = ParticleSystemShapeType.Cone, Radius = 0.05f, Angle = 10f,
                    Blend = c.Blend,
                });
                return 1f;
            case EffectKind.Smoke:
                Poof(root);
                return 0f;
            case EffectKind.Arrow:
                EffectModels.Arrow(root, look.Name.Contains("Spear", StringComparison.Ordinal));
                return 1f;
            case EffectKind.Bullet:
                EffectModels.Shot(root);
                return 1f;
            case EffectKind.Projectile:
                if (look.Name.Contains("Boulder", StringComparison.Ordinal))
                    EffectModels.Rock(root, 0.6f * look.Size);
                EffectModels.Ribbon(root, c, 0.3f * look.Size);
                return 1f;
            default:
                return 0f;
        }
    }

    /// <summary>The soft burst a summoning smoke makes; the spawner silences it after the first of a group.</summary>
    private static void Poof(Transform root)
    {
        var source = root.gameObject.AddComponent<AudioSource>();
        source.clip = SoundSynth.Create("Particles/Effects/SpawnSmoke", SoundCategory.Spell, 0.6f);
        source.playOnAwake = true;
        source.spatialBlend = 1f;
        source.minDistance = 10f;
        source.maxDistance = 150f;
    }

    /// <summary>A turning holder with emitters spaced around a circle; their particles stay with them, so they circle.</summary>
    private static void Circling(Transform root, string name, Vector3 at, int count, float radius, float degreesPerSecond, ParticleLayer emitter)
    {
        var spinner = new GameObject(name);
        spinner.transform.SetParent(root, false);
        spinner.transform.localPosition = at;
        spinner.AddComponent<EffectSpin>().DegreesPerSecond = degreesPerSecond;
        for (int i = 0; i < count; i++)
        {
            float angle = i * 2f * MathF.PI / count;
            (emitter with { Name = name + i, Position = new Vector3(MathF.Cos(angle) * radius, 0f, MathF.Sin(angle) * radius) }).AddTo(spinner.transform);
        }
    }
}
