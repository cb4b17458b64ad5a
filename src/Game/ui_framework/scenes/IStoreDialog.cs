namespace Vantor.KeldraARPG1.Items.Base;

/// <summary>The store dialog of consumable packs as a scene opens it.</summary>
public interface IStoreDialog
{
    bool IsOpen { get; }

    /// <summary>Raised when its window has closed.</summary>
    event Action<IStoreDialog>? WindowClosed;

    /// <summary>Raised after a pack was bought and its gold and Ithrals credited.</summary>
    event Action? OnMarketplaceItemPurchased;

    void Initialize(BaseUIScene parentScene);

    void Show();
}
