using System.Globalization;
using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Navigation;
using Keldra.Engine.Physics;
using Newtonsoft.Json.Linq;
using Vantor.KeldraARPG1.Common;

namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>
/// Checks a map's layout the way the map scene and the map's script will read it: the objects they find by name
/// or by behaviour and what they read from them, every reference, and then, on a navigation mesh built for the
/// map's own hero from the layout's colliders with its characters standing in the way (<see cref="MapWalks"/>),
/// that the hero can walk from the "Hero" marker and from every exit's arrival place to every exit, task, enemy
/// region, checkpoint, beacon, chest, breakable and friendly character, and at each task to its trigger with the
/// walls the script has raised then. With the map's description it also checks that everything described is
/// there. It builds the layout into the running engine for the walk (a test host in the tests) and takes it
/// away again; the scene's navigation mesh is the checker's afterwards.
/// </summary>
public static class MapChecker
{
    public static MapCheckReport Check(MapDescription description, MapWalker? walker = null) => Check(MapBuilder.Build(description), description, walker);

    /// <summary>
    /// Checks the layout walked by <paramref name="walker"/> (the plain hero when none); each task is walked
    /// with the walls its state in <paramref name="taskStates"/> raises, and with every scripted wall lowered
    /// when it has none there.
    /// </summary>
    public static MapCheckReport Check(MapLayout layout, MapDescription? description = null, MapWalker? walker = null,
        IReadOnlyList<MapTaskState>? taskStates = null)
    {
        var report = new MapCheckReport(layout.SceneName);
        using ShadowWorld world = ShadowWorld.Build(layout);
        var walking = new MapWalks(world, report, walker ?? MapWalker.Plain);
        var walks = walking.Places;
        GameObject? root = world.Roots.Count > 0 ? world.Roots[0] : null;
        if (root is null)
        {
            report.Add(MapProblemKind.Missing, layout.SceneName, "the layout holds no object");
            return report;
        }
        string script = description?.ScriptClassName ?? layout.SceneName + "Scene";
        if (world.Component(root, script) is null)
            report.Add(MapProblemKind.Missing, root.name, $"the root object carries no {script}, the map's script");
        GameObject? hero = Marker(world, report, root, LevelClasses.HeroMarker, isAlly: false);
        GameObject? ally = Marker(world, report, root, LevelClasses.AllyMarker, isAlly: true);
        if (ally is not null)
            walks.Add((LevelClasses.AllyMarker, ally.transform.position, 0.8f));
        References(world, report);
        Exits(world, report, walking);
        Quests(world, report, walking);
        SpokenTaskCheck.Check(world, report, description);
        Spawners(world, report, walks);
        Beacons(world, report, walks);
        Loot(world, report, walks);
        Npcs(world, report, walks);
        Others(world, report, walks);
        if (description is not null)
            Described(world, report, root, description);
        walking.Run(hero, taskStates);
        return report;
    }

    private static GameObject? Marker(ShadowWorld world, MapCheckReport report, GameObject root, string name, bool isAlly)
    {
        GameObject? marker = root.FindByNameInParent(name);
        if (marker is null)
        {
            report.Add(MapProblemKind.Missing, name, isAlly
                ? "no object of this name: the map has no ally (\"Ally game object is MISSING!\")"
                : "no object of this name: the hero starts at the origin (\"HeroPlaceholder is MISSING!\")");
            return null;
        }
        if (world.Component(marker, LevelClasses.CharPlaceholder) is not { } place)
            report.Add(MapProblemKind.Invalid, ShadowWorld.PathOf(marker), $"the first object named \"{name}\" carries no {LevelClasses.CharPlaceholder}");
        else if ((place.Fields.Value<bool?>("IsAlly") ?? false) != isAlly)
            report.Add(MapProblemKind.Invalid, ShadowWorld.PathOf(marker), isAlly ? "the ally's place is not marked IsAlly" : "the hero's place is marked IsAlly");
        return marker;
    }

