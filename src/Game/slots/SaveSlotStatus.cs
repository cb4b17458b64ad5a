using Newtonsoft.Json;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Common.Slots;
using Vantor.KeldraARPG1.Common.Storage;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Domain.Quests;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Domain.Status;

/// <summary>
/// The whole state of one saved game. The file keeps only ids, types and roll results; cards, quests
/// and characters are rebuilt from their tables by <see cref="InitAfterLoad"/>.
/// </summary>
public class SaveSlotStatus
{
    [JsonProperty("tsk")]
    public bool IsTutorialSkipped { get; set; }

    [JsonProperty("gdd")]
    public int GameDifficulty { get; set; }

    [JsonProperty("sd")]
    public string? SlotId { get; set; }

    [JsonProperty("sgms")]
    public bool IsGameCompletedAct4 { get; set; }

    [JsonProperty("tfss")]
    public bool IsReplayActs { get; set; }

    [JsonProperty("sst")]
    public KDConsts.SlotSaveTypes SaveType { get; set; } = KDConsts.SlotSaveTypes.NewSlot;

    [JsonProperty("ppgfd")]
    public int PlayerGold { get; set; }

    [JsonProperty("ppffa")]
    public int PlayerIthrals { get; set; }

    [JsonProperty("qldd")]
    public string? LocationId { get; set; }

    [JsonProperty("qawl")]
    public string? ReturnFromSideQuestId { get; set; }

    [JsonProperty("scid")]
    public int SaveCheckpointId { get; set; }

    [JsonProperty("cass")]
    public List<CompletedActStatus>? CompletedActs { get; set; } = new();

    [JsonProperty("cqqs")]
    public List<CompletedQuestStatus>? CompletedQuests { get; set; } = new();

    [JsonProperty("cccqq")]
    public QuestStatus? CurrentPrimaryQuest { get; set; }

    [JsonProperty("catt")]
    public ActStatus? ActiveAct { get; set; }

    [JsonProperty("ccaq")]
    public QuestStatus? ActiveQuest { get; set; }

    [JsonProperty("ccat")]
    public QuestTaskStatus? ActiveTask { get; set; }

    [JsonProperty("hs")]
    public Hero? Hero { get; set; }

    [JsonProperty("al")]
    public Ally? Ally { get; set; }

    [JsonProperty("es")]
    public List<GameCardEquipment>? Equipments { get; set; } = new();

    [JsonProperty("eit")]
    public List<GameCardItem>? Items { get; set; } = new();

    [JsonProperty("egg")]
    public List<EquipmentAffix>? Affixes { get; set; } = new();

    [JsonProperty("mtt")]
    public List<MerchantStatus>? Merchants { get; set; } = new();

    [JsonProperty("tts")]
    public TeleportStatus? Teleport { get; set; }

    [JsonProperty("hals")]
    public List<HiredAllyStatus>? HiredAllies { get; set; } = new();

    [JsonProperty("vlsa")]
    public List<VideoRewardStatus>? VideoRewards { get; set; } = new();

    [JsonProperty("ggs")]
    public SaveGameStatus? SavedGameStatus { get; set; }

    [JsonProperty("dts")]
    public SlotStats? Stats { get; set; } = new();

    [JsonProperty("rqss")]
    public List<CompletedQuestStatus>? ReplayCompletedQuests { get; set; } = new();

    [JsonProperty("rqdd")]
    public int ReplayGameDifficulty { get; set; }

    /// <summary>Store orders already credited to this slot, so that a repeated delivery credits nothing.</summary>
    [JsonProperty("aoid")]
    public List<string>? AppliedOrderIds { get; set; } = new();

    /// <summary>Set from creation (or a cloud restore the index lacks) until the first save adds the index entry.</summary>
    [JsonIgnore]
    public bool IsNewSlot { get; set; }

    /// <summary>When the slot was loaded or last saved; the index entry's play time counts from here.</summary>
    [JsonIgnore]
    public DateTime LoadTime { get; set; }

