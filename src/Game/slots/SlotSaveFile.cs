namespace Vantor.KeldraARPG1.Common.Slots;

/// <summary>One file of a save: where it goes, its text as the frame serialised it, and the line that reports its failure.</summary>
internal sealed record SlotSaveFile(string Path, string Text, string FailurePrefix);
