namespace Vantor.KeldraARPG1.Online.Desktop;

/// <summary>Asks each sandbox purchase on a <see cref="SandboxPurchaseSheet"/>.</summary>
public sealed class SheetPurchasePresenter : ISandboxPurchaseSheet
{
    public bool Ask(StoreProduct product, Action<SandboxPurchaseChoice> answered)
    {
        SandboxPurchaseSheet.Show(product, answered);
        return true;
    }
}