    /// <summary>Up to when the active act's play time has been counted since <see cref="LoadTime"/>; none when nothing was counted yet.</summary>
    [JsonIgnore]
    public DateTime? ActTimeCountedTo { get; set; }

    /// <summary>The record in the slot file of the entry; null when the file does not exist. Read failures go to the caller.</summary>
    public static SaveSlotStatus? Load(SaveSlotInfo slotInfo)
    {
        var fileName = SlotFiles.CheckedFileName(slotInfo.FileName)
            ?? throw new InvalidDataException("Not a slot file name: " + LogHelper.Quote(slotInfo.FileName));
        SlotWriter.Flush();
        if (!StorageEngine.FileExists(SlotFiles.Folder, fileName))
            return null;
        return ObjectHelper<SaveSlotStatus>.JSonDeserialize(StorageEngine.ReadFile(SlotFiles.Folder, fileName), false);
    }

    /// <summary>Writes the record over its file; false, after one error line, when it could not be written (the old file stays).</summary>
    public virtual bool Save(SaveSlotInfo slotInfo)
    {
        try
        {
            var fileName = SlotFiles.CheckedFileName(slotInfo.FileName)
                ?? throw new InvalidDataException("Not a slot file name: " + LogHelper.Quote(slotInfo.FileName));
            SlotWriter.Flush();
            StorageEngine.WriteFile(SlotFiles.Folder, fileName, ObjectHelper<SaveSlotStatus>.JSonSerialize(this));
            return true;
        }
        catch (Exception ex)
        {
            LogHelper.LogDebugError("--> Error saving slot: " + ex.Message);
            return false;
        }
    }

    /// <summary>Deletes the slot file when it exists; a name that is not a slot file is refused.</summary>
    public static void Delete(SaveSlotInfo slotInfo)
    {
        var fileName = SlotFiles.CheckedFileName(slotInfo.FileName);
        SlotWriter.Flush();
        if (fileName != null && StorageEngine.FileExists(SlotFiles.Folder, fileName))
            StorageEngine.DeleteFile(SlotFiles.Folder, fileName);
    }

    /// <summary>Rebuilds what the file does not hold. A slot without a hero fails.</summary>
    public void InitAfterLoad()
    {
        Equipments ??= new List<GameCardEquipment>();
        Items ??= new List<GameCardItem>();
        Affixes ??= new List<EquipmentAffix>();
        Merchants ??= new List<MerchantStatus>();
        HiredAllies ??= new List<HiredAllyStatus>();
        VideoRewards ??= new List<VideoRewardStatus>();
        Stats ??= new SlotStats();

        if (Hero == null)
            throw new InvalidDataException("The slot has no hero.");
        Hero.Init();
        Ally?.Init();

        foreach (var equip in Equipments)
            equip?.Init();
        foreach (var item in Items)
            item?.Init();
        foreach (var affix in Affixes)
            affix?.Init();
        Hero.RestoreEquipmentLink(Equipments);
        KeepLoadedValuesInRange();

        CompletedQuests ??= new List<CompletedQuestStatus>();
        CompletedActs ??= new List<CompletedActStatus>();
        ReplayCompletedQuests ??= new List<CompletedQuestStatus>();

        if (CurrentPrimaryQuest?.QuestId != null)
            CurrentPrimaryQuest.Info = QuestsHelper.GetQuestInfo(CurrentPrimaryQuest.QuestId);

        if (ActiveQuest?.QuestId == null)
            return;
        ActiveQuest.Info = QuestsHelper.GetQuestInfo(ActiveQuest.QuestId);
        var tasks = ActiveQuest.Info.Tasks;
        ActiveTask ??= new QuestTaskStatus { TaskId = tasks.Count > 0 ? tasks[0].Id : 0 };
        var taskId = ActiveTask.TaskId;
        ActiveTask.Info = tasks.Find(t => t.Id == taskId);
    }

    private static readonly int[] Difficulties =
    [
        KDConsts.GameDifficulties.NORMAL, KDConsts.GameDifficulties.HARDCORE, KDConsts.GameDifficulties.NIGHTMARE,
        KDConsts.GameDifficulties.EASY,
    ];

