namespace Vantor.KeldraARPG1.Common.Slots;

/// <summary>
/// One file of a save: where it goes, its text as the frame serialised it, the line that reports its failure,
/// and the files of earlier saves it names (an index names their slot files), which must have been written first.
/// </summary>
internal sealed class SlotSaveFile(string path, string text, string failurePrefix, IReadOnlyList<SlotSaveFile>? names = null)
{
    public string Path { get; } = path;

    public string Text { get; } = text;

    public string FailurePrefix { get; } = failurePrefix;

    public IReadOnlyList<SlotSaveFile> Names { get; } = names ?? [];

    /// <summary>Set by the writer once the file is in place; read by the writer only.</summary>
    public bool IsWritten { get; set; }
}
