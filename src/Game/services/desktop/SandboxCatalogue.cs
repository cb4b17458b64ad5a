using Vantor.KeldraARPG1.Engine.Language;

namespace Vantor.KeldraARPG1.Online.Desktop;

/// <summary>
/// What the sandbox store sells: the game's six packs, free of charge, in the test currency code "XTS".
/// Titles carry a parenthesised "sandbox" tail the way store titles carry the game's name.
/// </summary>
public static class SandboxCatalogue
{
    public const string CurrencyCode = "XTS";

    public static ProductMetadata? Find(string productId)
    {
        if (!IAPHelper.IsProductConsumable(productId))
            return null;
        return new ProductMetadata(Title(productId), KIAPRes.GetString("sandboxProductDesc"), KIAPRes.GetString("sandboxProductPrice"), 0m, CurrencyCode);
    }

    private static string Title(string productId) =>
        GameText.Format(KIAPRes.GetString("sandboxProductTitle"), IAPHelper.GetGoldByProduct(productId), IAPHelper.GetIthralsByProduct(productId));
}
