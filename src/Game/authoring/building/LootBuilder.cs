namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>
/// Breakables then chests, each in the description's order: the map numbers them in scene order and saves
/// which were opened by those numbers, so the breakables' group comes before the chests' and both keep the
/// order of their lists. A breakable carries a <c>BreakableObject</c> over its "Full" and "Broken" parts; a
/// chest an <c>OpenableObject</c>.
/// </summary>
internal static class LootBuilder
{
    public static void Build(MapBuildContext c)
    {
        LayoutObject breakables = c.Group(MapBuildContext.BreakablesGroup);
        foreach (MapBreakable breakable in c.Description.Breakables)
        {
            LayoutObject node = MapBuildContext.Place(breakables, MapBuildContext.Numbered(breakables, breakable.Kind.ToString()),
                LootTemplates.PathOf(breakable.Kind), breakable.At.Position, breakable.At.Facing);
            node.AddComponent(LevelClasses.BreakableObject)
                .SetRef("FullObj", node, LootTemplates.Full)
                .SetRef("BrokenObj", node, LootTemplates.Broken)
                .Set("IsSfxUrn", breakable.Kind == MapBreakableKind.Urn);
            c.Free.Block(breakable.At, 1.3f);
        }
        LayoutObject chests = c.Group(MapBuildContext.ChestsGroup);
        foreach (MapSpot spot in c.Description.Chests)
        {
            LayoutObject node = MapBuildContext.Place(chests, MapBuildContext.Numbered(chests, "Chest"), LootTemplates.Chest, spot.Position, spot.Facing);
            node.AddComponent(LevelClasses.OpenableObject);
            c.Free.Block(spot, 1.6f);
            c.KeepRouteFromHero(spot.Offset(1.5f), 1.4f);
        }
    }
}
