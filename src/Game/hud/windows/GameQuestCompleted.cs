/*
 * Shows a finished quest's rewards and lets a rewarded video raise them. ShowQuestCompleted stores
 * the caller's result, fills the panels through LoadRewards and opens the kit window; the
 * inherited transition handler later calls RaiseClosed, which hands that result to WindowClosed. A
 * click on the video button passes videoHandler to the ad call, and the answer comes back in
 * HandleRewardVideoResult, which changes both the saved slot and the result. isRewardAssigned
 * links these paths: once it is set, further clicks and video answers do nothing.
 */
using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Engine.Language;
using Vantor.KeldraARPG1.Online;
using Vantor.KeldraARPG1.Panels;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Controls;

/// <summary>
/// The window that closes a quest: its gold, Ithral and experience rewards, and a rewarded video that adds a
/// tenth of the gold and one Ithral, at most once for the life of the map. It reports its closing once.
/// </summary>
public class GameQuestCompleted : HudResultWindow
{
    public const string VideoPlacement = "rewardedvideoquestcomplete";
    public const string VideoCategory = "QUESTCOMPLETE";

    public delegate void WindowClosedDelegate(KDConsts.TaskCompletedResult? result);

    public event WindowClosedDelegate? WindowClosed;

    public GameObject? GoldPanel;
    public GameObject? IthralsPanel;
    public GameObject? XPPanel;
    public Text? txtRewardGoldValue;
    public Text? txtRewardIthralsValue;
    public Text? txtRewardXpValue;
    public GameObject? RewardVideoPanel;
    public Text? txtRewardVideo;
    public Button? btnRewardVideo;

    /// <summary>
    /// Set once the bonus has been saved and not cleared when the window opens again, so a reopened
    /// window does not offer the video a second time.
    /// </summary>
    protected bool isRewardAssigned;

    /// <summary>
    /// Kept in a field so that OnDestroy clears the same listener the ad call was given.
    /// </summary>
    private Action<KDConsts.AdsShowResult>? videoHandler;

    public KDConsts.TaskCompletedResult? Result { get; protected set; }

    public bool IsRewardAssigned => isRewardAssigned;

    protected override void Awake()
    {
        base.Awake();
        videoHandler = HandleRewardVideoResult;
        btnRewardVideo?.onClick.AddListener(ButtonRewardVideoClicked);
    }

    protected override void OnDestroy()
    {
        try
        {
            AdsEngine.Instance.ClearRewardedVideoListener(videoHandler);
        }
        catch (Exception ex)
        {
            // A late video result simply reaches nobody.
            LogHelper.LogCaught(ex);
        }
        // Stands outside the try so that the base class still cleans up when clearing the listener
        // fails.
        base.OnDestroy();
    }

    public virtual void ShowQuestCompleted(KDConsts.TaskCompletedResult? result)
    {
        try
        {
            Result = result;
            // WindowTransitionCompleted reports a hide only while this flag is set. The catch
            // clears it before raising WindowClosed, so a failed opening is not reported again by
            // a later hide.
            isWindowVisible = true;
            LoadRewards();
            gameObject.SetActive(true);
            Win?.Show();
            AnalyticsHelper.LogVideoRewardOffered(VideoPlacement, true);
        }
        catch (Exception ex)
        {
            LogHelper.LogCaught(ex, "Error opening quest complted");
            isWindowVisible = false;
            WindowClosed?.Invoke(result);
        }
    }

    /// <summary>Each reward above 0 shown as "+1,500"; the others hidden.</summary>
    public void LoadRewards()
    {
        // A missing result counts as 0 for each reward, which hides all three panels.
        Part(GoldPanel, txtRewardGoldValue, Result?.RewardGold ?? 0);
        Part(IthralsPanel, txtRewardIthralsValue, Result?.RewardIthrals ?? 0);
        Part(XPPanel, txtRewardXpValue, Result?.RewardXP ?? 0);
        SetActive(btnRewardVideo, !isRewardAssigned);
        if (isRewardAssigned)
            SetText(txtRewardVideo, KRes.GetString("gameBonusReceived"));
    }

    public void ButtonRewardVideoClicked()
    {
        if (isRewardAssigned)
            return;
        try
        {
            // Set before the ad call, so that an answer arriving during the call can still replace
            // this text.
            SetText(txtRewardVideo, KRes.GetString("gameLoadingVideo"));
            AdShowRewardedVideo(VideoPlacement, videoHandler!);
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex);
        }
    }

    /// <summary>A finished video grants a tenth of the gold (halves to even) and one Ithral, saved at once; a failed one says so.</summary>
    public void HandleRewardVideoResult(KDConsts.AdsShowResult result)
    {
        LogHelper.LogDebug("QuestCompleted received video result: " + result);
        if (isRewardAssigned)
            return;
        try
        {
            switch (result)
            {
                case KDConsts.AdsShowResult.Failed:
                    SetText(txtRewardVideo, KRes.GetString("gameNoVideo"));
                    return;
                // Needs both a result and a loaded slot; without either, a finished video grants
                // nothing. For a quest worth 25 gold the bonus is 2: the slot gains 2 gold and 1
                // Ithral, and the result then holds 27, which LoadRewards shows as "+27".
                case KDConsts.AdsShowResult.Finished when Result != null && KDContext.Slot is { } slot:
                    int bonus = VideoBonusGold(Result.RewardGold);
                    slot.PlayerGold += bonus;
                    slot.PlayerIthrals += 1;
                    KDContext.SaveCurrentSlot(slot.SaveType, 0);
                    isRewardAssigned = true;
                    SetActive(btnRewardVideo, false);
                    SetText(txtRewardVideo, KRes.GetString("gameBonusReceived"));
                    // The bonus was worked out before this addition, so it is a tenth of the
                    // quest's own gold. The raised amounts also reach the listeners of
                    // WindowClosed.
                    Result.RewardGold += bonus;
                    Result.RewardIthrals += 1;
                    LoadRewards();
                    AnalyticsHelper.LogVideoRewardCompeled(VideoPlacement, VideoCategory, Result.CompletedQuestId ?? "", bonus, 1);
                    if (slot.Stats != null)
                        slot.Stats.WatchedQuestCompletedAds++;
                    return;
            }
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex);
        }
    }

    /// <summary>A tenth of the quest's gold, halves to even: 25 gives 2, 35 gives 4.</summary>
    public static int VideoBonusGold(int rewardGold) => (int)Math.Round(rewardGold / 10m, MidpointRounding.ToEven);

    /// <summary>
    /// C# lets only the declaring class raise an event, so Act5GameQuestCompleted reports its
    /// failed opening through this method.
    /// </summary>
    public void NotifyWindowClosed(KDConsts.TaskCompletedResult? result) => WindowClosed?.Invoke(result);

    /// <summary>
    /// Does nothing, because ButtonCloseClicked calls it before hiding and the rewards must still
    /// be in Result when RaiseClosed hands them over.
    /// </summary>
    protected override void ResetResult()
    {
    }

    protected override void RaiseClosed() => WindowClosed?.Invoke(Result);

    private void Part(GameObject? part, Text? text, long amount)
    {
        SetActive(part, amount > 0);
        if (amount > 0)
            SetText(text, HudNumbers.Reward(amount));
    }
}
