using Vantor.KeldraARPG1.Domain.Quests;

namespace Vantor.KeldraARPG1.Engine;

/// <summary>The slot view while no slot is loaded: no hero, no act, nothing completed.</summary>
public sealed class NoSlotView : IQuestSlotView
{
    public string? HeroName => null;
    public int HeroLevel => 0;
    public bool IsAllyPlaying => false;
    public string? AllyName => null;
    public bool IsHeroFemale => false;
    public bool IsReplayActs => false;
    public bool IsGameCompletedAct4 => false;
    public ActStatus? ActiveAct => null;
    public QuestStatus? ActiveQuest => null;
    public QuestStatus? GetCurrentPrimaryQuest() => null;
    public IReadOnlyList<CompletedQuestStatus>? GetCompletedQuests() => null;
    public IReadOnlyList<CompletedActStatus>? CompletedActs => null;
}
