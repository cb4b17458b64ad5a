using System.Numerics;

namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>
/// The location exits: an object named after the neighbouring location with a <c>GameLocation</c>; its child
/// "Exit" is the trigger at the mouth of the way out, "Exiting" the approach trigger in front of it, and
/// "HeroPlaceholder" and "AllyPlaceholder" the places of the characters arriving from that location, facing in.
/// </summary>
internal static class ExitBuilder
{
    /// <summary>How far in from the exit's mouth the arriving hero stands.</summary>
    public const float ArrivalDepth = 6.5f;

    public static void Build(MapBuildContext c)
    {
        LayoutObject group = c.Group(MapBuildContext.LocationsGroup);
        foreach (MapExit exit in c.Description.Exits)
        {
            LayoutObject node = group.Child(exit.LocationId);
            node.Position = exit.At.Position;
            node.Rotation = new Vector3(0f, MapBuildContext.Yaw(exit.At.Facing), 0f);
            LayoutObject exitTrigger = node.Child(LevelClasses.Exit);
            MapBuildContext.BoxTrigger(exitTrigger, new Vector3(0f, 1f, 0.3f), new Vector3(4f, 2f, 2.4f));
            LayoutObject exiting = node.Child(LevelClasses.Exiting);
            MapBuildContext.BoxTrigger(exiting, new Vector3(0f, 1f, -2.6f), new Vector3(5f, 2f, 2.6f));
            LayoutComponent location = node.AddComponent(LevelClasses.GameLocation)
                .Set("IsExitOnly", exit.IsExitOnly)
                .SetRef(LevelClasses.Exit, exitTrigger)
                .SetRef(LevelClasses.Exiting, exiting);
            if (!exit.IsExitOnly)
            {
                LayoutObject hero = MapBuildContext.CharacterPlace(node, LevelClasses.HeroPlaceholder, new Vector3(0f, 0f, -ArrivalDepth), 180f, false, MarkerTemplates.Arrival);
                LayoutObject ally = MapBuildContext.CharacterPlace(node, LevelClasses.AllyPlaceholder, new Vector3(1.4f, 0f, -ArrivalDepth - 1f), 180f, true, MarkerTemplates.Arrival);
                location.SetRef(LevelClasses.HeroPlaceholder, hero).SetRef(LevelClasses.AllyPlaceholder, ally);
            }
            c.Free.BlockStroke(exit.At.Offset(4f), exit.At.Offset(-ArrivalDepth - 1f), 2.2f);
            c.Free.Block(exit.At, 3f);
        }
    }

    /// <summary>Where the hero arriving through an exit stands, in map coordinates.</summary>
    public static MapSpot Arrival(MapExit exit) => exit.At.Offset(-ArrivalDepth).Turned(180f);
}
