/*
 * Plays the town's video and page offers from the click to the saved slot. The constructor swaps
 * in a scripted video presenter and a link recorder, then starts from known amounts of 100 gold
 * and 3 ithrals. OpenTown gives a map with both offers showing, WatchVideo runs the video dialog
 * and lets the caller decide how playback ends, and SavedSlot reads the result back from the file.
 * The saves must be flushed before that file is read.
 */
using Keldra.Engine.Platform;
using KeldraSaga.Game.Tests.scene.quest_flow;
using KeldraSaga.Game.Tests.services;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain;
using Vantor.KeldraARPG1.Domain.Status;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Game.Scenes;
using Vantor.KeldraARPG1.Online;
using Vantor.KeldraARPG1.Online.Desktop;

namespace KeldraSaga.Game.Tests.scene.services;

/// <summary>The hub town's two offers with the desktop's local video stand-in: what a watched, skipped or failed video and the page's visit grant.</summary>
public sealed class RewardOffersTests : IDisposable
{
    private readonly QuestWorld world = new();
    private readonly ScriptedVideoPresenter presenter = new();
    private readonly List<string> opened = [];

    public RewardOffersTests()
    {
        world.Place(KDConsts.QuestLocations.A1BASE);
        OnlineServices.Ads = new DesktopAdsService(presenter);
        // Links are collected in the list, so a test can check the address without opening a
        // browser.
        LinkOpener.Override = opened.Add;
        KDContext.BeginPrimaryQuest(KDConsts.Quests.Q1_03P);
        KDContext.Slot!.LocationId = KDConsts.QuestLocations.A1BASE;
        KDContext.Slot.PlayerGold = 100;
        KDContext.Slot.PlayerIthrals = 3;
    }

    public void Dispose()
    {
        // The override is static, so it is cleared before the world goes down to keep it from
        // reaching other tests.
        LinkOpener.Override = null;
        world.Dispose();
    }

    private GameScene OpenTown()
    {
        var map = world.OpenSlotsPlace();
        Assert.NotNull(map.videoRewardPanel);
        Assert.NotNull(map.facebookRewardPanel);
        return map;
    }

    private void WatchVideo(GameScene map, Action<RewardedVideoPlayback> howItEnds)
    {
        map.VideoRewardPanel_ButtonVideoRewardClicked();
        Assert.False(map.IsInputEnabled);
        map.videoRewardConfirmDlg!.ButtonConfirmClicked();
        // The short wait lets the dialog close, after which the map must accept input again.
        world.Bed.Host.StepSeconds(0.3f);
        Assert.True(map.IsInputEnabled);
        // Playback stays null when the presenter could not show a video, in which case there is
        // nothing to end.
        if (presenter.Playback != null)
            howItEnds(presenter.Playback);
        world.Bed.Host.StepSeconds(3f);
    }

    [Fact]
    public void AVideoWatchedToItsEndGrantsGoldAndOneIthralOnceAndIsRecordedAndSaved()
    {
        var map = OpenTown();
        int gold = QuestsHelper.GetInGameVideoRewardGold();

        // Advancing 120 seconds carries the video past its end, so it counts as finished.
        WatchVideo(map, video => video.Advance(120f));
        KDContext.FlushSaves();
        Assert.Equal(100 + gold, SavedSlot().PlayerGold);
        // A second Finished result for the same offer must add nothing: gold stays at 100 plus one
        // reward and ithrals at 4.
        map.HandleRewardVideoResult(KDConsts.AdsShowResult.Finished);

        var slot = KDContext.Slot!;
        Assert.Equal(100 + gold, slot.PlayerGold);
        Assert.Equal(4, slot.PlayerIthrals);
        var record = Assert.Single(slot.VideoRewards!);
        Assert.Equal((KDConsts.Quests.Q1_03P, KDConsts.QuestLocations.A1BASE, gold, 1), (record.QuestId, record.LocationId, record.BonusGold, record.BonusIthrals));
        Assert.Equal(1, slot.Stats!.WatchedInGameCompletedAds);
        Assert.Null(map.videoRewardPanel);
        Assert.Equal(KDConsts.SlotSaveTypes.CustomPosition, slot.SaveType);
    }

    /// <summary>
    /// With true the video starts and is closed after one second; with false no playback exists and
    /// the callback is skipped. Both must leave the amounts, the record list and the offer
    /// unchanged.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AVideoClosedEarlyOrNotShownGrantsNothingAndTheOfferStays(bool canShow)
    {
        presenter.CanShow = canShow;
        var map = OpenTown();

        WatchVideo(map, video =>
        {
            video.Advance(1f);
            video.Close();
        });

        Assert.Equal(100, KDContext.Slot!.PlayerGold);
        Assert.Equal(3, KDContext.Slot.PlayerIthrals);
        Assert.Empty(KDContext.Slot.VideoRewards!);
        Assert.NotNull(map.videoRewardPanel);
    }

    [Fact]
    public void ThePagesBonusIsInTheSlotFileAtOnceWithTheDevicesFlag()
    {
        var map = OpenTown();

        map.FacebookRewardPanel_ButtonFacebookRewardClicked();
        map.facebookRewardConfirmDlg!.ButtonConfirmClicked();
        world.Bed.Host.StepSeconds(0.3f);
        KDContext.FlushSaves();

        Assert.Equal([DeploymentSettings.FACEBOOK_URL], opened);
        Assert.True(GameSettings.Load().HasLikedFacebook);
        var saved = SavedSlot();
        // The page grants 1500 gold and 2 ithrals on top of the starting 100 and 3, giving 1600
        // and 5.
        Assert.Equal(1600, saved.PlayerGold);
        Assert.Equal(5, saved.PlayerIthrals);
        Assert.Null(map.facebookRewardPanel);

        // Once the bonus is taken, another click must not open the confirm dialog again.
        map.FacebookRewardPanel_ButtonFacebookRewardClicked();
        Assert.Null(map.facebookRewardConfirmDlg);
    }

    [Fact]
    public void TheCountdownHomeAfterAGameOverDoesNothing()
    {
        var map = OpenTown();
        // The game is marked as over before the countdown fires, so the timer must neither change
        // the active task nor leave this map.
        map.GameStatus = GameScene.GameStatuses.GameOver;
        var task = KDContext.ActiveTask!.TaskId;

        map.AutoReturnToBasePanel_TimerExpired();

        Assert.Equal(task, KDContext.ActiveTask!.TaskId);
        Assert.Same(map, GameScene.Instance);
    }

    /// <summary>
    /// Loads a separate copy from the slot's file, so assertions on it show what was written and
    /// not what is merely in memory.
    /// </summary>
    private static SaveSlotStatus SavedSlot()
    {
        var slot = KDContext.Slot!;
        return SaveSlotStatus.Load(new SaveSlotInfo { SlotId = slot.SlotId, FileName = SlotFiles.FileNameOf(slot.SlotId) })!;
    }
}
