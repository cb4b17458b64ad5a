using System.Numerics;

namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>
/// Checkpoints ("Checkpoint1", ... with a <c>SaveCheckpoint</c>, their trigger, and the hero's and ally's places
/// after a reload there), the teleport (<c>GameTeleport</c>) and the mercenary board (<c>GameMercenaryBoard</c>).
/// </summary>
internal static class BeaconBuilder
{
    public static void Build(MapBuildContext c)
    {
        MapDescription d = c.Description;
        LayoutObject checkpoints = c.Group(MapBuildContext.CheckpointsGroup);
        foreach (MapSpot spot in d.Checkpoints)
        {
            LayoutObject node = MapBuildContext.Place(checkpoints, MapBuildContext.Numbered(checkpoints, "Checkpoint"), BeaconTemplates.Checkpoint, spot.Position, spot.Facing);
            MapBuildContext.SphereTrigger(node, new Vector3(0f, 1f, 0f), 1.3f);
            LayoutObject hero = MapBuildContext.CharacterPlace(node, LevelClasses.HeroPlaceholder, Vector3.Zero, 0f, false, MarkerTemplates.Arrival);
            LayoutObject ally = MapBuildContext.CharacterPlace(node, LevelClasses.AllyPlaceholder, new Vector3(1.6f, 0f, -1.2f), 0f, true, MarkerTemplates.Arrival);
            node.AddComponent(LevelClasses.SaveCheckpoint)
                .SetRef(LevelClasses.HeroPlaceholder, hero)
                .SetRef(LevelClasses.AllyPlaceholder, ally)
                .SetRef("activateEffect", node, BeaconTemplates.ActivateEffect);
            c.Free.Block(spot, 3f);
            c.KeepRouteFromHero(spot, 1.6f);
        }
        LayoutObject beacons = c.Group(MapBuildContext.BeaconsGroup);
        if (d.Teleport is { } teleport)
        {
            LayoutObject node = MapBuildContext.Place(beacons, "Teleport", BeaconTemplates.Teleport, teleport.At.Position, teleport.At.Facing);
            MapBuildContext.SphereTrigger(node, new Vector3(0f, 1f, 0f), 1.4f);
            LayoutComponent component = node.AddComponent(LevelClasses.GameTeleport);
            if (teleport.LocationId.Length > 0)
                component.Set("LocationId", teleport.LocationId);
            c.Free.Block(teleport.At, 3.2f);
            c.KeepRouteFromHero(teleport.At, 1.6f);
        }
        if (d.MercenaryBoard is { } board)
        {
            LayoutObject node = MapBuildContext.Place(beacons, "MercenaryBoard", BeaconTemplates.MercenaryBoard, board.Position, board.Facing);
            MapBuildContext.SphereTrigger(node, new Vector3(0f, 1f, 1.2f), 1.6f);
            node.AddComponent(LevelClasses.GameMercenaryBoard);
            c.Free.Block(board.Offset(0.8f), 3f);
            c.KeepRouteFromHero(board.Offset(2f), 1.6f);
        }
    }
}
