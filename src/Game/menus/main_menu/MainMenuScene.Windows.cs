using System.Collections;
using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Tweening;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controls;
using Vantor.KeldraARPG1.Engine.Language;
using Vantor.KeldraARPG1.Online;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Scenes;

public partial class MainMenuScene
{
    public const int AchievementsAlertWidth = 550;
    public const int AchievementsAlertHeight = 400;
    public const float SequelPulseScale = 1.1f;

    public void ShowExitConfirmDialog()
    {
        try
        {
            exitDlg = CreateConfirmDialog("", KRes.GetString("mainConfirmExit"), ConfirmDialogSizes.Small, false, true);
            exitDlg.ConfirmDialogClosed += ExitDlg_ConfirmDialogClosed;
            exitDlg.Show();
        }
        catch (Exception ex)
        {
            HandleException(ex);
        }
    }

    public void ExitDlg_ConfirmDialogClosed(ConfirmDialog dlg, bool result)
    {
        try
        {
            if (result)
                Application.Quit();
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex, false);
        }
        DestroyDialog(dlg);
        exitDlg = null;
    }

    public void QuitButtonClicked() => ShowExitConfirmDialog();

    public void SettingsButtonClicked()
    {
        try
        {
            settingsDlg!.SetFromMainMenu();
            settingsDlg.Show();
        }
        catch (Exception ex)
        {
            HandleException(ex);
        }
    }

    public void BtnCloudSavesClicked()
    {
        try
        {
            cloudSavesDlg!.Show(this);
        }
        catch (Exception ex)
        {
            HandleException(ex);
        }
    }

    /// <summary>A restore has written a local slot: the list is read again and laid out afresh.</summary>
    public void CloudSavesDlg_CloudSavesDialogClosed(bool reloadSlots)
    {
        if (reloadSlots)
            InitSlots(true);
    }

    public void InfoButtonClicked()
    {
        try
        {
            NavigateTo(Scenes.AboutScene.SceneName, true);
        }
        catch (Exception ex)
        {
            HandleException(ex);
        }
    }

    /// <summary>This build has no achievements service; the alert says so.</summary>
    public void AchievementsButtonClicked()
    {
        try
        {
            ShowAlertDialog("", KRes.GetString("mainAchievementsUnavailable"), AchievementsAlertWidth, AchievementsAlertHeight);
        }
        catch (Exception ex)
        {
            HandleException(ex);
        }
    }

    /// <summary>The promotion buttons show only for what the build promotes.</summary>
    private void EnablePromotionButtons()
    {
        SetActive(btnMoreGames, PromotionCatalogue.Current.HasOtherGames);
        EnableSequelButton();
    }

    /// <summary>The sequel's button, where the build has a sequel; it draws attention to itself the first time a device sees it.</summary>
    public void EnableSequelButton()
    {
        try
        {
            if (!PromotionCatalogue.Current.HasSequel || btnSequel == null)
            {
                SetActive(btnSequel, false);
                return;
            }
            SetActive(btnSequel, true);
            if (!string.IsNullOrEmpty(KDContext.Settings.IsSequelButtonShown))
                return;
            KDContext.Settings.IsSequelButtonShown = "Y";
            KDContext.Settings.Save();
            Tweens.Scale(btnSequel.transform, new Vector3(SequelPulseScale, SequelPulseScale, 1f), 1f)
                .SetEase(Ease.OutBounce).SetLoops(4, LoopType.Yoyo);
        }
        catch (Exception ex)
        {
            LogHelper.LogDebugError("Err: " + ex.Message);
        }
    }

    /// <summary>The game's page in the store, through the link opener, which takes web addresses only.</summary>
    public void RateButtonClicked()
    {
        try
        {
            Application.OpenURL(KDContext.GetAppStoreUrl());
        }
        catch (Exception ex)
        {
            HandleException(ex);
        }
    }

    public void VantorGamesButtonClicked()
    {
        try
        {
            vantorGamesDlg!.Show();
        }
        catch (Exception ex)
        {
            HandleException(ex);
        }
    }

    public void BtnSequelClicked()
    {
        try
        {
            if (ksgReleaseDlg == null)
                return;
            ksgReleaseDlg.Show();
            AnalyticsHelper.LogEvent(PromotionCatalogue.SequelDialogShownEvent);
        }
        catch (Exception ex)
        {
            HandleException(ex);
        }
    }

    /// <summary>Every tenth start of the menu after the prologue asks for a rating, until the player answers yes or no.</summary>
    public IEnumerator CheckPromptReview()
    {
        yield return new WaitForEndOfFrame();
        try
        {
            if (reviewDlg == null || !KDContext.Settings.ShouldPromptReview())
                yield break;
            reviewDlg.gameObject.SetActive(true);
            reviewDlg.Show();
            isReviewDialogOpen = true;
            AnalyticsHelper.LogReviewAsked();
        }
        catch (Exception ex)
        {
            // The prompt is a courtesy; the menu works without it.
            LogHelper.LogCaught(ex);
        }
    }

    public void ReviewDlg_MainReviewDialogClosed()
    {
        try
        {
            switch (reviewDlg!.DialogResult)
            {
                case MainReviewDialogResults.No:
                    KDContext.Settings.SetReviewAnswer(-1);
                    AnalyticsHelper.LogReviewAnwswered("no");
                    break;
                case MainReviewDialogResults.Yes:
                    KDContext.Settings.SetReviewAnswer(1);
                    RateButtonClicked();
                    AnalyticsHelper.LogReviewAnwswered("yes");
                    break;
                default:
                    AnalyticsHelper.LogReviewAnwswered("later");
                    break;
            }
        }
        catch (Exception ex)
        {
            // As for the prompt itself.
            LogHelper.LogCaught(ex);
        }
        isReviewDialogOpen = false;
    }
}
