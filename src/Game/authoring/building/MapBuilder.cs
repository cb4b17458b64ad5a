namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>
/// Turns a <see cref="MapDescription"/> into its scene layout. The steps run in a fixed order and every random
/// choice comes from the description's own generator, so the same description always gives the same objects in
/// the same order at the same places: the objects the game looks for first (markers, exits, quests, enemies,
/// beacons, breakables and chests, characters, walls, lights), then the floor and the scenery around them,
/// which keeps clear of everything placed before it.
/// </summary>
public static class MapBuilder
{
    public static MapLayout Build(MapDescription description)
    {
        var c = new MapBuildContext(description);
        MapDescription d = description;
        MapPaletteInfo p = c.Palette;
        bool underground = d.Kind is MapKind.Dungeon or MapKind.Interior;
        c.Root.AddComponent(LevelClasses.MapRenderSettings)
            .Set("ambientLight", p.Ambient)
            .Set("skyColor", p.Sky)
            .Set("fog", d.HasFog)
            .Set("fogColor", p.Fog)
            .Set("fogStartDistance", underground ? 14f : 30f)
            .Set("fogEndDistance", underground ? 45f : 95f);
        c.Root.AddComponent(d.ScriptClassName);

        CharacterMarkers.Build(c);
        ExitBuilder.Build(c);
        QuestBuilder.Build(c);
        SpawnerBuilder.Build(c);
        BeaconBuilder.Build(c);
        LootBuilder.Build(c);
        NpcBuilder.Build(c);
        QuestBuilder.LinkSpeakers(c);
        TaskDialogueBuilder.Build(c);
        AllyGroupBuilder.Build(c);
        MercenaryBuilder.Build(c);
        MarkerBuilder.Build(c);
        ScriptWallBuilder.Build(c);
        LightBuilder.Build(c);
        MinimapBuilder.Build(c);
        foreach (MapProp prop in d.Props)
        {
            c.Prop(prop.Kind, prop.At.X, prop.At.Z, prop.At.Facing, prop.Scale);
            c.Free.Block(prop.At, PropFootprint.Radius(prop.Kind) * prop.Scale);
        }
        switch (d.Kind)
        {
            case MapKind.Town:
                GroundBuilder.Build(c);
                TownScenery.Build(c);
                break;
            case MapKind.Outdoor:
                GroundBuilder.Build(c);
                OutdoorScenery.Build(c);
                break;
            default:
                DungeonScenery.Build(c);
                break;
        }
        GroundKindBuilder.Build(c);
        LayoutObject scenery = c.Group(MapBuildContext.SceneryGroup);
        scenery.AddComponent(LevelClasses.StaticBatchRuntime).SetRef("staticBatchRoot", scenery);
        c.DropEmptyGroups();

        var layout = new MapLayout(d.LocationId);
        layout.Roots.Add(c.Root);
        return layout;
    }
}
