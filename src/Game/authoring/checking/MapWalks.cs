using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Navigation;
using Keldra.Engine.Physics;
using Vantor.KeldraARPG1.Common;

namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>
/// The checker's walks over a navigation mesh built for the map's own hero, with every character the layout
/// places standing as an obstacle: from the "Hero" marker to every place the map sends him, with the scripted
/// walls lowered; from every exit's arrival place to the same places; and, for each task, from where the hero
/// starts while it is active to its trigger, with the walls the script has raised at that task.
/// </summary>
internal sealed class MapWalks(ShadowWorld world, MapCheckReport report, MapWalker walker)
{
    /// <summary>The body a standing character fills on the checker's mesh.</summary>
    public const float CharacterRadius = 0.45f;

    public const float CharacterHeight = 1.8f;

    /// <summary>How near a standing character's place counts as beside it: his body, a hero's and a step between.</summary>
    public const float BesideCharacter = 2f;

    /// <summary>The lane ahead of an arrival place the hero walks in by: how far it reaches and its half width.</summary>
    public const float ArrivalLaneLength = 4f;

    public const float ArrivalLaneHalfWidth = 1.5f;

    private static readonly string[] Characters =
    [
        LevelClasses.AllyQuestCharacter, LevelClasses.NpcSimpleController, LevelClasses.NpcMerchantController, LevelClasses.NpcRespecController,
        LevelClasses.NpcAllyController, LevelClasses.NpcRescuableController, LevelClasses.NpcFinalController,
    ];

    private readonly NavMeshPath path = new();
    private IReadOnlySet<string>? builtWith;
    private Vector3 heroAt;

    /// <summary>The places to walk to, each with how near counts as there.</summary>
    public List<(string Where, Vector3 At, float Within)> Places { get; } = [];

    /// <summary>The exits' arrival places, where the hero stands after coming through one, and the way each faces.</summary>
    public List<(string Where, Vector3 At, Vector3 Forward)> Arrivals { get; } = [];

    public List<TaskWalk> Tasks { get; } = [];

    public void Run(GameObject? hero, IReadOnlyList<MapTaskState>? states)
    {
        if (hero is null || !HasFloor())
            return;
        heroAt = hero.transform.position;
        var standing = StandCharacters();
        foreach (var arrival in Arrivals)
            KeepLaneClear(arrival, standing);
        if (!Build(new HashSet<string>()))
            return;
        if (Sample(hero.transform.position) is not { } start)
        {
            report.Add(MapProblemKind.Unreachable, ShadowWorld.PathOf(hero), "the hero's marker is not on walkable floor");
            return;
        }
        foreach (var (where, at, within) in Places)
        {
            if (Reaches(start, at, within))
                report.Reached.Add(where);
            else
                report.Add(MapProblemKind.Unreachable, where, "no walk leads there from the hero's marker");
        }
        foreach (var (arrival, at, _) in Arrivals)
            FromArrival(arrival, at);
        AtEachTask(states);
    }

    /// <summary>At each task, from every place the hero may start while it is active, to its goal, with the walls its state raises.</summary>
    private void AtEachTask(IReadOnlyList<MapTaskState>? states)
    {
        foreach (TaskWalk task in Tasks)
        {
            if (task.Goal is not { } goal)
                continue;
            MapTaskState? state = states?.FirstOrDefault(s => s.QuestId == task.QuestId && s.TaskId == task.TaskId);
            if (!Build(state?.RaisedWalls ?? new HashSet<string>()))
                return;
            foreach (Vector3 from in task.Starts.Append(heroAt).Concat(Arrivals.Select(a => a.At)))
            {
                if (Sample(from) is { } begin && Reaches(begin, goal.At, goal.Within))
                    continue;
                string walls = state is null || state.RaisedWalls.Count == 0 ? "no scripted wall" : "walls " + string.Join(", ", state.RaisedWalls.Order(StringComparer.Ordinal));
                report.Add(MapProblemKind.Unreachable, goal.Where, $"while {task.Where} is active ({walls} raised), no walk leads there from {Describe(from)}");
            }
        }
    }

    private void FromArrival(string arrival, Vector3 at)
    {
        if (Sample(at) is not { } start)
        {
            report.Add(MapProblemKind.Unreachable, arrival, "the exit's arrival place is not on walkable floor");
            return;
        }
        foreach (var (where, place, within) in Places)
        {
            if (!Reaches(start, place, within))
                report.Add(MapProblemKind.Unreachable, where, "no walk leads there from the arrival place " + arrival);
        }
    }

