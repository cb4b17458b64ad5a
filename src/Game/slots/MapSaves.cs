using System.Numerics;
using Vantor.KeldraARPG1.Domain.Quests;
using Vantor.KeldraARPG1.Engine;

namespace Vantor.KeldraARPG1.Common.Slots;

/// <summary>The saves a map makes when the hero touches a checkpoint, dies, or travels by teleport.</summary>
public static class MapSaves
{
    public static SlotSave SaveGameCheckpoint(string locationId, int checkpointId)
    {
        var current = SlotStore.Current;
        current.LocationId = locationId;
        current.SaveCheckpointId = checkpointId;
        return SlotStore.SaveCurrentSlot(KDConsts.SlotSaveTypes.GameCheckpoint, 0);
    }

    /// <summary>The hero died: the slot pays the <see cref="GameOverPenalty"/> of its difficulty, hero and ally are restored, and it is saved as it was saved last.</summary>
    public static SlotSave SaveGameOver()
    {
        var current = SlotStore.Current;
        var hero = current.Hero;
        var penalty = GameOverPenalty.For(current.GetDifficultyLevel(), current.PlayerGold,
            hero == null ? 0 : hero.CurrentXP - hero.StartLevelRequiredXP);
        current.PlayerGold -= penalty.Gold;
        if (hero != null)
            hero.CurrentXP -= penalty.XP;

        current.ResetAllyStatus(false);
        hero?.InitForNewGame();
        return SlotStore.SaveCurrentSlot(current.SaveType, 0);
    }

    /// <summary>Back to the act's hub town, remembering where the hero was so the hub's teleport can lead back.</summary>
    public static SlotSave TeleportHeroBackToBase(bool isManualTeleportation, string locationId, Vector3 heroPosition)
    {
        var current = SlotStore.Current;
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
            current.ResetAllyStatus(false);
        }

        current.LocationId = hubTown;
        return SlotStore.SaveCurrentSlot(isManualTeleportation ? KDConsts.SlotSaveTypes.ManualReturnToBase : KDConsts.SlotSaveTypes.DeadReturnedToBase, 0);
    }

    /// <summary>Travel through a teleport to its place; the hub's slot teleport leads back to a remembered position.</summary>
    public static SlotSave UseTeleport(string? teleportLocationId, bool isSlotTeleport)
    {
        var current = SlotStore.Current;
        current.LocationId = teleportLocationId;
        if (isSlotTeleport && current.Teleport != null)
        {
            if (current.Teleport.UseCustomPosition)
                return SlotStore.SaveCurrentSlot(KDConsts.SlotSaveTypes.TeleportToCustomPosition, 0);
            current.Teleport = null;
        }

        return SlotStore.SaveCurrentSlot(KDConsts.SlotSaveTypes.TaskCompleted, 0);
    }
}
