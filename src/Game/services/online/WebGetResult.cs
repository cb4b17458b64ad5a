namespace Vantor.KeldraARPG1.Online;

/// <summary>The reply of a web GET: its text on success, else what went wrong.</summary>
public sealed record WebGetResult(bool IsSuccess, string? Text, string? Error);
