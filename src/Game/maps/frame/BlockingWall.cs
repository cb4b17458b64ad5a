namespace Vantor.KeldraARPG1.Maps;

/// <summary>A wall that keeps the hero out of a part of the map the story has not reached: shown while <see cref="ShownWhile"/> holds.</summary>
public sealed record BlockingWall(string Name, Func<StoryStep, bool> ShownWhile);
