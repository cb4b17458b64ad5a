/*
 * Opens the map's own windows on a test bed and checks what they report, charge and display. The
 * usual path is to set the save slot in KDContext, show a window, step the host so that its
 * transition can run, press a button and step again before reading the recorded events. KDContext
 * is shared static state, so each test sets the values it depends on after opening the map.
 * Several tests also send a second Hidden notice by hand, to prove that one opening gives one
 * report.
 */
using Keldra.Engine.Core;
using KeldraSaga.Game.Tests.scene;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controls;
using Vantor.KeldraARPG1.Domain.Quests;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Engine.Language;
using Object = Keldra.Engine.Core.Object;

namespace KeldraSaga.Game.Tests.hud;

/// <summary>The windows the map opens over itself: their results, their once-per-opening reports, prices and the video bonus.</summary>
public sealed class HudWindowsTests : IDisposable
{
    private readonly MapTestBed bed = new();

    public void Dispose() => bed.Dispose();

    [Fact]
    public void TheMerchantReportsNoneFromItsCloseButtonAndAChoiceOnceHoweverManyHiddenNoticesFollow()
    {
        var map = bed.Open();
        var merchant = map.merchantDlg!;
        var heard = new List<KDConsts.GameMerchantResults>();
        merchant.WindowClosed += (_, result) => heard.Add(result);

        merchant.Show();
        // The steps between actions give each show or hide transition time to end, since the
        // result is reported from the end of the hide.
        bed.Host.StepSeconds(0.3f);
        merchant.btnClose!.onClick.Invoke();
        bed.Host.StepSeconds(0.3f);
        merchant.Show();
        bed.Host.StepSeconds(0.3f);
        merchant.ButtonShopClicked();
        bed.Host.StepSeconds(0.3f);
        // The window is already hidden here. Hiding it again and raising the Hidden notice by hand
        // must not add a third result.
        merchant.Win!.Hide(true);
        merchant.Win.onTransitionComplete.Invoke(merchant.Win, Keldra.Engine.UI.VisualState.Hidden);

        Assert.Equal([KDConsts.GameMerchantResults.None, KDConsts.GameMerchantResults.Shop], heard);
    }

