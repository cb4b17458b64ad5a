namespace Keldra.Engine.Generation;

/// <summary>
/// The shape of a dungeon: how many rooms follow one another from the start room to the end room, and how many
/// corridor tiles lie between two rooms (times the generator's length multiplier).
/// </summary>
[Serializable]
public sealed class DungeonFlow
{
    public string name = "";
    public int roomCount = 5;
    public int minCorridorLength = 1;
    public int maxCorridorLength = 3;

    /// <summary>The tile the dungeon starts in; empty lets any room tile start it.</summary>
    public string startRoom = "";

    /// <summary>The tile the dungeon ends in (a boss room, say); empty lets any room tile end it.</summary>
    public string endRoom = "";

    /// <summary>A flow of <paramref name="rooms"/> rooms.</summary>
    public static DungeonFlow Rooms(int rooms, string startRoom = "", string endRoom = "")
        => new() { name = rooms + " rooms", roomCount = rooms, startRoom = startRoom, endRoom = endRoom };
}