    /// <summary>Every reference of every component names an object of the layout.</summary>
    private static void References(ShadowWorld world, MapCheckReport report)
    {
        foreach (GameObject root in world.Roots)
        {
            foreach (GameObject go in ShadowWorld.Tree(root))
            {
                foreach (LayoutComponent component in world.Components(go))
                {
                    foreach (JProperty field in component.Fields.Properties())
                    {
                        foreach (string path in RefPaths(field.Value))
                        {
                            if (world.Resolve(path) is null)
                                report.Add(MapProblemKind.Missing, path, $"{component.Type}.{field.Name} of {ShadowWorld.PathOf(go)} refers to it, but there is no such object");
                        }
                    }
                }
            }
        }
    }

    private static IEnumerable<string> RefPaths(JToken value) => value switch
    {
        JObject o when o.Value<string>("ref") is { } path => [path],
        JArray items => items.SelectMany(RefPaths),
        _ => [],
    };

    private static void Exits(ShadowWorld world, MapCheckReport report, MapWalks walking)
    {
        var walks = walking.Places;
        foreach (var (go, location) in world.AllWith(LevelClasses.GameLocation))
        {
            string where = ShadowWorld.PathOf(go);
            if (!KnownLocations.Contains(go.name))
                report.Add(MapProblemKind.Invalid, where, $"an exit is named after the location it leads to, and \"{go.name}\" is no location id");
            foreach (string trigger in new[] { LevelClasses.Exit, LevelClasses.Exiting })
            {
                if (Target(world, report, go, location, trigger) is { } region)
                {
                    if (!HasTrigger(region))
                        report.Add(MapProblemKind.Invalid, ShadowWorld.PathOf(region), $"the exit's {trigger} object has no trigger collider");
                    else if (trigger == LevelClasses.Exit)
                        walks.Add((ShadowWorld.PathOf(region), TriggerCenter(region), 1.4f));
                }
            }
            if (location.Fields.Value<bool?>("IsExitOnly") == true)
                continue;
            foreach (string place in new[] { LevelClasses.HeroPlaceholder, LevelClasses.AllyPlaceholder })
            {
                if (Place(world, report, go, location, place) is not { } marker)
                    continue;
                walks.Add((ShadowWorld.PathOf(marker), marker.transform.position, 0.8f));
                if (place == LevelClasses.HeroPlaceholder)
                    walking.Arrivals.Add((ShadowWorld.PathOf(marker), marker.transform.position, marker.transform.forward));
            }
        }
    }

