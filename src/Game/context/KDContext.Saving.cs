using System.Numerics;
using Vantor.KeldraARPG1.Domain;
using Vantor.KeldraARPG1.Domain.Quests;
using Vantor.KeldraARPG1.Domain.Status;
using Vantor.KeldraARPG1.Engine;

namespace Vantor.KeldraARPG1.Common;

public static partial class KDContext
{
    /// <summary>Spans of this length or longer (a clock put forward) add no play time.</summary>
    public static readonly TimeSpan MaxCountedPlaySpan = TimeSpan.FromDays(10);

    /// <summary>
    /// Writes the current slot, then its index entry. The slot file comes first so that the index never
    /// names a file that failed to write; a failed write leaves the old files, the entry and the play-time
    /// clocks as they were and returns false. A slot without an entry gets one.
    /// </summary>
    public static bool SaveCurrentSlot(KDConsts.SlotSaveTypes saveType, long totalPlaytimeTicksToUse)
    {
        var current = slot;
        if (current == null)
            return false;
        var fileName = SlotFiles.FileNameOf(current.SlotId);
        if (fileName == null)
            return false;

        var entry = Slots.GetSlotById(current.SlotId);
        bool isNewEntry = entry == null;
        entry ??= new SaveSlotInfo { SlotId = current.SlotId, FileName = fileName, GameDifficulty = current.GameDifficulty };
        if (SlotFiles.CheckedFileName(entry.FileName) == null)
            entry.FileName = fileName;

        var now = DateTime.Now;
        long totalTicks = entry.TotalPlayTimeTicks;
        var act = current.ActiveAct;
        long actTicks = act?.TotalPlayTimeTicks ?? 0;
        var actCountedTo = current.ActTimeCountedTo;
        if (totalPlaytimeTicksToUse != 0)
            totalTicks = totalPlaytimeTicksToUse;
        else
        {
            totalTicks += CountedSpan(current.LoadTime, now);
            UpdateActPlayTime(now);
        }

        var previousType = current.SaveType;
        current.SaveType = saveType;
        if (!current.Save(entry))
        {
            current.SaveType = previousType;
            if (act != null)
                act.TotalPlayTimeTicks = actTicks;
            current.ActTimeCountedTo = actCountedTo;
            return false;
        }

        entry.Hero = current.Hero;
        entry.ActiveQuest = current.ActiveQuest;
        entry.LocationId = current.LocationId;
        entry.SaveType = saveType;
        entry.GameDifficulty = current.GetDifficultyLevel();
        entry.TotalPlayTimeTicks = totalTicks;
        entry.SaveTime = now;
        if (isNewEntry)
            Slots.SavedSlotsInfos.Add(entry);

        current.IsNewSlot = false;
        current.LoadTime = now;
        current.ActTimeCountedTo = null;
        Slots.Save();
        RequestShowProgressSaved = true;
        return true;
    }

    /// <summary>Adds the play time not yet counted to the active act.</summary>
    public static void UpdateActPlayTime() => UpdateActPlayTime(DateTime.Now);

    private static void UpdateActPlayTime(DateTime now)
    {
        var current = slot;
        if (current?.ActiveAct == null)
            return;
        var from = current.ActTimeCountedTo ?? current.LoadTime;
        current.ActiveAct.TotalPlayTimeTicks += CountedSpan(from, now);
        if (now > from)
            current.ActTimeCountedTo = now;
    }

    // A span counts only when it is positive and shorter than ten days.
    private static long CountedSpan(DateTime from, DateTime to)
    {
        var span = to - from;
        return span > TimeSpan.Zero && span < MaxCountedPlaySpan ? span.Ticks : 0;
    }

    public static bool SaveGameCheckpoint(string locationId, int checkpointId)
    {
        var current = CurrentSlot;
        current.LocationId = locationId;
        current.SaveCheckpointId = checkpointId;
        return SaveCurrentSlot(KDConsts.SlotSaveTypes.GameCheckpoint, 0);
    }

