namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>The objects of one quest on a map: a quest object named after the quest, holding its task objects in order.</summary>
public sealed record MapQuest(string QuestId, IReadOnlyList<MapTask> Tasks);
