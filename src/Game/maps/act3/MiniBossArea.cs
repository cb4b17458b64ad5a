namespace Vantor.KeldraARPG1.Maps;

/// <summary>What sets one act 3 mini-boss area apart: its quest, the task that shows the mini-boss's region, the tracks, and whether the side quest of its cellar finishes here.</summary>
public sealed record MiniBossArea(string QuestId, string ShowRegionTask, string AfterMiniBossTask, string AreaMusic, string BattleMusic, bool FinishesCellarQuest)
{
    public const string MiniBossTask = "KillMiniBoss";
}