    private static void Quests(ShadowWorld world, MapCheckReport report, MapWalks walking)
    {
        var walks = walking.Places;
        var exitIds = world.AllWith(LevelClasses.GameLocation).Select(e => e.Object.name).ToHashSet();
        foreach (var (go, quest) in world.AllWith(LevelClasses.QuestController))
        {
            if (string.IsNullOrEmpty(quest.Fields.Value<string>("QuestId")))
                report.Add(MapProblemKind.Invalid, ShadowWorld.PathOf(go), "the quest object names no quest (QuestId)");
        }
        foreach (var (go, task) in world.AllWith(LevelClasses.QuestTaskController))
        {
            string where = ShadowWorld.PathOf(go);
            if (QuestOf(world, go) is null)
                report.Add(MapProblemKind.Invalid, where, $"a task object stands under no {LevelClasses.QuestController}, so no quest ever shows it");
            int underscore = go.name.LastIndexOf('_');
            int taskId = -1;
            if (underscore < 0)
                report.Add(MapProblemKind.Invalid, where, "a task object's name ends in \"_\" and its task id; this one has no \"_\"");
            else if (!int.TryParse(go.name[(underscore + 1)..], NumberStyles.Integer, CultureInfo.InvariantCulture, out taskId))
                report.Add(MapProblemKind.Invalid, where, $"the task id \"{go.name[(underscore + 1)..]}\" after the last \"_\" is not a whole number, so the map leaves that task out and it can never be played");
            (string, Vector3, float)? reach = null;
            if (task.RefPath("CompleteOnTrigger") is not null && Target(world, report, go, task, "CompleteOnTrigger") is { } trigger)
            {
                if (!HasTrigger(trigger))
                    report.Add(MapProblemKind.Invalid, ShadowWorld.PathOf(trigger), "the task's CompleteOnTrigger object has no trigger collider");
                else
                {
                    reach = (ShadowWorld.PathOf(trigger), TriggerCenter(trigger), TriggerReach(trigger));
                    walks.Add(reach.Value);
                }
            }
            if (task.RefPath("LocationPlaceholders") is not null && Target(world, report, go, task, "LocationPlaceholders") is { } exit
                && world.Component(exit, LevelClasses.GameLocation) is null)
                report.Add(MapProblemKind.Invalid, ShadowWorld.PathOf(exit), $"the task's LocationPlaceholders is no {LevelClasses.GameLocation}");
            if (task.Fields.Value<string>("CompleteOnLocationEnter") is { Length: > 0 } place)
            {
                if (!exitIds.Contains(place))
                    report.Add(MapProblemKind.Missing, place, $"{where} completes on going through the exit to \"{place}\", and the map has no such exit");
                else if (ExitTrigger(world, place) is { } way)
                    reach ??= (ShadowWorld.PathOf(way), TriggerCenter(way), 1.4f);
            }
            var starts = new List<Vector3>();
            foreach (Transform child in go.transform)
            {
                if (world.Component(child.gameObject, LevelClasses.CharPlaceholder) is not { } charPlace)
                    continue;
                walks.Add((ShadowWorld.PathOf(child.gameObject), child.position, 0.8f));
                if (charPlace.Fields.Value<bool?>("IsAlly") != true)
                    starts.Add(child.position);
            }
            if (QuestOf(world, go)?.Fields.Value<string>("QuestId") is { } questId && taskId >= 0)
                walking.Tasks.Add(new TaskWalk(questId, taskId, where, starts, reach));
        }
    }

    private static GameObject? ExitTrigger(ShadowWorld world, string locationId)
    {
        var (exit, location) = world.AllWith(LevelClasses.GameLocation).FirstOrDefault(e => e.Object.name == locationId);
        return exit is null || location.RefPath(LevelClasses.Exit) is not { } path ? null : world.Resolve(path);
    }

    private static LayoutComponent? QuestOf(ShadowWorld world, GameObject task)
    {
        for (Transform? t = task.transform; t is not null; t = t.parent)
        {
            if (world.Component(t.gameObject, LevelClasses.QuestController) is { } quest)
                return quest;
        }
        return null;
    }

    private static void Spawners(ShadowWorld world, MapCheckReport report, List<(string, Vector3, float)> walks)
    {
        foreach (var (go, region) in world.AllWith(LevelClasses.EnemyRegionSpawner))
        {
            string where = ShadowWorld.PathOf(go);
            JObject f = region.Fields;
            bool byCode = f.Value<bool?>("IsSpawnedByCode") ?? false;
            bool bySight = f.Value<bool?>("UseSightToPursue") ?? false;
            if (!byCode)
                RegionTrigger(world, report, go, region, "SpawnTrigger");
            if (!bySight)
                RegionTrigger(world, report, go, region, "WakeTrigger");
            if (f.Value<string>("RegionType") != "AutoSpawn")
                continue;
            // A boss may rise alone: a region naming a mini-boss or a leader, or holding a hand-placed enemy, needs no group beside it.
            if (f.Value<string>("AutoEnemyType") is null or "none" && f.Value<string>("AutoMiniBossType") is null or "none"
                && f.Value<string>("AutoLeaderType") is null or "none" && !ShadowWorld.Tree(go).Any(child => world.Component(child, LevelClasses.EnemySpawner) is not null))
                report.Add(MapProblemKind.Invalid, where, "an automatic region names no enemy type (AutoEnemyType), no mini-boss and no leader, and holds no hand-placed enemy");
            if ((f.Value<int?>("maxCount") ?? 0) < (f.Value<int?>("minCount") ?? 0))
                report.Add(MapProblemKind.Invalid, where, "its group's maxCount is below its minCount");
            if (Target(world, report, go, region, "SpawnAreaMelee") is { } area)
                walks.Add((ShadowWorld.PathOf(area), area.transform.position, TriggerReach(area)));
        }
    }

