namespace Vantor.KeldraARPG1.Online.Desktop;

/// <summary>The sandbox store's own purchase sheet: shows the product, says it is a sandbox and lets the player choose the outcome.</summary>
public interface ISandboxPurchaseSheet
{
    /// <summary>False when the sheet cannot be shown now; otherwise the answer arrives once, later.</summary>
    bool Ask(StoreProduct product, Action<SandboxPurchaseChoice> answered);
}
