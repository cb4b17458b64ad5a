using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Domain.Status;

/// <summary>
/// Names of the slot files. A slot id reaches a file name only when it is a GUID text, so an id read
/// from an index, a slot file or a cloud payload can never steer a read, write or delete out of the
/// save folder.
/// </summary>
public static class SlotFiles
{
    public const string Folder = "svs";
    public const string Prefix = "kvss_";
    public const string Extension = ".kdss";

    public static string NewSlotId() => Guid.NewGuid().ToString("D");

    public static bool IsSlotId(string? slotId) =>
        slotId != null && slotId.Length == 36 && Guid.TryParseExact(slotId, "D", out _);

    /// <summary>"kvss_" + id + ".kdss"; null, after a log line, for an id that is not a GUID text.</summary>
    public static string? FileNameOf(string? slotId)
    {
        if (IsSlotId(slotId))
            return Prefix + slotId + Extension;
        LogHelper.LogDebugError("Refused slot id " + LogHelper.Quote(slotId) + ": not a slot id");
        return null;
    }

    /// <summary>The slot id named by a slot file name; null for any other name.</summary>
    public static string? SlotIdOf(string? fileName)
    {
        if (fileName == null || !fileName.StartsWith(Prefix, StringComparison.Ordinal)
            || !fileName.EndsWith(Extension, StringComparison.Ordinal))
            return null;
        var id = fileName.Substring(Prefix.Length, fileName.Length - Prefix.Length - Extension.Length);
        return IsSlotId(id) ? id : null;
    }

    /// <summary>The file name of an index entry when it is a proper slot file name; null, after a log line, otherwise.</summary>
    public static string? CheckedFileName(string? fileName)
    {
        if (SlotIdOf(fileName) != null)
            return fileName;
        LogHelper.LogDebugError("Refused slot file name " + LogHelper.Quote(fileName) + ": not a slot file");
        return null;
    }
}
