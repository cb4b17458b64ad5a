/*
 * Runs two interruptions on the same authored map and checks that the map's own routines outlast
 * them: a death followed by a revive, and a visit to the merchant's shop. Each test starts a probe
 * on the map's object first and then steps the host's clock by hand. The probe's flags then tell
 * whether the routines went on, waited or were lost.
 */
using Keldra.Engine.Core;
using KeldraSaga.Game.Tests.menus.shops;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Game.Scenes;
using Vantor.KeldraARPG1.Scenes;

namespace KeldraSaga.Game.Tests.scene.pause;

/// <summary>The authored test map, headless: a death and a revive, and a merchant's shop and back, with the map's routines going on.</summary>
public sealed class TestMapRoundTripsTests : IDisposable
{
    private readonly ShopMapBed shops = new();
    private MapTestBed bed => shops.Bed;
    private GameScene map => shops.Map;

    public void Dispose() => shops.Dispose();

    [Fact]
    public void TheHeroDiesTheWindowOffersReviveAndTheReviveResumesTheMapWithItsRoutines()
    {
        KDContext.Slot!.PlayerIthrals = 40;
        var probe = RoutineProbe.StartOn(map.gameObject, 3f);
        var hero = map.heroController!;

        // One point above the current health makes the loss fatal; the window is polled for
        // because it need not open in the same frame.
        hero.RemoveHealthPoints(hero.Char!.HPCurrent + 1, null, false);
        Assert.True(bed.Host.RunUntil(() => map.gameOverPanel!.IsOpen, 3f));
        Assert.True(map.gameOverPanel!.btnReviveHero!.gameObject.activeInHierarchy);

        map.gameOverPanel.ButtonReviveHeroClicked();
        bed.Host.StepSeconds(3f);

        Assert.Equal(GameScene.GameStatuses.Normal, map.GameStatus);
        Assert.False(map.gameOverPanel.IsOpen);
        Assert.True(probe.RoutineDone);
        Assert.True(probe.TweenDone);
    }

    [Fact]
    public void TheMerchantsShopOpensOverTheMapAndBackReturnsToTheMapWhereItWas()
    {
        var merchant = shops.Merchant();
        var probe = RoutineProbe.StartOn(map.gameObject, 2f);

        map.MerchantActivated(merchant);
        map.merchantDlg!.ButtonShopClicked();
        Assert.True(bed.Host.RunUntil(() => Keldra.Engine.Core.Object.FindObjectOfType<ShopScene>() != null, 5f));
        Assert.False(map.gameObject.activeSelf);
        // These 5 seconds exceed the probe's 2, so an unfinished probe shows that the inactive map
        // holds its routine still.
        bed.Host.StepSeconds(5f);
        Assert.False(probe.RoutineDone);

        Keldra.Engine.Core.Object.FindObjectOfType<ShopScene>()!.ButtonBackClicked();
        // 2.5 seconds cover the probe's full 2, so it finishes only if its routine survived the
        // map being switched off.
        bed.Host.StepSeconds(2.5f);

        Assert.True(map.gameObject.activeSelf);
        Assert.Same(map, GameScene.Instance);
        Assert.Equal(KDConsts.SlotSaveTypes.GameShop, KDContext.Slot!.SaveType);
        Assert.Equal(merchant.HeroPlaceholder!.transform.position, map.heroController!.transform.position);
        Assert.True(probe.RoutineDone);
    }
}
