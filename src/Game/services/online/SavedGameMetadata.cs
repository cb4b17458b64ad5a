namespace Vantor.KeldraARPG1.Online;

/// <summary>One saved game in the cloud: its name (a slot id), description, last change and played time.</summary>
public sealed record SavedGameMetadata(string Name, string Description, DateTime LastModified, TimeSpan TotalTimePlayed);
