namespace Vantor.KeldraARPG1.Maps;

/// <summary>
/// What a map does at one task of its quest: opened at that task (<see cref="Opened"/>), and the task becoming
/// active in play (<see cref="Reached"/>); either may be left out.
/// </summary>
public sealed record QuestTurn(string TaskCode, Action? Opened, Action? Reached);
