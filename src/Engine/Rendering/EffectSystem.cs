using Keldra.Engine.Animation;
using Keldra.Engine.Core;
using Keldra.Engine.Platform;

namespace Keldra.Engine.Rendering;

/// <summary>
/// Moves every enabled particle system and samples every enabled trail once per frame in game time, after
/// LateUpdate, so effects follow bones that animation and LateUpdate code placed. Trails also sample between the
/// pose steps of a long frame, so a fast swing leaves a ribbon along its arc instead of a straight cut across it.
/// </summary>
internal static class EffectSystem
{
    /// <summary>Order among the AfterLateUpdate hooks: after interface layout, before the camera shake.</summary>
    public const int SimulateOrder = 50;

    private static readonly List<ParticleSystem> Systems = [];
    private static readonly List<TrailRenderer> Trails = [];
    private static readonly List<ParticleSystem> SystemWalk = [];

    static EffectSystem()
    {
        EngineLoop.AddHook(EngineStage.AfterLateUpdate, SimulateOrder, Step);
        EngineLoop.AddHook(EngineStage.Reset, 0, static () =>
        {
            Systems.Clear();
            Trails.Clear();
        });
        AnimationSystem.Posed += SampleTrails;
    }

    public static IReadOnlyList<ParticleSystem> particleSystems => Systems;
    public static IReadOnlyList<TrailRenderer> trails => Trails;

    public static void Add(ParticleSystem system)
    {
        if (!Systems.Contains(system))
            Systems.Add(system);
    }

    public static void Remove(ParticleSystem system) => Systems.Remove(system);

    public static void Add(TrailRenderer trail)
    {
        if (!Trails.Contains(trail))
            Trails.Add(trail);
    }

    public static void Remove(TrailRenderer trail) => Trails.Remove(trail);

    private static void Step()
    {
        float delta = Time.deltaTime;
        SystemWalk.Clear();
        SystemWalk.AddRange(Systems);
        foreach (var system in SystemWalk)
        {
            if (system.isActiveAndEnabled)
                system.Simulate(delta);
        }
        SystemWalk.Clear();
        SampleTrails(Time.time);
    }

    private static void SampleTrails(float at)
    {
        for (int i = 0; i < Trails.Count; i++)
            Trails[i].Sample(at);
    }
}
