using System.Numerics;

namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>The map's own "Hero" and "Ally" places, where the characters stand when nothing else places them.</summary>
internal static class CharacterMarkers
{
    public static void Build(MapBuildContext c)
    {
        MapDescription d = c.Description;
        LayoutObject hero = MapBuildContext.CharacterPlace(c.Root, LevelClasses.HeroMarker, d.Hero.Position, d.Hero.Facing, isAlly: false, MarkerTemplates.Hero);
        LayoutObject ally = MapBuildContext.CharacterPlace(c.Root, LevelClasses.AllyMarker, d.Ally.Position, d.Ally.Facing, isAlly: true, MarkerTemplates.Ally);
        MoveToFront(c.Root, hero, 0);
        MoveToFront(c.Root, ally, 1);
        c.Free.Block(d.Hero, 2.5f);
        c.Free.Block(d.Ally, 1.5f);
    }

    /// <summary>The markers come first under the root, before the groups, where a reader of the layout looks for them.</summary>
    private static void MoveToFront(LayoutObject root, LayoutObject node, int index)
    {
        var rest = root.Children.Where(child => child != node).ToList();
        foreach (LayoutObject child in root.Children.ToList())
            root.Remove(child);
        rest.Insert(index, node);
        foreach (LayoutObject child in rest)
            root.Add(child);
    }

    public static Vector3 Local(MapSpot spot, MapSpot origin) => new(spot.X - origin.X, 0f, spot.Z - origin.Z);
}