    private static void RegionTrigger(ShadowWorld world, MapCheckReport report, GameObject go, LayoutComponent region, string field)
    {
        if (Target(world, report, go, region, field) is not { } trigger)
            return;
        if (!HasTrigger(trigger) || world.Component(trigger, LevelClasses.RegionTriggerController) is null)
            report.Add(MapProblemKind.Invalid, ShadowWorld.PathOf(trigger), $"a region's {field} needs a trigger collider and a {LevelClasses.RegionTriggerController}");
    }

    private static void Beacons(ShadowWorld world, MapCheckReport report, List<(string, Vector3, float)> walks)
    {
        foreach (var (go, checkpoint) in world.AllWith(LevelClasses.SaveCheckpoint))
        {
            Touchable(report, go, walks, "a checkpoint");
            foreach (string place in new[] { LevelClasses.HeroPlaceholder, LevelClasses.AllyPlaceholder })
            {
                if (Place(world, report, go, checkpoint, place) is { } marker)
                    walks.Add((ShadowWorld.PathOf(marker), marker.transform.position, 0.8f));
            }
        }
        foreach (string beacon in new[] { LevelClasses.GameTeleport, LevelClasses.GameMercenaryBoard })
        {
            var all = world.AllWith(beacon).ToList();
            foreach (var (go, _) in all)
                Touchable(report, go, walks, "a " + beacon);
            if (all.Count > 1)
                report.Add(MapProblemKind.Invalid, ShadowWorld.PathOf(all[1].Object), $"the map uses only its first {beacon}; this one stays dead");
        }
    }

    private static void Touchable(MapCheckReport report, GameObject go, List<(string, Vector3, float)> walks, string what)
    {
        if (!HasTrigger(go))
            report.Add(MapProblemKind.Invalid, ShadowWorld.PathOf(go), what + " is touched through a trigger collider on its own object, and it has none");
        else
            walks.Add((ShadowWorld.PathOf(go), TriggerCenter(go), TriggerReach(go)));
    }

    private static void Loot(ShadowWorld world, MapCheckReport report, List<(string, Vector3, float)> walks)
    {
        foreach (var (go, breakable) in world.AllWith(LevelClasses.BreakableObject))
        {
            Target(world, report, go, breakable, "FullObj");
            Target(world, report, go, breakable, "BrokenObj");
            walks.Add((ShadowWorld.PathOf(go), go.transform.position, 1.6f));
        }
        foreach (var (go, _) in world.AllWith(LevelClasses.OpenableObject))
        {
            if (go.GetComponentInChildren<BoxCollider>(true) is null)
                report.Add(MapProblemKind.Invalid, ShadowWorld.PathOf(go), "a chest opens round its first box collider, and it has none");
            walks.Add((ShadowWorld.PathOf(go), go.transform.position, 1.6f));
        }
    }

