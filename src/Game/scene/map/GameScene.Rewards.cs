using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controls;
using Vantor.KeldraARPG1.Domain;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Engine.Language;
using Vantor.KeldraARPG1.Items.Base;
using Vantor.KeldraARPG1.Online;
using Vantor.KeldraARPG1.Panels;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Game.Scenes;

/// <summary>
/// The offers of a hub town: a rewarded video for gold and an Ithral once per primary quest, and a visit to the
/// game's page for gold and Ithrals once per device. Each asks first; a bonus taken is saved in the slot at once
/// and its panel goes away.
/// </summary>
public abstract partial class GameScene
{
    public const string InGameVideoPlacement = "rewardedvideoingame";
    public const string InGameVideoCategory = "GAME";
    public const int VideoBonusIthrals = 1;
    public const int SocialBonusGold = 1500;
    public const int SocialBonusIthrals = 2;
    public const int RewardAlertWidth = 600;
    public const int RewardAlertHeight = 400;

    /// <summary>A hub town offers the video during a primary quest, not in the first two tasks of the first quest, and once per quest.</summary>
    protected void InitRewardVideo()
    {
        if (videoRewardPanel != null || !IsRewardOffered() || KDContext.Slot!.HasVideoReward(KDContext.ActiveQuest!.QuestId!))
            return;
        videoRewardPanel = Found<VideoRewardPanel>() ?? LevelPrefabs.CreateUIInstance<VideoRewardPanel>(UIFolder, transform, 20, "VideoRewardPanel", false);
        if (videoRewardPanel != null)
            videoRewardPanel.ButtonVideoRewardClicked += VideoRewardPanel_ButtonVideoRewardClicked;
        AnalyticsHelper.LogVideoRewardOffered(InGameVideoPlacement, true);
    }

    /// <summary>As the video, while the game's page has not been liked on this device.</summary>
    protected void InitRewardFacebook()
    {
        if (facebookRewardPanel != null || !IsRewardOffered() || KDContext.Settings.HasLikedFacebook)
            return;
        facebookRewardPanel = Found<FacebookRewardPanel>() ?? LevelPrefabs.CreateUIInstance<FacebookRewardPanel>(UIFolder, transform, 20, "FacebookRewardPanel", false);
        if (facebookRewardPanel != null)
            facebookRewardPanel.ButtonFacebookRewardClicked += FacebookRewardPanel_ButtonFacebookRewardClicked;
    }

    /// <summary>Asks whether to watch the video for the quest's bonus; nothing once the quest has had it.</summary>
    public virtual void VideoRewardPanel_ButtonVideoRewardClicked()
    {
        try
        {
            if (KDContext.Slot == null || KDContext.Slot.HasVideoReward(KDContext.ActiveQuest?.QuestId ?? ""))
                return;
            string body = UIHelper.FormatString(KRes.GetString("gameRewardConfirm"), QuestsHelper.GetInGameVideoRewardGold(), VideoBonusIthrals);
            videoRewardConfirmDlg = CreateConfirmDialog("", body, ConfirmDialogSizes.Small);
            videoRewardConfirmDlg.ConfirmDialogClosed += VideoRewardConfirmDlg_ConfirmDialogClosed;
            videoRewardConfirmDlg.Show();
            EnableUserIteraction(false, true, true);
        }
        catch (Exception ex)
        {
            HandleException(ex);
        }
    }

    /// <summary>Yes shows the rewarded video, whose outcome comes to <see cref="HandleRewardVideoResult"/>.</summary>
    public virtual void VideoRewardConfirmDlg_ConfirmDialogClosed(ConfirmDialog dlg, bool result)
    {
        EnableUserIteraction(true, true, true);
        try
        {
            if (result)
                AdShowRewardedVideo(InGameVideoPlacement, videoRewardResultHandler!);
        }
        catch (Exception ex)
        {
            HandleException(ex);
        }
        finally
        {
            DestroyDialog(dlg);
            videoRewardConfirmDlg = null;
        }
    }

