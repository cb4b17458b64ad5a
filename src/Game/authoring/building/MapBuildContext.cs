using System.Numerics;
using Vantor.KeldraARPG1.Common;

namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>
/// What the builder's steps share while they build one map: the description, its palette and generator, the
/// floor still free for scenery, and the root with its groups in their fixed scene order.
/// </summary>
internal sealed class MapBuildContext
{
    public const string GroundGroup = "Ground";
    public const string SceneryGroup = "Scenery";
    public const string WallsGroup = "Walls";
    public const string LocationsGroup = "Locations";
    public const string QuestsGroup = "Quests";
    public const string EnemiesGroup = "Enemies";
    public const string CheckpointsGroup = "Checkpoints";
    public const string BeaconsGroup = "Beacons";
    public const string BreakablesGroup = "Breakables";
    public const string ChestsGroup = "Chests";
    public const string NpcsGroup = "Npcs";
    public const string QuestAlliesGroup = "QuestAllies";
    public const string MercenaryGroup = "Mercenary";
    public const string ScriptGroup = "Script";
    public const string LightsGroup = "Lights";

    public const string TriggerLayer = "Ignore Raycast";
    public static readonly string EnvironmentLayer = KDConsts.LayersNames.Environment;

    private static readonly string[] Groups =
    [
        GroundGroup, SceneryGroup, WallsGroup, LocationsGroup, QuestsGroup, EnemiesGroup, CheckpointsGroup,
        BeaconsGroup, BreakablesGroup, ChestsGroup, NpcsGroup, QuestAlliesGroup, MercenaryGroup, ScriptGroup, LightsGroup,
    ];

    public MapBuildContext(MapDescription description)
    {
        Description = description;
        Palette = MapPalettes.Get(description.Palette);
        Random = MapRandom.For(description.LocationId, description.Seed);
        Root = new LayoutObject(description.LocationId);
        foreach (string group in Groups)
            Root.Child(group);
    }

    public MapDescription Description { get; }

    public MapPaletteInfo Palette { get; }

    public MapRandom Random { get; }

    public FreeSpace Free { get; } = new();

    public LayoutObject Root { get; }

    public LayoutObject Group(string name) => Root.Find(name)!;

    /// <summary>Drops the groups nothing was put in, keeping the order of the rest.</summary>
    public void DropEmptyGroups()
    {
        foreach (string group in Groups)
        {
            LayoutObject node = Group(group);
            if (node.Children.Count == 0 && node.Components.Count == 0)
                Root.Remove(node);
        }
    }

    /// <summary>
    /// Keeps the straight way from the hero's place to <paramref name="target"/> clear of scenery, on open ground.
    /// Underground the corridors are the ways, and they are kept clear as a whole.
    /// </summary>
    public void KeepRouteFromHero(MapSpot target, float radius)
    {
        if (Description.Kind is MapKind.Town or MapKind.Outdoor)
            Free.BlockStroke(Description.Hero, target, radius);
    }

    /// <summary>A copy of a template under <paramref name="parent"/> at a point of the floor, turned by <paramref name="yaw"/>.</summary>
    public static LayoutObject Place(LayoutObject parent, string name, string template, Vector3 position, float yaw = 0f, float scale = 1f)
    {
        LayoutObject node = parent.Child(name);
        node.Template = template;
        node.Position = position;
        node.Rotation = new Vector3(0f, Yaw(yaw), 0f);
        node.Scale = new Vector3(scale);
        return node;
    }

    /// <summary>
    /// A scenery piece of the kit: static, merged with the rest of the scenery when the map starts. What stops the
    /// hero is filed with the free space, as standing against a <paramref name="wall"/> or in the open.
    /// </summary>
    public LayoutObject Prop(MapPropKind kind, float x, float z, float yaw = 0f, float scale = 1f, WallLine? wall = null)
    {
        if (SolidFootprint.Radius(kind) is { } solid)
            Free.AddSolid(x, z, solid * scale, wall);
        return Place(Group(SceneryGroup), kind.ToString(), PropTemplates.PathOf(kind), new Vector3(x, 0f, z), yaw, scale);
    }

