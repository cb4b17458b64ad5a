using Vantor.KeldraARPG1.Domain.Quests;
using Vantor.KeldraARPG1.Engine;

namespace KeldraSaga.Game.Tests.quests;

/// <summary>A slot whose progress a test writes directly.</summary>
internal sealed class FakeSlotView : IQuestSlotView
{
    public string? HeroName { get; set; }
    public int HeroLevel { get; set; } = 1;
    public bool IsAllyPlaying { get; set; }
    public string? AllyName { get; set; }
    public bool IsHeroFemale { get; set; }
    public bool IsReplayActs { get; set; }
    public bool IsGameCompletedAct4 { get; set; }
    public ActStatus? ActiveAct { get; set; }
    public QuestStatus? ActiveQuest { get; set; }
    public QuestStatus? CurrentPrimaryQuest { get; set; }
    public List<CompletedQuestStatus> CompletedQuests { get; } = new();
    public List<CompletedActStatus> CompletedActsList { get; } = new();

    public QuestStatus? GetCurrentPrimaryQuest() => CurrentPrimaryQuest ?? ActiveQuest;

    public IReadOnlyList<CompletedQuestStatus>? GetCompletedQuests() => CompletedQuests;

    public IReadOnlyList<CompletedActStatus>? CompletedActs => CompletedActsList;

    public FakeSlotView InAct(int act)
    {
        ActiveAct = new ActStatus { ActNumber = act };
        return this;
    }

    /// <summary>The quest is being played, with its definition attached.</summary>
    public FakeSlotView Playing(string questId)
    {
        ActiveQuest = new QuestStatus { QuestId = questId, Info = QuestsHelper.GetQuestInfo(questId) };
        return this;
    }

    public FakeSlotView Completed(params string[] questIds)
    {
        foreach (var id in questIds)
            CompletedQuests.Add(new CompletedQuestStatus { QuestId = id });
        return this;
    }
}
