using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Chars;

namespace Vantor.KeldraARPG1.Engine;

/// <summary>The slot view while no slot is loaded: no hero, no act, no quest, normal difficulty.</summary>
public sealed class NoLevelSlotView : ILevelSlotView
{
    public bool HasSlot => false;
    public bool HasHero => false;
    public Hero? Hero => null;
    public int HeroLevel => 0;
    public bool IsReplayActs => false;
    public bool IsTutorial => false;
    public int CarriedItemsCount => 0;
    public int? ActiveActNumber => null;
    public string? ActiveQuestId => null;
    public bool IsPlayingMercenaryQuest() => false;
    public bool IsPlayingAct5Quest() => false;
    public int GetDifficultyLevel() => KDConsts.GameDifficulties.NORMAL;
    public bool IsAllyAlreadyHired(KDConsts.AllyTypes allyType) => false;
}
