namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>
/// What shows a way out: outdoors a path running off the map past a signpost, in a town a gate in the
/// palisade; in dungeons the doorway is part of the walls (<see cref="DungeonScenery"/>).
/// </summary>
internal static class ExitLooks
{
    /// <summary>Paths from the hero's place to every exit, running on out of the map.</summary>
    public static void OutdoorPaths(MapBuildContext c, MapRandom random, MapSpot start, float width)
    {
        foreach (MapExit exit in c.Description.Exits)
        {
            MapSpot arrival = ExitBuilder.Arrival(exit);
            PathBuilder.Route(c, random, start, arrival, width);
            PathBuilder.Lay(c, [arrival, exit.At, exit.At.Offset(GroundBuilder.Margin - 1f)], width);
        }
    }

    public static void Signposts(MapBuildContext c)
    {
        foreach (MapExit exit in c.Description.Exits)
        {
            // Beside the way in, on whichever side leaves the hero his way past what stands there.
            MapSpot post = exit.At.Offset(-2f, 3.2f);
            if (!c.LeavesPassage(null, MapPropKind.Signpost, post.X, post.Z, 1f))
                post = exit.At.Offset(-2f, -3.2f);
            if (c.LeavesPassage(null, MapPropKind.Signpost, post.X, post.Z, 1f))
                c.Prop(MapPropKind.Signpost, post.X, post.Z, exit.At.Facing + 90f);
        }
    }

    public static void TownGates(MapBuildContext c)
    {
        foreach (MapExit exit in c.Description.Exits)
        {
            MapSpot gate = exit.At.Offset(1.6f);
            c.Prop(MapPropKind.TownGate, gate.X, gate.Z, exit.At.Facing);
            c.Free.Block(gate, 4f);
        }
    }

    /// <summary>Whether a point beyond the edges lies on the way out of an exit (where the woods or the palisade leave a gap).</summary>
    public static bool InExitGap(MapDescription d, float x, float z, float halfWidth)
    {
        foreach (MapExit exit in d.Exits)
        {
            MapSpot mouth = exit.At;
            float dx = x - mouth.X, dz = z - mouth.Z;
            var f = mouth.Forward;
            float ahead = dx * f.X + dz * f.Z;
            float across = MathF.Abs(dx * f.Z - dz * f.X);
            if (ahead > -3f && across < halfWidth)
                return true;
        }
        return false;
    }
}
