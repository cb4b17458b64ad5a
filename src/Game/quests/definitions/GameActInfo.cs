namespace Vantor.KeldraARPG1.Domain.Quests;

/// <summary>One act as the act screens show it: its quests by kind and the slot's progress through it.</summary>
public class GameActInfo
{
    /// <summary>True for act numbers 5 and above, which are not story acts.</summary>
    public bool IsNotAvailableInGame { get; set; }

    public bool IsEnabled { get; set; }
    public bool IsCurrent { get; set; }
    public bool IsCompleted { get; set; }
    public int Number { get; set; }
    public string Description { get; set; } = "";
    public List<string> PrimaryQuestIds { get; set; } = new();
    public List<string> SideQuestIds { get; set; } = new();
    public List<string> FightQuestIds { get; set; } = new();
    public List<string> HorseQuestIds { get; set; } = new();
    public List<string> MercenaryQuestIds { get; set; } = new();

    /// <summary>Play time stored when the act was completed, in ticks of 100 ns.</summary>
    public long CompletedPlayTimeTicks { get; set; }

    public int EnemiesKilled { get; set; }
    public int CompletedPrimaryQuests { get; set; }
    public int CompletedSideQuests { get; set; }
    public int CompletedFightQuests { get; set; }
    public int CompletedMercenaryQuests { get; set; }
}