    /// <summary>
    /// Only a video watched to its end grants the bonus: the gold and an Ithral, the quest's record, the panel
    /// gone, and the hero's spot saved a moment later. A skipped or failed video leaves the offer as it was.
    /// </summary>
    public virtual void HandleRewardVideoResult(KDConsts.AdsShowResult result)
    {
        if (result != KDConsts.AdsShowResult.Finished)
            return;
        try
        {
            var slot = KDContext.Slot;
            string? questId = KDContext.ActiveQuest?.QuestId;
            if (slot == null || questId == null || slot.HasVideoReward(questId))
                return;
            int gold = QuestsHelper.GetInGameVideoRewardGold();
            slot.PlayerGold += gold;
            slot.PlayerIthrals += VideoBonusIthrals;
            slot.VideoRewards ??= [];
            slot.VideoRewards.Add(new VideoRewardStatus { QuestId = questId, LocationId = SceneLocationId, BonusGold = gold, BonusIthrals = VideoBonusIthrals });
            StartCoroutine(SaveGameCustomPositionDelayed());
            RemoveOfferPanel(videoRewardPanel);
            videoRewardPanel = null;
            AnalyticsHelper.LogVideoRewardCompeled(InGameVideoPlacement, InGameVideoCategory, questId, gold, VideoBonusIthrals);
            if (slot.Stats != null)
                slot.Stats.WatchedInGameCompletedAds++;
            ShowAlertDialog("", KRes.GetString("rewardAssigned"), RewardAlertWidth, RewardAlertHeight, false);
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex);
        }
    }

    /// <summary>Asks whether to visit the game's page for its bonus; nothing once this device has had it.</summary>
    public virtual void FacebookRewardPanel_ButtonFacebookRewardClicked()
    {
        try
        {
            if (KDContext.Settings.HasLikedFacebook)
                return;
            string body = UIHelper.FormatString(KRes.GetString("gameFbConfirm"), SocialBonusGold, SocialBonusIthrals);
            facebookRewardConfirmDlg = CreateConfirmDialog("", body, ConfirmDialogSizes.Small);
            facebookRewardConfirmDlg.ConfirmDialogClosed += FacebookRewardConfirmDlg_ConfirmDialogClosed;
            facebookRewardConfirmDlg.Show();
            EnableUserIteraction(false, true, true);
        }
        catch (Exception ex)
        {
            HandleException(ex);
        }
    }

    /// <summary>
    /// Yes opens the page, marks the device, and grants the bonus; the slot is saved there and then (the hero's
    /// spot in the hub), so that closing the game before the next save loses neither the flag nor the bonus.
    /// </summary>
    public virtual void FacebookRewardConfirmDlg_ConfirmDialogClosed(ConfirmDialog dlg, bool result)
    {
        EnableUserIteraction(true, true, true);
        try
        {
            if (!result || KDContext.Settings.HasLikedFacebook)
                return;
            Application.OpenURL(DeploymentSettings.FACEBOOK_URL);
            KDContext.Settings.SetHasLikedFacebook();
            var slot = KDContext.Slot!;
            slot.PlayerGold += SocialBonusGold;
            slot.PlayerIthrals += SocialBonusIthrals;
            SaveGameCustomPosition();
            RemoveOfferPanel(facebookRewardPanel);
            facebookRewardPanel = null;
            AnalyticsHelper.LogFacebookLikeReward();
        }
        catch (Exception ex)
        {
            HandleException(ex);
        }
        finally
        {
            DestroyDialog(dlg);
            facebookRewardConfirmDlg = null;
        }
    }

    private static void RemoveOfferPanel(BaseUI? panel)
    {
        if (panel == null)
            return;
        panel.gameObject.SetActive(false);
        Destroy(panel.gameObject);
    }

    private bool IsRewardOffered()
    {
        var quest = KDContext.ActiveQuest;
        if (!IsBaseLocation() || quest?.Info == null || quest.Info.QuestType != KDConsts.QuestTypes.Primary)
            return false;
        return !(quest.QuestId == KDConsts.Quests.Q1_01P && (KDContext.ActiveTask?.TaskId ?? 0) < 2);
    }

    /// <summary>A hub town of the place table; never the prologue's village, and never a place the table lacks.</summary>
    public bool IsBaseLocation()
        => SceneLocationId != KDConsts.QuestLocations.A0BASE
           && QuestsHelper.GetLocations().TryGetValue(SceneLocationId, out var place) && place.IsBaseLocation;
}
