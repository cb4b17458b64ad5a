using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Engine.Stats;

namespace KeldraSaga.Game.Tests.quests;

/// <summary>Puts a fake slot (and optionally a fixed level span) in place for one test.</summary>
internal sealed class QuestServicesScope : IDisposable
{
    public QuestServicesScope(FakeSlotView? slot = null, long? levelSpan = null)
    {
        Slot = slot ?? new FakeSlotView();
        QuestServices.Slot = Slot;
        if (levelSpan is { } span)
            QuestServices.Rewards = new FixedSpanLevels(span);
    }

    public FakeSlotView Slot { get; }

    public void Dispose() => QuestServices.Reset();

    /// <summary>The table's reward levels with the same span at every level.</summary>
    private sealed class FixedSpanLevels(long span) : IQuestRewardLevels
    {
        private readonly TableRewardLevels levels = new();

        public int GetRewardAreaLevel(int heroLevel, string? locationId) => levels.GetRewardAreaLevel(heroLevel, locationId);

        public int GetMercenaryRewardAreaLevel(int heroLevel, MercenaryQuestInfo quest) =>
            levels.GetMercenaryRewardAreaLevel(heroLevel, quest);

        public long GetLevelSpan(int level) => span;
    }
}
