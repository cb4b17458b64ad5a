using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;

namespace Vantor.KeldraARPG1.Controllers.Props;

/// <summary>
/// An item lying on a map for the hero to pick up; the kinds of loot and their pick-up come with the pickables' own code.
/// A map's quest items say here what they are and which id their counter task records.
/// </summary>
public class PickableObject : Behaviour
{
    public const float RemoveDelay = 1f;

    public KDConsts.DropItemsSource Source;
    public bool IsEquipment;
    public KDConsts.ItemCardTypes ItemType;
    public KDConsts.EquipCardTypes EquipmentType;
    public int EquipmentAffixesSlots;
    public int EquipmentAffixesCount;
    public KDConsts.EquipRarities EquipmentRarity;
    public int EquipmentSetNumber;
    public bool EquipmentIsUnidentified;
    public int GoldAmount;
    public int IthralsAmount;
    public bool DontDisplayPickupPanel;

    /// <summary>The id a counter task records when this quest item is picked, so a reloaded map does not offer it again.</summary>
    public int QuestCounterId;

    /// <summary>The visible item.</summary>
    public GameObject? Pickable;

    /// <summary>A map script decides when this one goes, not the hero touching it.</summary>
    public bool IsManuallyControlled;

    /// <summary>A lever or switch that stays in the scene once used.</summary>
    public bool DontDestroyWhenPicked;

    public bool IsRemoved { get; private set; }

    /// <summary>Unless a script controls it, the hero coming within reach draws the item to it.</summary>
    public void EnableAutoPickup()
    {
        if (IsManuallyControlled || IsRemoved || GetComponentInChildren<PickableMagnet>() != null)
            return;
        PickableMagnet.Attach(this);
    }

    /// <summary>Out of play: its children hidden (unless it stays), then the object destroyed after a moment.</summary>
    public void RemoveFromGame(bool isPickedUp)
    {
        IsRemoved = true;
        if (DontDestroyWhenPicked)
            return;
        foreach (Transform child in transform)
            child.gameObject.SetActive(false);
        Destroy(gameObject, RemoveDelay);
    }
}
