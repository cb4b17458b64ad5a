using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Platform;

namespace Keldra.Engine.Navigation;

/// <summary>
/// Moves every agent once per frame, after the behaviours' late step: obstacles carve first, then each
/// agent notices where its object was put, the paths asked for are found within the frame's search budget,
/// each agent chooses its velocity, steers away from close neighbours, walks, and pushes out of any agent it
/// still overlaps. Neighbours are found through a grid of the agents' places, not by pairing every agent.
/// </summary>
internal static class NavigationSystem
{
    /// <summary>Agents move early among the hooks after the late step, before animation reads their speed.</summary>
    public const int UpdateOrder = -500;

    private const int SeparationPasses = 2;

    private static readonly List<NavMeshAgent> agents = [];
    private static readonly List<NavMeshObstacle> obstacles = [];
    private static readonly List<NavMeshAgent> moving = [];
    private static readonly List<NavMeshObstacle> carving = [];
    private static readonly List<ObstacleDisc> steeredRound = [];
    private static readonly List<Vector3> wanted = [];
    private static readonly List<int> near = [];
    private static readonly NavAgentGrid grid = new();
    private static readonly NavPathQueue paths = new();

    static NavigationSystem()
    {
        EngineLoop.AddHook(EngineStage.AfterLateUpdate, UpdateOrder, static () => Update(Time.deltaTime));
        EngineLoop.AddHook(EngineStage.Reset, UpdateOrder, static () =>
        {
            agents.Clear();
            obstacles.Clear();
            paths.Clear();
            NavMesh.Reset();
        });
    }

    public static IReadOnlyList<NavMeshAgent> Agents => agents;

    /// <summary>Agents whose path is asked for and not found yet.</summary>
    public static int PendingPaths => paths.Count;

    /// <summary>The path search work of the last frame, in polygons (see <see cref="NavMesh.pathfindingIterationsPerFrame"/>).</summary>
    public static int LastPathWork => paths.LastWork;

    /// <summary>Makes sure the frame and reset hooks are in place (they are added with the first use).</summary>
    public static void EnsureHooked()
    {
    }

    public static void Add(NavMeshAgent agent)
    {
        if (!agents.Contains(agent))
        {
            agents.Add(agent);
        }
    }

    public static void Remove(NavMeshAgent agent) => agents.Remove(agent);

    public static void Add(NavMeshObstacle obstacle)
    {
        if (!obstacles.Contains(obstacle))
        {
            obstacles.Add(obstacle);
        }
    }

    public static void Remove(NavMeshObstacle obstacle) => obstacles.Remove(obstacle);

    /// <summary>Queues the agent's path request; the frame's navigation step finds it as its budget allows.</summary>
    public static void RequestPath(NavMeshAgent agent) => paths.Add(agent);

    public static void Update(float dt)
    {
        if (dt <= 0f)
        {
            // Paused: nobody moves, but the paths asked for are still found.
            paths.Run(NavMesh.pathfindingIterationsPerFrame);
            return;
        }

        // Carving and moving may add or remove agents and obstacles; the frame works on the lists as they were.
        carving.Clear();
        carving.AddRange(obstacles);
        steeredRound.Clear();
        foreach (NavMeshObstacle obstacle in carving)
        {
            obstacle.UpdateCarving(dt);
            if (!obstacle.isCarving)
            {
                steeredRound.Add(new ObstacleDisc(obstacle.gameObject, obstacle.WorldCenter, obstacle.AvoidanceRadius, obstacle.height));
            }
        }

        moving.Clear();
        moving.AddRange(agents);
        foreach (NavMeshAgent agent in moving)
        {
            agent.Plan();
        }

        paths.Run(NavMesh.pathfindingIterationsPerFrame);
        float reach = 0f;
        foreach (NavMeshAgent agent in moving)
        {
            agent.Steer();
            reach = MathF.Max(reach, agent.radius);
        }

        // Two agents steer round each other from twice their radii apart, so four times the widest radius covers every pair.
        grid.Build(moving, reach * 4f);
        wanted.Clear();
        for (int i = 0; i < moving.Count; i++)
        {
            wanted.Add(Steer(i));
        }

        for (int i = 0; i < moving.Count; i++)
        {
            moving[i].Advance(dt, wanted[i]);
        }

        // Two agents overlap only closer than their two radii, so a finer grid serves the pushing apart.
        for (int pass = 0; pass < SeparationPasses; pass++)
        {
            grid.Build(moving, reach * 2f);
            Separate();
        }

        foreach (NavMeshAgent agent in moving)
        {
            agent.Apply(dt);
        }
    }

