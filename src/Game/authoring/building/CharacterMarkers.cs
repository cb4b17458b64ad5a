using System.Numerics;

namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>The map's own "Hero" and "Ally" places, where the characters stand when nothing else places them.</summary>
internal static class CharacterMarkers
{
    public static void Build(MapBuildContext c)
    {
        MapDescription d = c.Description;
        // The markers come first under the root, before the groups, where a reader of the layout looks for them.
        c.Root.Insert(0, MapBuildContext.CharacterPlace(c.Root, LevelClasses.HeroMarker, d.Hero.Position, d.Hero.Facing, isAlly: false, MarkerTemplates.Hero));
        c.Root.Insert(1, MapBuildContext.CharacterPlace(c.Root, LevelClasses.AllyMarker, d.Ally.Position, d.Ally.Facing, isAlly: true, MarkerTemplates.Ally));
        c.Free.Block(d.Hero, 2.5f);
        c.Free.Block(d.Ally, 1.5f);
    }

    public static Vector3 Local(MapSpot spot, MapSpot origin) => new(spot.X - origin.X, 0f, spot.Z - origin.Z);
}
