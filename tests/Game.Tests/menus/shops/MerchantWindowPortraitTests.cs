/*
 * Opens the merchant's window on the test map and checks that its picture is the portrait drawn
 * from the merchant prefab's own look.
 */
using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Content;

namespace KeldraSaga.Game.Tests.menus.shops;

public sealed class MerchantWindowPortraitTests : IDisposable
{
    private readonly ShopMapBed shop = new();

    public void Dispose() => shop.Dispose();

    [Fact]
    public void TheMerchantsWindowShowsTheMerchantsOwnFigureNotABlankDisc()
    {
        shop.Map.MerchantActivated(shop.Merchant());
        shop.Bed.Host.Step(2);

        var portrait = shop.Map.merchantDlg!.imgMerchant!;
        Assert.True(portrait.gameObject.activeInHierarchy);
        Assert.NotSame(UISprites.Circle, portrait.sprite);
        // A white tint leaves the sprite's own colors unchanged.
        Assert.Equal(Color.white, portrait.color);
        var merchant = Resources.Load<GameObject>("Npcs/Merchant")!.GetComponent<FigurePortrait>()!;
        // Being the same object means Portraits.Of hands out one shared sprite for this look.
        Assert.Same(Portraits.Of(merchant.Look), portrait.sprite);
    }
}
