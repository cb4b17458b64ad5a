using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Domain.Status;

namespace Vantor.KeldraARPG1.Panels;

/// <summary>The main menu's list of save slots, newest first as the slot index gives them.</summary>
public class SavedSlotsListPanel : ListPanel<SaveSlotInfo, SavedSlotsListItem>
{
    public GameObject? ItemIconPrefab;

    protected override GameObject? RowTemplate => ItemIconPrefab;
}