    // Currencies and counters not below 0, difficulties that exist (else normal); one log line per change.
    private void KeepLoadedValuesInRange()
    {
        PlayerGold = LoadedRange.AtLeastZero("slot gold", PlayerGold);
        PlayerIthrals = LoadedRange.AtLeastZero("slot Ithrals", PlayerIthrals);
        GameDifficulty = LoadedRange.OneOf("slot difficulty", GameDifficulty, Difficulties, KDConsts.GameDifficulties.NORMAL);
        ReplayGameDifficulty = LoadedRange.OneOf("slot replay difficulty", ReplayGameDifficulty, Difficulties, KDConsts.GameDifficulties.NORMAL);
        SaveCheckpointId = LoadedRange.AtLeastZero("slot checkpoint", SaveCheckpointId);
        if (ActiveAct != null)
            ActiveAct.TotalPlayTimeTicks = LoadedRange.AtLeastZero("slot act play time", ActiveAct.TotalPlayTimeTicks);
        Hero!.KeepLoadedValuesInRange("slot hero");
        Ally?.KeepLoadedValuesInRange("slot ally");
    }

    /// <summary>The potion that best fills what is missing: the least still missing, else the smallest overshoot.</summary>
    public GameCardItem? GetPotionToUse(Hero hero, bool isHP)
    {
        if (Items == null)
            return null;
        int maxAmount = isHP ? hero.GetMaxHealthPoints() : hero.GetMaxMagicPoints();
        int missingAmount = maxAmount - (isHP ? hero.HPCurrent : hero.MPCurrent);

        GameCardItem? best = null;
        int bestKey = int.MaxValue;
        foreach (var item in Items)
        {
            if (item == null)
                continue;
            float pct = isHP ? item.IncreaseLifePointsPct : item.IncreaseMagicPointsPct;
            if (pct <= 0)
                continue;
            int restored = (int)MathF.Round(pct * maxAmount / 100f, MidpointRounding.ToEven);
            int stillMissing = missingAmount - restored;
            int key = stillMissing >= 0 ? stillMissing : 5000 - stillMissing;
            if (key < bestKey)
            {
                best = item;
                bestKey = key;
            }
        }

        return best == null ? null : Items.Find(i => i != null && string.Equals(i.AssignedCardId, best.AssignedCardId, StringComparison.Ordinal));
    }

    /// <summary>Brings the ally, when there is one, back to a fresh state, at half health when asked.</summary>
    public void ResetAllyStatus(bool halfHp)
    {
        if (Ally == null)
            return;
        Ally.InitForNewGame();
        if (halfHp)
            Ally.RemoveHalfHP();
    }

    /// <summary>A dead ally comes back at half health; a living one is left as it is.</summary>
    public void ResetAllyIfDead()
    {
        if (Ally == null || Ally.Status != KDConsts.CharStatuses.Dead)
            return;
        Ally.InitForNewGame();
        Ally.RemoveHalfHP();
    }

    public int GetPotionsCount(bool isHP) =>
        Items?.Count(i => i != null && (isHP ? i.IncreaseLifePointsPct : i.IncreaseMagicPointsPct) > 0) ?? 0;

    public bool HasVideoReward(string questId) =>
        VideoRewards != null && VideoRewards.Exists(v => v != null && string.Equals(v.QuestId, questId, StringComparison.Ordinal));

    public int GetStatsWatchedRewardedVideos() =>
        Stats == null ? 0 : Stats.WatchedQuestCompletedAds + Stats.WatchedActCompletedAds + Stats.WatchedInGameCompletedAds;

    public int GetStatsPurchasedIAPs() => Stats?.GetIapTotalCount() ?? 0;

    public List<CompletedQuestStatus>? GetCompletedQuests() => IsReplayActs ? ReplayCompletedQuests : CompletedQuests;

    public int GetDifficultyLevel() => IsReplayActs ? ReplayGameDifficulty : GameDifficulty;
}
