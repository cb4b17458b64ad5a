using System.Globalization;
using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Engine.Language;
using Vantor.KeldraARPG1.Items.Base;
using Vantor.KeldraARPG1.Online;
using Vantor.KeldraARPG1.Panels;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Scenes;

/// <summary>
/// The end of an act: its figures and rewards, one rewarded video that adds a bonus of gold and Ithrals, and
/// Continue to the act selection or, after the last act, the closing scene.
/// </summary>
public class ActCompleteScene : BaseUIScene
{
    public const string SceneName = "ActCompleteScene";
    public const string VideoPlacement = "rewardedvideoactcomplete";
    public const string VideoCategory = "ACTCOMPLETE";

    public KDConsts.TaskCompletedResult? Result;
    public Text? txtTitle;
    public Text? txtPrimaryQuests;
    public Text? txtSideQuests;
    public Text? txtMercQuests;
    public Text? txtFightQuests;
    public Text? txtEnemiesKilled;
    public Text? txtPlayTime;
    public Text? txtRewardGold;
    public Text? txtRewardIthrals;
    public Text? txtRewardXP;
    public GameObject? RewardVideoPanel;
    public Text? txtRewardVideo;
    public Button? btnRewardVideo;
    public Button? btnContinue;
    public bool isRewardAssigned;

    public override string? SceneMusic => KDConsts.Musics.ActComplete;

    public override float GetLowRatioScaler(string canvasName) => Templates.MenuLook.NarrowScreenMatch;

    protected override void Start()
    {
        base.Start();
        if (btnContinue != null)
            AddButtonOnClickListener(btnContinue, ButtonContinueClick);
        if (btnRewardVideo != null)
            AddButtonOnClickListener(btnRewardVideo, ButtonRewardVideoClicked);
        InitUI();
        KDHelper.CleanupMemory();
    }

    public override void ButtonBackClicked() => ButtonContinueClick();

    public void InitUI()
    {
        try
        {
            Result = KDContext.ActCompletedResult;
            KDContext.ActCompletedResult = null;
            if (KDContext.Slot?.CompletedActs is { Count: > 0 } completed)
            {
                var last = completed[^1];
                var act = QuestsHelper.GetActInfo(last.ActNumber);
                SetText(txtTitle, ActTexts.Title("actcompleteTitle", last.ActNumber));
                SetText(txtPlayTime, ActTexts.Labelled("actcompletePlayTime", UIHelper.GetPlayTimeString(last.TotalPlayTimeTicks)));
                SetText(txtEnemiesKilled, ActTexts.Labelled("actcompleteEnemiesKilled", GameText.Number(last.EnemiesKilled)));
                SetText(txtPrimaryQuests, ActTexts.OfTotal("actcompletePrimaryQuests", act.CompletedPrimaryQuests, act.PrimaryQuestIds.Count));
                SetText(txtSideQuests, ActTexts.OfTotal("actcompleteSideQuests", act.CompletedSideQuests, act.SideQuestIds.Count));
                SetText(txtMercQuests, ActTexts.OfTotal("actcompleteMercTasks", act.CompletedMercenaryQuests, act.MercenaryQuestIds.Count));
                SetText(txtFightQuests, ActTexts.OfTotal("actcompleteFightsWon", act.CompletedFightQuests, act.FightQuestIds.Count));
            }
            SetText(txtRewardVideo, GameText.Format(KRes.GetString("actcompleteVideoOffer"), ActVideoBonus.Ithrals));
            LoadRewards();
            AnalyticsHelper.LogVideoRewardOffered(VideoPlacement, true);
        }
        catch (Exception ex)
        {
            HandleException(ex);
        }
    }

    public void LoadRewards()
    {
        if (Result == null)
            return;
        SetText(txtRewardGold, Result.ActRewardGold.ToString("#,##0", GameText.Culture));
        SetText(txtRewardIthrals, Result.ActRewardIthrals.ToString("#,##0", GameText.Culture));
        SetText(txtRewardXP, Result.ActRewardXP.ToString("#,##0", GameText.Culture));
    }

    public void ButtonRewardVideoClicked()
    {
        if (isRewardAssigned)
            return;
        try
        {
            SetText(txtRewardVideo, KRes.GetString("gameLoadingVideo"));
            AdShowRewardedVideo(VideoPlacement, HandleRewardVideoResult);
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex, true);
        }
    }

    /// <summary>
    /// A finished video grants the bonus once per visit. The counter of watched videos is counted before the
    /// save that stores the bonus, so the two are written together. A video closed early puts the offer back.
    /// </summary>
    public void HandleRewardVideoResult(KDConsts.AdsShowResult showResult)
    {
        if (isRewardAssigned)
            return;
        try
        {
            switch (showResult)
            {
                case KDConsts.AdsShowResult.Failed:
                    SetText(txtRewardVideo, KRes.GetString("gameNoVideo"));
                    return;
                case KDConsts.AdsShowResult.Skipped:
                    SetText(txtRewardVideo, GameText.Format(KRes.GetString("actcompleteVideoOffer"), ActVideoBonus.Ithrals));
                    return;
            }
            if (Result == null)
                return;
            int gold = ActVideoBonus.Gold(Result.ActRewardGold);
            var slot = KDContext.Slot!;
            slot.PlayerGold += gold;
            slot.PlayerIthrals += ActVideoBonus.Ithrals;
            slot.Stats ??= new Domain.SlotStats();
            slot.Stats.WatchedActCompletedAds++;
            KDContext.SaveCurrentSlot(slot.SaveType, 0);
            isRewardAssigned = true;
            SetActive(btnRewardVideo, false);
            SetText(txtRewardVideo, KRes.GetString("gameBonusReceived"));
            Result.ActRewardGold += gold;
            Result.ActRewardIthrals += ActVideoBonus.Ithrals;
            LoadRewards();
            if (txtRewardGold != null)
                StartCoroutine(AnimateTexts(txtRewardGold));
            if (txtRewardIthrals != null)
                StartCoroutine(AnimateTexts(txtRewardIthrals));
            AnalyticsHelper.LogVideoRewardCompeled(VideoPlacement, VideoCategory,
                Result.CompletedActNumber.ToString("00", CultureInfo.InvariantCulture), gold, ActVideoBonus.Ithrals);
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex, true);
        }
    }

    public void ButtonContinueClick()
    {
        if (Result is { IsGameCompleted: true })
        {
            KDContext.TmpEnableCancelFinalScene = false;
            NavigateTo(ActSelectionScene.FinalGameScene, false);
        }
        else
        {
            NavigateTo(ActSelectionScene.SceneName, false);
        }
    }

    protected override void OnDestroy()
    {
        try
        {
            AdsEngine.Instance.ClearRewardedVideoListener(HandleRewardVideoResult);
        }
        catch (Exception ex)
        {
            // A scene on its way out has nothing left to tell.
            LogHelper.LogCaught(ex);
        }
        base.OnDestroy();
    }
}