    private static void Npcs(ShadowWorld world, MapCheckReport report, List<(string, Vector3, float)> walks)
    {
        foreach (string kind in new[] { LevelClasses.NpcMerchantController, LevelClasses.NpcRespecController, LevelClasses.NpcAlliesController })
        {
            foreach (var (go, npc) in world.AllWith(kind))
            {
                if (kind == LevelClasses.NpcAlliesController)
                {
                    if (Target(world, report, go, npc, "trigger") is { } trigger && !HasTrigger(trigger))
                        report.Add(MapProblemKind.Invalid, ShadowWorld.PathOf(trigger), "the ally board's trigger has no trigger collider");
                }
                else if (!HasTrigger(go))
                    report.Add(MapProblemKind.Invalid, ShadowWorld.PathOf(go), $"a {kind} is walked into through a trigger collider on its own object, and it has none");
                foreach (string place in new[] { LevelClasses.HeroPlaceholder, LevelClasses.AllyPlaceholder })
                {
                    if (Place(world, report, go, npc, place) is { } marker)
                        walks.Add((ShadowWorld.PathOf(marker), marker.transform.position, 0.8f));
                }
            }
        }
        foreach (var (go, npc) in world.AllWith(LevelClasses.NpcRescuableController))
        {
            Transform? trigger = go.transform.Find("Trigger");
            if (trigger is null || !HasTrigger(trigger.gameObject))
                report.Add(MapProblemKind.Missing, ShadowWorld.PathOf(go) + "/Trigger", "a prisoner is freed through its child \"Trigger\" with a trigger collider");
            if (go.transform.Find("PickupEffect") is null)
                report.Add(MapProblemKind.Missing, ShadowWorld.PathOf(go) + "/PickupEffect", "a prisoner shows its child \"PickupEffect\" when freed");
            if (Target(world, report, go, npc, "EscapePoint") is { } escape)
                walks.Add((ShadowWorld.PathOf(escape), escape.transform.position, 1.5f));
            walks.Add((ShadowWorld.PathOf(go), go.transform.position, 2f));
        }
    }

    /// <summary>Quest items, scripted allies and the places a mercenary job fills are walked to as well.</summary>
    private static void Others(ShadowWorld world, MapCheckReport report, List<(string, Vector3, float)> walks)
    {
        foreach (var (go, pickable) in world.AllWith(LevelClasses.PickableObject))
        {
            Target(world, report, go, pickable, "Pickable");
            Touchable(report, go, walks, "a pickable");
        }
        foreach (var (go, _) in world.AllWith(LevelClasses.PickableMercsContainer))
            walks.Add((ShadowWorld.PathOf(go), go.transform.position, TriggerReach(go)));
        foreach (var (go, region) in world.AllWith(LevelClasses.EnemyMercsContainer))
        {
            RegionTrigger(world, report, go, region, "SpawnTrigger");
            RegionTrigger(world, report, go, region, "WakeTrigger");
            if (Target(world, report, go, region, "SpawnAreaMelee") is { } area)
                walks.Add((ShadowWorld.PathOf(area), area.transform.position, TriggerReach(area)));
        }
        foreach (var (go, _) in world.AllWith(LevelClasses.AllyQuestCharacter))
            walks.Add((ShadowWorld.PathOf(go), go.transform.position, MapWalks.BesideCharacter));
    }

