using System.Globalization;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Engine.Language;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Online;

/// <summary>The six consumable currency packs: their ids, what each grants, their texts and prices, and crediting one to the slot.</summary>
public static class IAPHelper
{
    private static readonly string[] GoldConsumables =
    [
        KDConsts.StoreProducts.GoldIthralsPackStd1,
        KDConsts.StoreProducts.GoldIthralsPackStd2,
        KDConsts.StoreProducts.GoldIthralsPackStd3,
        KDConsts.StoreProducts.GoldIthralsPackStd4,
        KDConsts.StoreProducts.GoldIthralsPackStd5,
        KDConsts.StoreProducts.GoldIthralsPackStd6,
    ];

    // Orders credited in memory whose save failed: the store delivers them again until they are confirmed.
    private static readonly HashSet<string> UnsavedOrders = [];

    public static IReadOnlyList<string> GetProductsGoldConsumable() => GoldConsumables;

    public static bool IsProductConsumable(string? productId) => productId != null && Array.IndexOf(GoldConsumables, productId) >= 0;

    public static List<ProductDefinition> BuildProductDefinitions() =>
        GoldConsumables.Select(id => new ProductDefinition(id, id, ProductType.Consumable)).ToList();

    public static int GetGoldByProduct(string? productId) => productId switch
    {
        KDConsts.StoreProducts.GoldIthralsPackStd1 => KDConsts.StoreProductsAttrs.GoldIthralsPackStd1Gold,
        KDConsts.StoreProducts.GoldIthralsPackStd2 => KDConsts.StoreProductsAttrs.GoldIthralsPackStd2Gold,
        KDConsts.StoreProducts.GoldIthralsPackStd3 => KDConsts.StoreProductsAttrs.GoldIthralsPackStd3Gold,
        KDConsts.StoreProducts.GoldIthralsPackStd4 => KDConsts.StoreProductsAttrs.GoldIthralsPackStd4Gold,
        KDConsts.StoreProducts.GoldIthralsPackStd5 => KDConsts.StoreProductsAttrs.GoldIthralsPackStd5Gold,
        KDConsts.StoreProducts.GoldIthralsPackStd6 => KDConsts.StoreProductsAttrs.GoldIthralsPackStd6Gold,
        _ => 0,
    };

    public static int GetIthralsByProduct(string? productId) => productId switch
    {
        KDConsts.StoreProducts.GoldIthralsPackStd1 => KDConsts.StoreProductsAttrs.GoldIthralsPackStd1Ithrals,
        KDConsts.StoreProducts.GoldIthralsPackStd2 => KDConsts.StoreProductsAttrs.GoldIthralsPackStd2Ithrals,
        KDConsts.StoreProducts.GoldIthralsPackStd3 => KDConsts.StoreProductsAttrs.GoldIthralsPackStd3Ithrals,
        KDConsts.StoreProducts.GoldIthralsPackStd4 => KDConsts.StoreProductsAttrs.GoldIthralsPackStd4Ithrals,
        KDConsts.StoreProducts.GoldIthralsPackStd5 => KDConsts.StoreProductsAttrs.GoldIthralsPackStd5Ithrals,
        KDConsts.StoreProducts.GoldIthralsPackStd6 => KDConsts.StoreProductsAttrs.GoldIthralsPackStd6Ithrals,
        _ => 0,
    };

    /// <summary>Adds the pack's gold and Ithrals to the slot and saves it once; an unknown id changes nothing.</summary>
    public static PackCreditResult ApplyConsumableProduct(string productId) => Credit(null, productId);

    /// <summary>
    /// Credits the pack of a store order once: the order id is remembered in the slot with the currency and
    /// the purchase count, all in one save, and an order already credited is skipped when the store delivers
    /// it again (an order not yet confirmed comes back at every connection). An order whose save failed is
    /// saved again when it comes back, and reported credited only once that save succeeds.
    /// </summary>
    public static PackCreditResult ApplyConsumableOrder(string orderId, string productId) => Credit(orderId, productId);

    private static PackCreditResult Credit(string? orderId, string productId)
    {
        int gold = GetGoldByProduct(productId);
        int ithrals = GetIthralsByProduct(productId);
        if (gold == 0 && ithrals == 0)
            return PackCreditResult.NotCredited;
        var slot = OnlineServices.Slot;
        if (!slot.HasSlot)
        {
            LogHelper.LogInfo("IAP: no save slot to credit " + productId + " to.");
            return PackCreditResult.NotCredited;
        }
        bool hasOrderId = !string.IsNullOrEmpty(orderId);
        if (hasOrderId && slot.HasAppliedOrder(orderId!))
        {
            LogHelper.LogInfo("IAP: order " + orderId + " was credited before; skipped.");
            return !UnsavedOrders.Contains(orderId!) ? PackCreditResult.AlreadyCredited : Saved(slot, orderId, PackCreditResult.AlreadyCredited);
        }
        if (hasOrderId)
        {
            slot.RememberAppliedOrder(orderId!);
            slot.AddPurchasedIap(productId);
        }
        if (gold != 0)
            slot.AddGold(gold);
        if (ithrals != 0)
            slot.AddIthrals(ithrals);
        return Saved(slot, orderId, PackCreditResult.Credited);
    }

    private static PackCreditResult Saved(IServicesSlot slot, string? orderId, PackCreditResult credited)
    {
        bool saved = slot.Save();
        if (!string.IsNullOrEmpty(orderId))
        {
            if (saved)
                UnsavedOrders.Remove(orderId);
            else
                UnsavedOrders.Add(orderId);
        }
        return saved ? credited : PackCreditResult.SaveFailed;
    }

    /// <summary>The pack's own name; else the store's title without its parenthesised tail; "???" when the store has none.</summary>
    public static string GetProductTitle(StoreProduct product)
    {
        var name = GetProductTitle(product.Definition.Id);
        if (!string.IsNullOrEmpty(name))
            return name;
        var title = product.Metadata.LocalizedTitle;
        if (string.IsNullOrEmpty(title))
            return "???";
        int bracket = title.IndexOf('(', StringComparison.Ordinal);
        return bracket > 0 ? title[..bracket].Trim() : title;
    }

    public static string GetProductTitle(string productId)
    {
        try
        {
            return KIAPRes.GetString(productId + "_name");
        }
        catch (Exception)
        {
            return "";
        }
    }

    public static string GetProductShortDescription(StoreProduct product)
    {
        string description;
        try
        {
            description = GameText.Format(KIAPRes.GetString(product.Definition.Id + "_desc"), GetGoldByProduct(product.Definition.Id), GetIthralsByProduct(product.Definition.Id));
        }
        catch (Exception)
        {
            description = "";
        }
        if (!string.IsNullOrEmpty(description))
            return description;
        return string.IsNullOrEmpty(product.Metadata.LocalizedDescription) ? "???" : product.Metadata.LocalizedDescription;
    }

    /// <summary>The store's price text; without one, the price with at most two decimals followed directly by the currency code.</summary>
    public static string GetProductPrice(StoreProduct product)
    {
        var metadata = product.Metadata;
        if (!string.IsNullOrEmpty(metadata.LocalizedPriceString))
            return metadata.LocalizedPriceString;
        return metadata.LocalizedPrice.ToString("0.##", GameText.Culture) + metadata.IsoCurrencyCode;
    }
}