    /// <summary>The hero died: the hard difficulties take a share of the gold and of the level's experience, then hero and ally are restored.</summary>
    public static bool SaveGameOver()
    {
        var current = CurrentSlot;
        float factor = current.GetDifficultyLevel() switch
        {
            KDConsts.GameDifficulties.HARDCORE => KDConsts.GameDifficulties.HARDCORE_GOLD_XP_LOST,
            KDConsts.GameDifficulties.NIGHTMARE => KDConsts.GameDifficulties.NIGHTMARE_GOLD_XP_LOST,
            _ => 0f,
        };
        var hero = current.Hero;
        if (factor > 0f)
        {
            current.PlayerGold -= (int)MathF.Round(factor * current.PlayerGold, MidpointRounding.ToEven);
            if (hero != null)
            {
                long gained = Math.Max(0, hero.CurrentXP - hero.StartLevelRequiredXP);
                hero.CurrentXP -= (long)MathF.Round(factor * gained, MidpointRounding.ToEven);
            }
        }

        ResetAllyStatus(false);
        hero?.InitForNewGame();
        return SaveCurrentSlot(current.SaveType, 0);
    }

    /// <summary>Loads the entry's slot and rebuilds it. A missing or unreadable file fails and leaves no slot loaded.</summary>
    public static void LoadSavedSlot(SaveSlotInfo slotInfo)
    {
        Slot = null;
        var loaded = SaveSlotStatus.Load(slotInfo)
            ?? throw new FileNotFoundException("The saved game's file is missing.", slotInfo.FileName);
        loaded.InitAfterLoad();
        loaded.LoadTime = DateTime.Now;
        Slot = loaded;
    }

    public static void DeleteGameSlot(string slotId) => Slots.DeleteSlotById(slotId);

    public static void ReloadSlots() => Slots = GameSlots.Load();

    /// <summary>Back to the act's hub town, remembering where the hero was so the hub's teleport can lead back.</summary>
    public static bool TeleportHeroBackToBase(bool isManualTeleportation, string locationId, Vector3 heroPosition)
    {
        var current = CurrentSlot;
        var hubTown = QuestsHelper.GetBaseLocationByAct(current.ActiveAct?.ActNumber ?? 0);
        current.Teleport = new TeleportStatus
        {
            LocationId = locationId,
            UseCustomPosition = isManualTeleportation,
            QuestId = current.ActiveQuest?.QuestId,
            TaskId = current.ActiveTask?.TaskId ?? 0,
            PosX = heroPosition.X,
            PosY = heroPosition.Y,
            PosZ = heroPosition.Z,
        };
        if (!isManualTeleportation)
        {
            current.Hero?.InitForNewGame();
            ResetAllyStatus(false);
        }

        current.LocationId = hubTown;
        return SaveCurrentSlot(isManualTeleportation ? KDConsts.SlotSaveTypes.ManualReturnToBase : KDConsts.SlotSaveTypes.DeadReturnedToBase, 0);
    }

    /// <summary>Travel through a teleport to its place; the hub's slot teleport leads back to a remembered position.</summary>
    public static bool UseTeleport(string? teleportLocationId, bool isSlotTeleport)
    {
        var current = CurrentSlot;
        current.LocationId = teleportLocationId;
        if (isSlotTeleport && current.Teleport != null)
        {
            if (current.Teleport.UseCustomPosition)
                return SaveCurrentSlot(KDConsts.SlotSaveTypes.TeleportToCustomPosition, 0);
            current.Teleport = null;
        }

        return SaveCurrentSlot(KDConsts.SlotSaveTypes.TaskCompleted, 0);
    }

    public static void ResetAllyStatus(bool halfHp)
    {
        var ally = slot?.Ally;
        if (ally == null)
            return;
        ally.InitForNewGame();
        if (halfHp)
            ally.RemoveHalfHP();
    }

    public static void ResetAllyIfDead()
    {
        var ally = slot?.Ally;
        if (ally == null || ally.Status != KDConsts.CharStatuses.Dead)
            return;
        ally.InitForNewGame();
        ally.RemoveHalfHP();
    }
}
