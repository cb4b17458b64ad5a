namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>A rectangle of floor (a room or a corridor leg), from its low corner to its high one.</summary>
internal readonly record struct FloorRect(float MinX, float MinZ, float MaxX, float MaxZ)
{
    public float Width => MaxX - MinX;

    public float Depth => MaxZ - MinZ;

    public float CenterX => (MinX + MaxX) / 2f;

    public float CenterZ => (MinZ + MaxZ) / 2f;

    public static FloorRect Of(MapRoom room) => new(room.X - room.Width / 2f, room.Z - room.Depth / 2f, room.X + room.Width / 2f, room.Z + room.Depth / 2f);

    /// <summary>The two legs of a corridor: along X at the first room's depth, then along Z to the second room.</summary>
    public static IEnumerable<FloorRect> Legs(MapRoom from, MapRoom to, float width)
    {
        float h = width / 2f;
        yield return new FloorRect(MathF.Min(from.X, to.X) - h, from.Z - h, MathF.Max(from.X, to.X) + h, from.Z + h);
        yield return new FloorRect(to.X - h, MathF.Min(from.Z, to.Z) - h, to.X + h, MathF.Max(from.Z, to.Z) + h);
    }

    public bool Contains(float x, float z) => x >= MinX && x <= MaxX && z >= MinZ && z <= MaxZ;
}
