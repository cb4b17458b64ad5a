using Newtonsoft.Json;

namespace Vantor.KeldraARPG1.Domain.Quests;

/// <summary>A chest opened or a breakable broken on a map during a quest.</summary>
public class QuestOpenable
{
    [JsonProperty("ld")]
    public string? LocationId { get; set; }

    /// <summary>Number of the object on its map, from 1; chests and breakables are numbered separately.</summary>
    [JsonProperty("od")]
    public int ObjectId { get; set; }

    /// <summary>True for a chest, false for a plain breakable.</summary>
    [JsonProperty("io")]
    public bool IsOpenable { get; set; }

    public QuestOpenable()
    {
    }

    public QuestOpenable(string locationId, int objectId, bool isOpenable)
    {
        LocationId = locationId;
        ObjectId = objectId;
        IsOpenable = isOpenable;
    }

    public override bool Equals(object? obj) =>
        obj is QuestOpenable other
        && string.Equals(other.LocationId, LocationId, StringComparison.Ordinal)
        && other.ObjectId == ObjectId
        && other.IsOpenable == IsOpenable;

    public override int GetHashCode() =>
        HashCode.Combine(LocationId == null ? 0 : StringComparer.Ordinal.GetHashCode(LocationId), ObjectId, IsOpenable);
}
