namespace Vantor.KeldraARPG1.Domain;

/// <summary>One row of the list of cloud saved games; never saved.</summary>
public class CloudSaveItem
{
    public string? ItemId { get; set; }

    public string? Title { get; set; }

    public DateTime SaveTime { get; set; }

    public TimeSpan TotalTimePlayed { get; set; }

    public CloudSaveSlotInfo? SlotInfo { get; set; }

    public byte[]? ContentsBytes { get; set; }

    public List<string> AdditionalKeys { get; set; } = new();

    public override bool Equals(object? obj) =>
        obj != null && obj.GetType() == GetType() && string.Equals(((CloudSaveItem)obj).ItemId, ItemId, StringComparison.Ordinal);

    public override int GetHashCode() => ItemId == null ? 0 : StringComparer.Ordinal.GetHashCode(ItemId);
}
