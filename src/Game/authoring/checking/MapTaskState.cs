namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>The scripted walls standing while a task is active: the names of the walls the map's script has raised.</summary>
public sealed record MapTaskState(string QuestId, int TaskId, IReadOnlySet<string> RaisedWalls);