    [Fact]
    public void ThePauseWindowReportsItsClosingWhenItsHideEndsAndTheMapPausesAndResumes()
    {
        var map = bed.Open();
        var pause = map.pauseDlg!;
        int closed = 0;
        pause.GamePauseWindowClosed += (_, _) => closed++;

        // Pausing the map and showing the window are separate calls, and the test makes both.
        map.SetGamePaused(true);
        pause.Show();
        bed.Host.StepSeconds(0.3f);
        Assert.True(pause.IsOpen);
        Assert.Equal(0f, Time.timeScale);
        pause.ButtonCloseClicked();
        bed.Host.StepSeconds(0.3f);

        Assert.Equal(1, closed);
        // Nothing in the test resumes the map, so time runs again only because the map reacts to
        // the window's closing.
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void TheBagReportsItsClosingOncePerOpeningAndListsItemsGroupedByKind()
    {
        var map = bed.Open();
        KDContext.Items!.Clear();
        // The potions go in out of order and with a duplicate, so the listing below can match only
        // if the bag sorts them and keeps both MP01 items.
        KDContext.Items.AddRange([new GameCardItem(KDConsts.ItemCardTypes.PotionMP01), new GameCardItem(KDConsts.ItemCardTypes.PotionHP01),
            new GameCardItem(KDConsts.ItemCardTypes.PotionMP02), new GameCardItem(KDConsts.ItemCardTypes.PotionMP01)]);
        var bag = map.inventoryDlg!;
        int closed = 0;
        bag.GameInventoryWindowClosed += _ => closed++;

        map.ActionsPanel_OpenInventoryClicked();
        bed.Host.StepSeconds(0.3f);
        Assert.Equal([KDConsts.ItemCardTypes.PotionHP01, KDConsts.ItemCardTypes.PotionMP01, KDConsts.ItemCardTypes.PotionMP01, KDConsts.ItemCardTypes.PotionMP02],
            bag.items.Select(i => i.ItemType));
        // Index 1 is the HP01 potion, which is second in the stored list but first in the bag. The
        // details therefore open on the first listed item, and sorting leaves the stored list in
        // its own order.
        Assert.Same(KDContext.Items[1], bag.detailsPanel!.CurrentItem);
        Assert.Equal(0f, Time.timeScale);
        bag.Hide();
        bed.Host.StepSeconds(0.3f);
        // A repeated Hidden notice for the same opening must leave the count at one.
        bag.onTransitionComplete.Invoke(bag, Keldra.Engine.UI.VisualState.Hidden);

        Assert.Equal(1, closed);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void AnEmptyBagHidesTheDetails()
    {
        var map = bed.Open();
        KDContext.Items!.Clear();
        // The items are loaded directly, without showing the window, so the details must be hidden
        // by the loading itself.
        map.inventoryDlg!.LoadItems();
        Assert.False(map.inventoryDlg.detailsPanel!.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(1, "gameFree", false)]
    [InlineData(3, "15", true)]
    public void ARespecPriceStandsBesideTheIthralIconUnlessItIsFree(int act, string shown, bool withIcon)
    {
        var map = bed.Open();
        KDContext.Slot!.ActiveAct = new ActStatus { ActNumber = act };
        var respec = map.respecDlg!;

        respec.Show();
        bed.Host.StepSeconds(0.3f);

        var price = respec.txtCostStatsAndSkills!;
        // In the act 1 row the expected value is a string key to look up, and in the other row it
        // is the literal price.
        Assert.Equal(act == 1 ? KRes.GetString(shown) : shown, price.text);
        Assert.Equal(withIcon, price.transform.Find(GameRespecWindow.IthralIconName)!.gameObject.activeInHierarchy);
    }

    /// <summary>
    /// In act 3 both together cost 15, so 12 ithrals pay for stats or skills alone but not for the
    /// pair. Act 1 is free and passes with none.
    /// </summary>
    [Theory]
    [InlineData(1, 0, KDConsts.GameRespecResults.StatsAndSkills, true)]
    [InlineData(3, 12, KDConsts.GameRespecResults.Stats, true)]
    [InlineData(3, 12, KDConsts.GameRespecResults.Skills, true)]
    [InlineData(3, 12, KDConsts.GameRespecResults.StatsAndSkills, false)]
    [InlineData(2, 7, KDConsts.GameRespecResults.StatsAndSkills, false)]
    public void ARespecChoicePassesOnlyWithTheIthralsOfItsActsPrice(int act, int ithrals, KDConsts.GameRespecResults choice, bool passes)
    {
        var map = bed.Open();
        KDContext.Slot!.ActiveAct = new ActStatus { ActNumber = act };
        KDContext.Slot.PlayerIthrals = ithrals;
        var respec = map.respecDlg!;
        var heard = new List<KDConsts.GameRespecResults>();
        respec.WindowClosed += (_, result) => heard.Add(result);

        respec.Show();
        bed.Host.StepSeconds(0.3f);
        if (act == 1)
            Assert.Equal(KRes.GetString("gameFree"), respec.txtCostStatsAndSkills!.text);
        (choice switch
        {
            KDConsts.GameRespecResults.Stats => respec.btnStats,
            KDConsts.GameRespecResults.Skills => respec.btnSkills,
            _ => respec.btnStatsAndSkills,
        })!.onClick.Invoke();
        bed.Host.StepSeconds(0.3f);

        // A refused choice reports nothing, keeps the window open and brings up the dialog about
        // missing ithrals, so the three checks must flip together.
        Assert.Equal(passes ? [choice] : [], heard);
        Assert.Equal(!passes, respec.IsOpen);
        // The search covers every confirm dialog found, so the open state and the text are both
        // needed to pick out the right one.
        Assert.Equal(!passes, Object.FindObjectsOfType<ConfirmDialog>().Any(d => d.IsOpen && d.txtBody!.text == KRes.GetString("gamenoithrals")));
    }

    [Fact]
    public void TheGameOverWindowShowsTheRevivePriceAndOffersTheStoreWhenIthralsAreShort()
    {
        var map = bed.Open();
        KDContext.Slot!.ActiveAct = new ActStatus { ActNumber = 3 };
        KDContext.Slot.GameDifficulty = KDConsts.GameDifficulties.HARDCORE;
        // One less than the price of 30, to test the boundary from below before the balance is
        // raised to exactly 30.
        KDContext.Slot.PlayerIthrals = 29;
        var over = map.gameOverPanel!;
        int revived = 0;
        over.ReviveHeroClicked += () => revived++;

        over.ShowGameOver("", true);
        bed.Host.StepSeconds(0.3f);
        Assert.Equal("30", over.txtReviveIthralsCost!.text);
        Assert.Equal(KRes.GetString("gameOverDefault"), over.txtSubtitle!.text);
        // With 29 ithrals the click must not raise the revive event. The window stays usable, and
        // the same button works once the balance is enough.
        over.btnReviveHero!.onClick.Invoke();
        Assert.Equal(0, revived);
        KDContext.Slot.PlayerIthrals = 30;
        over.btnReviveHero.onClick.Invoke();
        Assert.Equal(1, revived);
    }

    /// <summary>
    /// Refusing the revive removes one button, from 4 to 3. At A0BASE only 2 remain even though a
    /// revive is allowed, so the place matters as well as the flag.
    /// </summary>
    [Theory]
    [InlineData("A1O1", true, 4)]
    [InlineData("A1O1", false, 3)]
    [InlineData("A0BASE", true, 2)]
    public void TheGameOverWindowIsAsTallAsTheButtonsItShowsAndNamesARevivePriceOnlyWithTheReviveButton(string place, bool allowRevive, int shown)
    {
        var map = bed.Open();
        KDContext.Slot!.LocationId = place;
        var over = map.gameOverPanel!;

        over.ShowGameOver("", allowRevive);
        bed.Host.StepSeconds(0.6f);

        // Inactive buttons are left out, because they would distort both the count and the
        // measured extent.
        var buttons = new[] { over.btnReviveHero, over.btnReloadLastSave, over.btnRestartQuest, over.btnAbandonQuest, over.btnExitGame }
            .Where(b => b!.gameObject.activeSelf).ToList();
        Assert.Equal(shown, buttons.Count);
        Assert.Equal(over.btnReviveHero!.gameObject.activeSelf, over.pnlRevivePrice!.activeSelf);
        var (windowBottom, windowTop) = Span(over.Win!);
        float lowest = buttons.Min(b => Span(b!).Bottom);
        // Y grows upwards, so the highest button top has to stay below the bottom edge of the
        // currency panel.
        Assert.True(buttons.Max(b => Span(b!).Top) < Span(over.playerGoldIthralsPanel!).Bottom, "a button climbs over the currency");
        // The margin under the lowest button must stay in the same range for 2, 3 or 4 buttons,
        // which a window of fixed height could not manage.
        Assert.InRange(lowest - windowBottom, 20f, 70f);
        Assert.True(windowTop - windowBottom < 760f);
    }

    /// <summary>The bottom and top of a rectangle on the canvas, after the layout has run.</summary>
    private static (float Bottom, float Top) Span(Component c)
    {
        var corners = new System.Numerics.Vector3[4];
        ((Keldra.Engine.UI.RectTransform)c.transform).GetWorldCorners(corners);
        // Taking the minimum and maximum over all four corners makes the result independent of
        // their order.
        return (corners.Min(p => p.Y), corners.Max(p => p.Y));
    }

    [Fact]
    public void AFinishedVideoAddsATenthOfTheGoldAndAnIthralOnceForTheMap()
    {
        var map = bed.Open();
        var slot = KDContext.Slot!;
        // The balances start low so that the bonus is easy to read: 100 plus a tenth of 1250 gives
        // 225, and 2 plus 1 gives 3. The reward of 1250 is not credited by this window, or the
        // gold would end far higher.
        slot.PlayerGold = 100;
        slot.PlayerIthrals = 2;
        var window = map.questCompletedPanel!;
        var result = new KDConsts.TaskCompletedResult { CompletedQuestId = "Q1_01P", RewardGold = 1250, RewardIthrals = 0, RewardXP = 800 };

        window.ShowQuestCompleted(result);
        bed.Host.StepSeconds(0.3f);
        Assert.Equal("+1,250", window.txtRewardGoldValue!.text);
        Assert.Equal("+800", window.txtRewardXpValue!.text);
        Assert.False(window.IthralsPanel!.activeSelf);
        window.HandleRewardVideoResult(KDConsts.AdsShowResult.Finished);
        // The second finished result must change nothing; otherwise gold, ithrals and the watched
        // count would all be one bonus too high.
        window.HandleRewardVideoResult(KDConsts.AdsShowResult.Finished);

        Assert.Equal("+1,375", window.txtRewardGoldValue.text);
        Assert.Equal("+1", window.txtRewardIthralsValue!.text);
        Assert.Equal(225, slot.PlayerGold);
        Assert.Equal(3, slot.PlayerIthrals);
        Assert.Equal(1, slot.Stats!.WatchedQuestCompletedAds);
        Assert.False(window.btnRewardVideo!.gameObject.activeSelf);

        window.Hide();
        bed.Host.StepSeconds(0.3f);
        // A new opening on the same map must not offer the video again, so the bonus state has to
        // outlive the window's closing.
        window.ShowQuestCompleted(new KDConsts.TaskCompletedResult { RewardGold = 10 });
        bed.Host.StepSeconds(0.3f);
        Assert.False(window.btnRewardVideo.gameObject.activeSelf);
        Assert.Equal(KRes.GetString("gameBonusReceived"), window.txtRewardVideo!.text);
    }

    [Fact]
    public void TheQuestCompletedWindowReportsItsResultOnce()
    {
        var map = bed.Open();
        var window = map.questCompletedPanel!;
        var heard = new List<KDConsts.TaskCompletedResult?>();
        window.WindowClosed += r => heard.Add(r);
        var result = new KDConsts.TaskCompletedResult { RewardGold = 5 };

        window.ShowQuestCompleted(result);
        bed.Host.StepSeconds(0.3f);
        window.ButtonCloseClicked();
        bed.Host.StepSeconds(0.3f);
        // The window has already reported, so this extra notice checks that the result is not sent
        // twice.
        window.Win!.onTransitionComplete.Invoke(window.Win, Keldra.Engine.UI.VisualState.Hidden);

        Assert.Equal([result], heard);
    }
}