    private static string Describe(Vector3 at) => $"({at.X:0.#}, {at.Z:0.#})";

    private bool HasFloor()
    {
        int environment = LayerMask.NameToLayer(KDConsts.LayersNames.Environment);
        bool anyFloor = world.Roots.SelectMany(ShadowWorld.Tree).Any(go => go.layer == environment && go.activeInHierarchy
            && go.GetComponents<Collider>().Any(c => !c.isTrigger && c.enabled));
        if (!anyFloor)
            report.Add(MapProblemKind.Missing, "floor", "no solid collider on the environment layer: nothing to walk on");
        return anyFloor;
    }

    /// <summary>
    /// Nobody stands across the way in from an arrival place: the hero coming through the exit walks on ahead of
    /// it, and a character there makes him stop or turn at his first step.
    /// </summary>
    private void KeepLaneClear((string Where, Vector3 At, Vector3 Forward) arrival, List<GameObject> standing)
    {
        Vector3 ahead = Vector3.Normalize(arrival.Forward with { Y = 0f });
        var across = new Vector3(ahead.Z, 0f, -ahead.X);
        foreach (GameObject character in standing)
        {
            Vector3 offset = character.transform.position - arrival.At;
            float along = Vector3.Dot(offset, ahead), side = MathF.Abs(Vector3.Dot(offset, across));
            if (along > 0f && along < ArrivalLaneLength + CharacterRadius && side < ArrivalLaneHalfWidth + CharacterRadius)
                report.Add(MapProblemKind.Blocked, ShadowWorld.PathOf(character),
                    $"stands across the way in from the arrival place {arrival.Where}, {along:0.#} m ahead of it and {side:0.#} m aside; a character stands beside or behind an arrival place");
        }
    }

    /// <summary>Every character the layout places stands in the way as a solid body until the map makes it move.</summary>
    private List<GameObject> StandCharacters()
    {
        int environment = LayerMask.NameToLayer(KDConsts.LayersNames.Environment);
        var standing = new List<GameObject>();
        foreach (string kind in Characters)
        {
            foreach (var (go, _) in world.AllWith(kind).ToList())
            {
                if (!go.activeInHierarchy)
                    continue;
                standing.Add(go);
                var body = new GameObject("StandingBody") { layer = environment };
                body.transform.SetParent(go.transform, false);
                var capsule = body.AddComponent<CapsuleCollider>();
                capsule.radius = CharacterRadius;
                capsule.height = CharacterHeight;
                capsule.center = new Vector3(0f, CharacterHeight / 2f, 0f);
            }
        }
        Keldra.Engine.Physics.Physics.SyncTransforms();
        return standing;
    }

    /// <summary>The mesh with the scripted walls of <paramref name="raised"/> standing; built again only when they change.</summary>
    private bool Build(IReadOnlySet<string> raised)
    {
        if (builtWith is not null && builtWith.SetEquals(raised))
            return true;
        world.RaiseWalls(raised);
        builtWith = raised;
        int environment = LayerMask.NameToLayer(KDConsts.LayersNames.Environment);
        var settings = new NavMeshBuildSettings
        {
            agentRadius = walker.Radius, agentClimb = walker.StepOffset, agentSlope = walker.SlopeLimit, cellSize = 0.3f, layerMask = 1 << environment,
        };
        if (NavMesh.BuildFromScene(settings, Area()))
            return true;
        report.Add(MapProblemKind.Missing, "floor", "the navigation mesh found nothing walkable");
        return false;
    }

    private Bounds Area()
    {
        var points = Places.Select(p => p.At).Concat(Arrivals.Select(a => a.At)).Concat(Tasks.SelectMany(t => t.Starts));
        Vector3 min = heroAt, max = min;
        foreach (Vector3 at in points)
        {
            min = Vector3.Min(min, at);
            max = Vector3.Max(max, at);
        }
        return Bounds.FromMinMax(min - new Vector3(8f, 6f, 8f), max + new Vector3(8f, 8f, 8f));
    }

    private static Vector3? Sample(Vector3 at) => NavMesh.SamplePosition(at, out NavMeshHit hit, 1f, NavMesh.AllAreas) ? hit.position : null;

    private bool Reaches(Vector3 from, Vector3 at, float within)
        => NavMesh.SamplePosition(at, out NavMeshHit goal, within, NavMesh.AllAreas)
            && NavMesh.CalculatePath(from, goal.position, NavMesh.AllAreas, path)
            && path.status == NavMeshPathStatus.PathComplete;
}
