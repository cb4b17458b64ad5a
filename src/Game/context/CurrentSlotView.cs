using Vantor.KeldraARPG1.Domain;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Domain.Quests;
using Vantor.KeldraARPG1.Domain.Status;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Online;

namespace Vantor.KeldraARPG1.Common.Slots;

/// <summary>
/// The slot being played (<see cref="KDContext.Slot"/>) as the cards, the quest tables, the rules, the
/// quest statistics and the platform services read it. It reads the context at every call, so it never
/// holds on to a slot that was replaced.
/// </summary>
public sealed class CurrentSlotView : ICardsSlotView, IQuestSlotView, ILevelSlotView, IQuestStatsSource, IServicesSlot
{
    public static readonly CurrentSlotView Instance = new();

    private CurrentSlotView()
    {
    }

    private static SaveSlotStatus? Slot => KDContext.Slot;

    public bool HasSlot => Slot != null;

    public bool HasHero => Slot?.Hero != null;

    public Hero? Hero => Slot?.Hero;

    ICardWearer? ICardsSlotView.Hero => Slot?.Hero;

    public string? HeroName => Slot?.Hero?.Name;

    public int HeroLevel => Slot?.Hero?.CharLevel ?? 0;

    public bool IsAllyPlaying => KDContext.IsAllyPlaying;

    public string? AllyName => Slot?.Ally is { } ally ? Engine.Stats.CharacterNames.GetAllyDescs(ally.AllyType) is [var name, ..] && name.Length > 0 ? name : ally.Name : null;

    public bool IsHeroFemale => Slot?.Hero?.IsFemale ?? false;

    public bool IsReplayActs => Slot?.IsReplayActs ?? false;

    public bool IsTutorial => KDContext.IsTutorial;

    public bool IsGameCompletedAct4 => Slot?.IsGameCompletedAct4 ?? false;

    public ActStatus? ActiveAct => Slot?.ActiveAct;

    public QuestStatus? ActiveQuest => Slot?.ActiveQuest;

    public int? ActiveActNumber => Slot?.ActiveAct?.ActNumber;

    public string? ActiveQuestId => Slot?.ActiveQuest?.QuestId;

    public int HeroMaxHealthPoints => Slot?.Hero?.GetMaxHealthPoints() ?? 0;

    public float HeroDamagePerSecond => Slot?.Hero?.GetCurrentDamagePerSecond(true) ?? 0f;

    public IReadOnlyList<CompletedActStatus>? CompletedActs => Slot?.CompletedActs;

    public List<GameCardEquipment>? Equipments => Slot?.Equipments;

    public List<GameCardItem>? Items => Slot?.Items;

    public int CarriedItemsCount => Slot?.Items?.Count ?? 0;

    public List<EquipmentAffix>? Affixes => Slot?.Affixes;

    public List<MerchantStatus> Merchants =>
        (Slot ?? throw new InvalidOperationException("No save slot is loaded.")).Merchants ??= new List<MerchantStatus>();

    public QuestStatus? GetCurrentPrimaryQuest() => KDContext.GetCurrentPrimaryQuest();

    public IReadOnlyList<CompletedQuestStatus>? GetCompletedQuests() => Slot?.GetCompletedQuests();

    public bool IsPlayingMercenaryQuest() => KDContext.IsPlayingMercenaryQuest();

    public bool IsPlayingAct5Quest() => KDContext.IsPlayingAct5Quest();

    public int GetDifficultyLevel() => Slot?.GetDifficultyLevel() ?? KDConsts.GameDifficulties.NORMAL;

    public bool IsAllyAlreadyHired(KDConsts.AllyTypes allyType) => KDContext.IsAllyAlreadyHired(allyType);

    public int PlayerGold => Slot?.PlayerGold ?? 0;

    public int PlayerIthrals => Slot?.PlayerIthrals ?? 0;

    public int WatchedRewardedVideos => Slot?.GetStatsWatchedRewardedVideos() ?? 0;

    public int PurchasedIAPs => Slot?.GetStatsPurchasedIAPs() ?? 0;

    public string? ActiveTaskCode => Slot?.ActiveTask?.TaskCode;

    public void AddGold(int amount) => RequireSlot().PlayerGold += amount;

    public void AddIthrals(int amount) => RequireSlot().PlayerIthrals += amount;

    public void AddPurchasedIap(string productId) => (RequireSlot().Stats ??= new SlotStats()).AddPurchasedIap(productId);

    public bool HasAppliedOrder(string orderId) => Slot?.AppliedOrderIds?.Contains(orderId) ?? false;

    public void RememberAppliedOrder(string orderId)
    {
        var ids = RequireSlot().AppliedOrderIds ??= new List<string>();
        if (!ids.Contains(orderId))
            ids.Add(orderId);
    }

    // A store credit is confirmed to the store only once it is on storage, so this one save waits for its write.
    public bool Save() => Slot != null && KDContext.SaveCurrentSlot(Slot.SaveType, 0).Wait();

    private static SaveSlotStatus RequireSlot() => Slot ?? throw new InvalidOperationException("No save slot is being played.");
}
