using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Rendering;

namespace Vantor.KeldraARPG1.Content;

/// <summary>
/// One particle system of an effect, as a description: where it sits and faces (its cone opens along its own
/// forward axis), how long and how much it emits, and how its particles start, move and fade.
/// </summary>
internal sealed record ParticleLayer
{
    /// <summary>Turns a layer's forward axis straight up.</summary>
    public static readonly Vector3 Up = new(-90f, 0f, 0f);

    /// <summary>Turns a layer's forward axis straight down.</summary>
    public static readonly Vector3 Down = new(90f, 0f, 0f);

    public string Name { get; init; } = "Layer";
    public Vector3 Position { get; init; }
    public Vector3 Euler { get; init; }
    public float Duration { get; init; } = 1f;
    public bool Loop { get; init; }
    public float Delay { get; init; }
    public float Rate { get; init; }
    public float RatePerMetre { get; init; }
    public int Burst { get; init; }
    public ParticleRange Life { get; init; } = 1f;
    public ParticleRange Speed { get; init; } = 1f;
    public ParticleRange Size { get; init; } = 0.2f;
    public ParticleColorRange Colour { get; init; } = Color.white;
    public Gradient? OverLife { get; init; }
    public float SizeAtEnd { get; init; } = 1f;
    public float Gravity { get; init; }
    public float Drag { get; init; }
    public ParticleSystemShapeType Shape { get; init; } = ParticleSystemShapeType.Sphere;
    public float Radius { get; init; } = 0.1f;
    public float Angle { get; init; } = 25f;
    public EffectBlendMode Blend { get; init; } = EffectBlendMode.Additive;
    public bool World { get; init; }
    public int Max { get; init; } = 250;

    /// <summary>Seconds until the last particle of one play has died.</summary>
    public float Length => Delay + (Burst > 0 && Rate <= 0f && RatePerMetre <= 0f ? 0f : Duration) + Life.max;

    public ParticleSystem AddTo(Transform parent)
    {
        var go = new GameObject(Name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = Position;
        go.transform.localRotation = QuaternionEx.Euler(Euler.X, Euler.Y, Euler.Z);
        var system = go.AddComponent<ParticleSystem>();
        system.duration = Duration;
        system.loop = Loop;
        system.startDelay = Delay;
        system.rateOverTime = Rate;
        system.rateOverDistance = RatePerMetre;
        if (Burst > 0)
            system.bursts.Add(new ParticleBurst(0f, Burst));
        system.startLifetime = Life;
        system.startSpeed = Speed;
        system.startSize = Size;
        system.startColor = Colour;
        system.colorOverLifetime = OverLife;
        system.sizeOverLifetime = SizeAtEnd;
        system.gravityModifier = Gravity;
        system.drag = Drag;
        system.shape = Shape;
        system.shapeRadius = Radius;
        system.shapeAngle = Angle;
        system.blendMode = Blend;
        system.simulationSpace = World ? ParticleSystemSimulationSpace.World : ParticleSystemSimulationSpace.Local;
        system.maxParticles = Max;
        return system;
    }
}
