using System.Numerics;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers.Props;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Game.Controllers.Player;

namespace Vantor.KeldraARPG1.Game.Scenes;

/// <summary>Loot and the inventory on the map; the drops and pick-ups come with the map's loot handling.</summary>
public abstract partial class GameScene
{
    public virtual void PickablePicked(PickableObject pickable, HeroController heroController)
    {
    }

    public void CreatePickableItem(Vector3 position, float colliderRadius, KDConsts.DropItemsSource source, Enemy? enemy, int specialObjectId)
    {
    }

    public void CreatePickableDropObject(KDConsts.ItemCardTypes itemType, int goldAmount, int ithralsAmount, KDConsts.DropItemsSource source,
        Vector3 position, float spawnAngle, float colliderRadius, bool isInventoryDropped)
    {
    }

    public void RemovePickablesAlreadyPicked()
    {
    }

    public void RemoveRescuablesAlreadyRescued()
    {
    }

    /// <summary>True only when a return-to-town item was used and the map is being left.</summary>
    public bool UseInventoryItem(GameCardItem item) => false;

    public void DropInventoryItem(GameCardItem item)
    {
    }

    public virtual void ActionsPanel_QuickHpPotionClicked()
    {
    }

    public virtual void ActionsPanel_QuickMpPotionClicked()
    {
    }
}
