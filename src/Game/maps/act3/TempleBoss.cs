namespace Vantor.KeldraARPG1.Maps;

/// <summary>What sets one of the first two act 3 temples apart: its quest, the boss task and the task after it, the tracks, and whether the fog lifts for the boss's cut-scene.</summary>
public sealed record TempleBoss(string QuestId, string BossTask, string AfterBossTask, string ExitTask, string AmbushMusic, string BossMusic, string AreaMusic, bool LiftsFog);