    /// <summary>Everything the description lists is in the layout, and the saved ids count what it lists.</summary>
    private static void Described(ShadowWorld world, MapCheckReport report, GameObject root, MapDescription d)
    {
        var exits = world.AllWith(LevelClasses.GameLocation).Select(e => e.Object.name).ToHashSet();
        foreach (MapExit exit in d.Exits.Where(e => !exits.Contains(e.LocationId)))
            report.Add(MapProblemKind.Missing, exit.LocationId, "the described exit to this location is not in the layout");
        var quests = world.AllWith(LevelClasses.QuestController).ToList();
        foreach (MapQuest quest in d.Quests)
        {
            GameObject? holder = quests.FirstOrDefault(q => q.Component.Fields.Value<string>("QuestId") == quest.QuestId).Object;
            if (holder is null)
            {
                report.Add(MapProblemKind.Missing, quest.QuestId, "the described quest has no quest object");
                continue;
            }
            foreach (MapTask task in quest.Tasks.Where(t => holder.FindByNameInParent(t.ObjectName) is not { } found || world.Component(found, LevelClasses.QuestTaskController) is null))
                report.Add(MapProblemKind.Missing, quest.QuestId + "/" + task.ObjectName, "the described task has no task object");
        }
        var regions = world.AllWith(LevelClasses.EnemyRegionSpawner).Select(r => r.Component.Fields.Value<string>("RegionCode")).ToHashSet();
        foreach (MapSpawner spawner in d.Spawners.Where(s => !regions.Contains(s.RegionCode)))
            report.Add(MapProblemKind.Missing, spawner.ObjectName, $"no region spawns the described group \"{spawner.RegionCode}\"");
        Count(report, world.AllWith(LevelClasses.SaveCheckpoint).Count(), d.Checkpoints.Count, "checkpoints", "checkpoint ids");
        Count(report, world.AllWith(LevelClasses.OpenableObject).Count(), d.Chests.Count, "chests", "saved chest ids");
        int breakables = world.AllWith(LevelClasses.BreakableObject).Count(b => world.Component(b.Object, LevelClasses.OpenableObject) is null);
        Count(report, breakables, d.Breakables.Count, "breakables", "saved breakable ids");
        Count(report, world.AllWith(LevelClasses.GameTeleport).Count(), d.Teleport is null ? 0 : 1, "teleports", "the way back");
        var named = d.Npcs.Select(n => n.Name).Concat(d.Walls.Select(w => w.Name)).Concat(d.AllyGroups.Select(g => g.Name))
            .Concat(d.Markers.SelectMany(m => m.Children.Prepend(m.Name))).Concat(d.ScriptObjects);
        foreach (string name in named.Distinct())
        {
            if (root.FindByNameInParent(name) is null)
                report.Add(MapProblemKind.Missing, name, "the map's script looks for an object of this name");
        }
    }

    private static void Count(MapCheckReport report, int found, int described, string what, string whose)
    {
        if (found != described)
            report.Add(MapProblemKind.Invalid, what, $"the layout holds {found} {what} and the description {described}: the {whose} would not match");
    }

    private static GameObject? Target(ShadowWorld world, MapCheckReport report, GameObject owner, LayoutComponent component, string field)
    {
        string? path = component.RefPath(field);
        if (path is null)
        {
            report.Add(MapProblemKind.Missing, ShadowWorld.PathOf(owner) + "/" + field, $"{component.Type} reads {field}, and the layout sets none");
            return null;
        }
        return world.Resolve(path);
    }

    private static GameObject? Place(ShadowWorld world, MapCheckReport report, GameObject owner, LayoutComponent component, string field)
    {
        GameObject? marker = Target(world, report, owner, component, field);
        if (marker is not null && world.Component(marker, LevelClasses.CharPlaceholder) is null)
        {
            report.Add(MapProblemKind.Invalid, ShadowWorld.PathOf(marker), $"{component.Type}.{field} is a character's place and carries no {LevelClasses.CharPlaceholder}");
            return null;
        }
        return marker;
    }

    private static bool HasTrigger(GameObject go) => go.GetComponents<Collider>().Any(c => c.isTrigger);

    private static Vector3 TriggerCenter(GameObject go)
    {
        Collider? trigger = go.GetComponents<Collider>().FirstOrDefault(c => c.isTrigger);
        Vector3 center = trigger is null ? go.transform.position : trigger.bounds.center;
        return center with { Y = go.transform.position.Y };
    }

    /// <summary>How far from its centre a trigger is touched: its horizontal half size, at least a step.</summary>
    private static float TriggerReach(GameObject go)
    {
        Collider? trigger = go.GetComponents<Collider>().FirstOrDefault(c => c.isTrigger);
        if (trigger is null)
            return 1f;
        Vector3 extents = trigger.bounds.extents;
        return MathF.Max(MathF.Min(extents.X, extents.Z), 0.8f);
    }
}
