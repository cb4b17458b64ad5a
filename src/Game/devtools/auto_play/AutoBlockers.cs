using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Physics;

namespace Vantor.KeldraARPG1.DevTools;

/// <summary>What stands in a stuck hero's way, for the line that fails the run: the solid things at his sides and a step ahead towards where his way leads.</summary>
public static class AutoBlockers
{
    public const float Reach = 0.3f;
    public const float ProbeHeight = 1f;
    public const int MostNamed = 5;

    /// <summary>The names of the solid objects about the hero, nearest first, or what the mesh says when nothing is there.</summary>
    public static string Describe(AutoModeHeroController hero, Vector3 target)
    {
        var here = hero.transform.position;
        var ahead = hero.agent is { hasPath: true } agent ? agent.steeringTarget : target;
        var step = ahead - here;
        step.Y = 0f;
        var direction = step.LengthSquared() > 1e-6f ? Vector3.Normalize(step) : Vector3.Zero;
        float radius = hero.ColliderRadius + Reach;
        // Raised above a step's height, so the floor he stands on is not named.
        var chest = here + new Vector3(0f, ProbeHeight, 0f);
        var probes = new[] { chest, chest + direction * radius };
        var names = probes
            .SelectMany(p => Physics.OverlapSphere(p, radius, Physics.AllLayers, QueryTriggerInteraction.Ignore))
            .Where(c => c != null && !c.transform.IsChildOf(hero.transform))
            .OrderBy(c => Vector3.Distance(c.transform.position, here))
            .Select(c => c.gameObject.name)
            .Distinct()
            .Take(MostNamed)
            .ToList();
        return names.Count > 0 ? string.Join(", ", names) : "nothing solid at his side";
    }
}