    /// <summary>The wanted velocity bent away from neighbours that are close ahead.</summary>
    private static Vector3 Steer(int index)
    {
        NavMeshAgent agent = moving[index];
        Vector3 desired = agent.desiredVelocity;
        float speed = desired.Length();
        if (speed < 1e-4f || agent.Mesh is null)
        {
            return desired;
        }

        Vector3 position = agent.Simulated;
        Vector3 push = Vector3.Zero;
        grid.Near(position, near);
        foreach (int j in near)
        {
            NavMeshAgent other = moving[j];
            if (j == index)
            {
                continue;
            }

            push += Repulsion(position, desired / speed, agent.radius, other.Simulated, other.radius, other.height);
        }

        foreach (ObstacleDisc obstacle in steeredRound)
        {
            if (!ReferenceEquals(obstacle.Owner, agent.gameObject))
            {
                push += Repulsion(position, desired / speed, agent.radius, obstacle.Centre, obstacle.Radius, obstacle.Height);
            }
        }

        if (push == Vector3.Zero)
        {
            return desired;
        }

        Vector3 steered = desired + push * speed;
        float length = steered.Length();
        return length > speed ? steered / length * speed : steered;
    }

    /// <summary>A push away from a neighbour ahead, growing as it comes nearer; sideways when it is straight ahead.</summary>
    private static Vector3 Repulsion(Vector3 position, Vector3 heading, float radius, Vector3 other, float otherRadius, float otherHeight)
    {
        Vector3 away = position - other;
        if (MathF.Abs(away.Y) > otherHeight)
        {
            return Vector3.Zero;
        }

        away.Y = 0f;
        float distance = away.Length();
        float range = (radius + otherRadius) * 2f;
        if (distance >= range || distance < 1e-5f || Vector3.Dot(-away, heading) <= 0f)
        {
            return Vector3.Zero;
        }

        Vector3 direction = away / distance;
        var side = new Vector3(-heading.Z, 0f, heading.X);
        if (Vector3.Dot(side, direction) < 0f)
        {
            side = -side;
        }

        float weight = 1f - distance / range;
        return (direction + side) * 0.5f * weight;
    }

    /// <summary>Ends overlaps between agents; the one that gives way is pushed, or both share the push.</summary>
    private static void Separate()
    {
        for (int i = 0; i < moving.Count; i++)
        {
            NavMeshAgent a = moving[i];
            if (a.Mesh is null)
            {
                continue;
            }

            grid.Near(a.Simulated, near);
            foreach (int j in near)
            {
                if (j <= i)
                {
                    continue;
                }

                NavMeshAgent b = moving[j];
                Vector3 between = a.Simulated - b.Simulated;
                if (MathF.Abs(between.Y) > MathF.Max(a.height, b.height))
                {
                    continue;
                }

                between.Y = 0f;
                float distance = between.Length();
                float overlap = a.radius + b.radius - distance;
                if (overlap <= 0f)
                {
                    continue;
                }

                Vector3 direction = distance > 1e-5f ? between / distance : new Vector3(1f, 0f, 0f);
                bool aYields = a.YieldsTo(b);
                bool bYields = b.YieldsTo(a);
                float shareA = aYields && bYields ? 0.5f : aYields ? 1f : 0f;
                float shareB = 1f - shareA;
                a.Nudge(direction * overlap * shareA);
                b.Nudge(-direction * overlap * shareB);
            }
        }
    }
}
