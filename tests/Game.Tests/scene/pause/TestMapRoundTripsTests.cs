using System.Numerics;
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers;
using Vantor.KeldraARPG1.Game.Scenes;
using Vantor.KeldraARPG1.Scenes;

namespace KeldraSaga.Game.Tests.scene.pause;

/// <summary>The authored test map, headless: a death and a revive, and a merchant's shop and back, with the map's routines going on.</summary>
public sealed class TestMapRoundTripsTests : IDisposable
{
    private readonly MapTestBed bed = new(false);
    private readonly GameScene map;

    public TestMapRoundTripsTests()
    {
        ServiceScenes.Register();
        SceneManager.LoadScene(TestMapScene.SceneName);
        bed.Host.Step(2);
        map = GameScene.Instance!;
    }

    public void Dispose() => bed.Dispose();

    [Fact]
    public void TheHeroDiesTheWindowOffersReviveAndTheReviveResumesTheMapWithItsRoutines()
    {
        KDContext.Slot!.PlayerIthrals = 40;
        var probe = RoutineProbe.StartOn(map.gameObject, 3f);
        var hero = map.heroController!;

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
        var merchant = Merchant(new Vector3(4f, 0f, -6f));
        var probe = RoutineProbe.StartOn(map.gameObject, 2f);

        map.MerchantActivated(merchant);
        map.merchantDlg!.ButtonShopClicked();
        Assert.True(bed.Host.RunUntil(() => Keldra.Engine.Core.Object.FindObjectOfType<ShopScene>() != null, 5f));
        Assert.False(map.gameObject.activeSelf);
        bed.Host.StepSeconds(5f);
        Assert.False(probe.RoutineDone);

        Keldra.Engine.Core.Object.FindObjectOfType<ShopScene>()!.ButtonBackClicked();
        bed.Host.StepSeconds(2.5f);

        Assert.True(map.gameObject.activeSelf);
        Assert.Same(map, GameScene.Instance);
        Assert.Equal(KDConsts.SlotSaveTypes.GameShop, KDContext.Slot!.SaveType);
        Assert.Equal(merchant.HeroPlaceholder!.transform.position, map.heroController!.transform.position);
        Assert.True(probe.RoutineDone);
    }

    private NpcMerchantController Merchant(Vector3 at)
    {
        var holder = new GameObject("Merchant");
        holder.transform.SetParent(map.transform, false);
        holder.transform.position = at;
        var merchant = holder.AddComponent<NpcMerchantController>();
        merchant.HeroPlaceholder = MapTestBed.Marker(holder, "HeroPlaceholder", new Vector3(0f, 0f, -2f), false);
        return merchant;
    }
}