    /// <summary>
    /// Whether a generated piece at the point leaves the hero a way past everything else that stops him: standing
    /// against a wall, or far enough off the walls (the floor, or open country's edge, reaching <see cref="FreeSpace.HeroPassage"/> past it).
    /// </summary>
    public bool LeavesPassage(FloorGrid? grid, MapPropKind kind, float x, float z, float scale, WallLine? wall = null)
    {
        if (SolidFootprint.Radius(kind) is not { } solid)
            return true;
        float radius = solid * scale;
        bool offWalls = wall is not null || (grid?.IsOpenAround(x, z, radius + FreeSpace.HeroPassage) ?? Description.Size.Contains(x, z, radius + FreeSpace.HeroPassage));
        return offWalls && Free.LeavesPassage(x, z, radius, wall);
    }

    /// <summary>A block of a palette surface; solid ones are walked on or bumped into (environment layer).</summary>
    public LayoutObject Block(string name, SurfaceSlot slot, Vector3 center, Vector3 size, float yaw = 0f, bool solid = false, LayoutObject? parent = null)
    {
        LayoutObject node = (parent ?? Group(SceneryGroup)).Child(name);
        node.Template = KitResources.SurfaceBlock(Description.Palette, slot);
        node.Position = center;
        node.Rotation = new Vector3(0f, Yaw(yaw), 0f);
        node.Scale = size;
        if (solid)
        {
            node.Layer = EnvironmentLayer;
            node.AddComponent(LevelClasses.BoxCollider);
        }
        return node;
    }

    /// <summary>A flat round patch of a palette surface lying on the floor, its top <paramref name="top"/> above it.</summary>
    public LayoutObject Disc(string name, SurfaceSlot slot, float x, float z, float radiusX, float radiusZ, float top, float yaw = 0f)
    {
        LayoutObject node = Group(SceneryGroup).Child(name);
        node.Template = KitResources.SurfaceDisc(Description.Palette, slot);
        const float thickness = 0.02f;
        node.Position = new Vector3(x, top - thickness / 2f, z);
        node.Rotation = new Vector3(0f, Yaw(yaw), 0f);
        node.Scale = new Vector3(radiusX * 2f, thickness / 2f, radiusZ * 2f);
        return node;
    }

    /// <summary>An invisible solid box on the environment layer (ground under the floor, the map's edges).</summary>
    public LayoutObject Solid(string name, Vector3 center, Vector3 size)
    {
        LayoutObject node = Group(GroundGroup).Child(name);
        node.Layer = EnvironmentLayer;
        node.Position = center;
        node.AddComponent(LevelClasses.BoxCollider).Set("size", size);
        return node;
    }

    public static void BoxTrigger(LayoutObject node, Vector3 center, Vector3 size)
    {
        node.AddComponent(LevelClasses.BoxCollider).Set("isTrigger", true).Set("center", center).Set("size", size);
        node.Layer ??= TriggerLayer;
    }

    public static void SphereTrigger(LayoutObject node, Vector3 center, float radius)
    {
        node.AddComponent(LevelClasses.SphereCollider).Set("isTrigger", true).Set("center", center).Set("radius", radius);
        node.Layer ??= TriggerLayer;
    }

    /// <summary>
    /// A character's place: an object with a <c>CharPlaceholder</c> whose visual marker is the child "Marker"
    /// (a <c>Placeholder</c>, invisible in play). <paramref name="local"/> is relative to the parent.
    /// </summary>
    public static LayoutObject CharacterPlace(LayoutObject parent, string name, Vector3 local, float yaw, bool isAlly, string markerTemplate)
    {
        LayoutObject place = parent.Child(name);
        place.Position = local;
        place.Rotation = new Vector3(0f, Yaw(yaw), 0f);
        LayoutObject marker = place.Child("Marker");
        marker.Template = markerTemplate;
        marker.AddComponent(LevelClasses.Placeholder);
        place.AddComponent(LevelClasses.CharPlaceholder).SetRef("Placeholder", marker).Set("IsAlly", isAlly);
        return place;
    }

    /// <summary>An angle brought into [0, 360), so equal facings are written alike.</summary>
    public static float Yaw(float degrees)
    {
        float wrapped = degrees % 360f;
        if (wrapped < 0f)
            wrapped += 360f;
        return LayoutValues.Round(wrapped) >= 360f ? 0f : wrapped;
    }

    /// <summary>The unique name for the next object of a kind in a group: "Barrel1", "Barrel2", ...</summary>
    public static string Numbered(LayoutObject group, string stem)
    {
        int n = 1;
        while (group.Children.Any(c => c.Name == stem + n))
            n++;
        return stem + n;
    }
}
