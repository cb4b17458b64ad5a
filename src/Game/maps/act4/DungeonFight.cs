namespace Vantor.KeldraARPG1.Maps;

/// <summary>
/// A boss fight of an act 4 dungeon, by its task: what a map opened at that task does (the boss up at once), and
/// what the task becoming active in play does (its cut-scene).
/// </summary>
public sealed record DungeonFight(string TaskCode, Action Opened, Action Reached);
