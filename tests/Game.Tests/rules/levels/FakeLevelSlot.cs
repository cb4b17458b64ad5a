using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Engine;

namespace KeldraSaga.Game.Tests.rules.levels;

/// <summary>A loaded slot whose state a test writes directly; it is the level rules' slot while the object lives.</summary>
internal sealed class FakeLevelSlot : ILevelSlotView, IDisposable
{
    public FakeLevelSlot() => LevelServices.Slot = this;

    public bool HasSlot { get; set; } = true;
    public bool HasHero { get; set; } = true;
    public Hero? Hero { get; set; }
    public int HeroLevel { get; set; } = 1;
    public bool IsReplayActs { get; set; }
    public bool IsTutorial { get; set; }
    public int CarriedItemsCount { get; set; }
    public int? ActiveActNumber { get; set; }
    public string? ActiveQuestId { get; set; }
    public bool PlaysMercenaryQuest { get; set; }
    public bool PlaysAct5Quest { get; set; }
    public int Difficulty { get; set; } = KDConsts.GameDifficulties.NORMAL;
    public HashSet<KDConsts.AllyTypes> HiredAllies { get; } = [];

    public bool IsPlayingMercenaryQuest() => PlaysMercenaryQuest;
    public bool IsPlayingAct5Quest() => PlaysAct5Quest;
    public int GetDifficultyLevel() => Difficulty;
    public bool IsAllyAlreadyHired(KDConsts.AllyTypes allyType) => HiredAllies.Contains(allyType);

    public void Dispose() => LevelServices.Reset();
}
