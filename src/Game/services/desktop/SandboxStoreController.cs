using Vantor.KeldraARPG1.Common.Storage;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Online.Desktop;

/// <summary>
/// The store of the desktop build: a local sandbox that sells the game's packs for nothing. A purchase
/// asks the player on the sandbox's own sheet, which completes or fails it as chosen. Completed orders
/// stay in the data folder ("services"/"sandboxstore") until the game confirms their delivery, and every
/// purchase fetch delivers them again until then, as a real store does.
/// </summary>
public sealed class SandboxStoreController : IStoreController
{
    public const string FolderName = "services";
    public const string FileName = "sandboxstore";

    private readonly ISandboxPurchaseSheet? sheet;
    private readonly List<StoreProduct> products = [];
    private SandboxOrderBook? book;
    private bool isConnected;
    private bool processPendingOrders;
    private bool isPurchasing;

    /// <param name="sheet">The purchase sheet; without one (no screen) every purchase fails as unavailable.</param>
    public SandboxStoreController(ISandboxPurchaseSheet? sheet) => this.sheet = sheet;

    public event Action<IReadOnlyList<StoreProduct>>? ProductsFetched;
    public event Action<StoreFailure>? ProductsFetchFailed;
    public event Action<StoreFailure>? PurchasesFetchFailed;
    public event Action<PendingOrder>? PurchasePending;
    public event Action<FailedOrder>? PurchaseFailed;

    // A local store never loses its connection.
    public event Action<StoreFailure>? Disconnected { add { } remove { } }

    /// <summary>The orders paid and not yet confirmed.</summary>
    public IReadOnlyList<SandboxOrder> UnconfirmedOrders => Book.Orders!;

    private SandboxOrderBook Book
    {
        get
        {
            if (book == null)
            {
                book = RecordFile<SandboxOrderBook>.Load(FolderName, FileName, false, "Sandbox store: cannot read ") ?? new SandboxOrderBook();
                book.Orders ??= [];
                book.Orders.RemoveAll(o => o == null || string.IsNullOrEmpty(o.OrderId));
            }
            return book;
        }
    }

    public Task Connect()
    {
        _ = Book;
        isConnected = true;
        return Task.CompletedTask;
    }

    public void FetchProducts(IReadOnlyList<ProductDefinition> definitions)
    {
        if (!isConnected)
        {
            ProductsFetchFailed?.Invoke(new StoreFailure("NotConnected", "The sandbox store is not connected."));
            return;
        }
        products.Clear();
        foreach (var definition in definitions)
        {
            if (SandboxCatalogue.Find(definition.Id) is { } metadata)
                products.Add(new StoreProduct(definition, metadata));
        }
        ProductsFetched?.Invoke(products.ToList());
    }

    public void ProcessPendingOrdersOnPurchasesFetch(bool process) => processPendingOrders = process;

    public void FetchPurchases()
    {
        if (!isConnected)
        {
            PurchasesFetchFailed?.Invoke(new StoreFailure("NotConnected", "The sandbox store is not connected."));
            return;
        }
        if (!processPendingOrders)
            return;
        // Delivering may confirm orders, which changes the list.
        foreach (var order in Book.Orders!.ToList())
            PurchasePending?.Invoke(ToPendingOrder(order));
    }

    public void PurchaseProduct(string storeSpecificId)
    {
        var product = products.Find(p => p.Definition.StoreSpecificId == storeSpecificId);
        if (!isConnected || sheet == null)
            Fail(storeSpecificId, PurchaseFailureReason.PurchasingUnavailable, isConnected ? "The sandbox store has no screen to ask on." : "The sandbox store is not connected.");
        else if (product == null)
            Fail(storeSpecificId, PurchaseFailureReason.ProductUnavailable, "The sandbox store does not sell this product.");
        else if (isPurchasing)
            Fail(storeSpecificId, PurchaseFailureReason.ExistingPurchasePending, "Another purchase is waiting for an answer.");
        else
            Ask(product);
    }

    public void ConfirmPurchase(PendingOrder order)
    {
        if (Book.Orders!.RemoveAll(o => o.OrderId == order.OrderId) > 0)
            SaveBook();
    }

    public IReadOnlyList<StoreProduct> GetProducts() => products;

    private void Ask(StoreProduct product)
    {
        isPurchasing = true;
        bool isAnswered = false;
        bool isShown = sheet!.Ask(product, choice =>
        {
            if (isAnswered)
                return;
            isAnswered = true;
            Answered(product, choice);
        });
        if (!isShown && !isAnswered)
        {
            isAnswered = true;
            isPurchasing = false;
            Fail(product.Definition.StoreSpecificId, PurchaseFailureReason.PurchasingUnavailable, "The sandbox purchase sheet could not be shown.");
        }
    }

    private void Answered(StoreProduct product, SandboxPurchaseChoice choice)
    {
        isPurchasing = false;
        var productId = product.Definition.StoreSpecificId;
        switch (choice)
        {
            case SandboxPurchaseChoice.Complete:
                var order = new SandboxOrder { OrderId = "SANDBOX-" + Guid.NewGuid().ToString("N"), ProductId = product.Definition.Id };
                Book.Orders!.Add(order);
                SaveBook();
                PurchasePending?.Invoke(ToPendingOrder(order));
                break;
            case SandboxPurchaseChoice.Fail:
                Fail(productId, PurchaseFailureReason.PaymentDeclined, "Failed on the sandbox sheet.");
                break;
            default:
                Fail(productId, PurchaseFailureReason.UserCancelled, "Closed on the sandbox sheet.");
                break;
        }
    }

    private void Fail(string productId, PurchaseFailureReason reason, string details) =>
        PurchaseFailed?.Invoke(new FailedOrder(productId, reason, details));

    private PendingOrder ToPendingOrder(SandboxOrder order)
    {
        var product = products.Find(p => p.Definition.Id == order.ProductId)
            ?? new StoreProduct(new ProductDefinition(order.ProductId, order.ProductId, ProductType.Consumable),
                SandboxCatalogue.Find(order.ProductId) ?? new ProductMetadata(null, null, null, 0m, SandboxCatalogue.CurrencyCode));
        return new PendingOrder(order.OrderId, [new CartItem(product, 1)]);
    }

    private void SaveBook()
    {
        if (!RecordFile<SandboxOrderBook>.Save(Book, FolderName, FileName, "Sandbox store: cannot write "))
            LogHelper.LogInfo("IAP: the sandbox store keeps its unconfirmed orders in memory only.");
    }
}
