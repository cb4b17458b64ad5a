/*
 * Runs the main menu's save slots: listing them, picking one, continuing, starting anew and
 * deleting. InitUI wires dialogs, list and buttons, and has to come before InitSlots so that the
 * list's first selection reaches SavedSlotsList_OnItemSelected. That handler keeps the pick in
 * selectedSlot, which the continue and delete buttons act on. KDContext.Slot is separate: it is
 * the slot being played, cleared when the menu fills its list and set just before leaving for
 * another scene. Errors are caught within the handlers, so a failing step leaves the menu
 * standing.
 */
using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controls;
using Vantor.KeldraARPG1.Domain.Status;
using Vantor.KeldraARPG1.Engine.Language;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Game.Scenes;
using Vantor.KeldraARPG1.Online;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Scenes;

public partial class MainMenuScene
{
    public const string HeroCreationScene = "HeroCreationScene";
    public const string ActSelectionScene = "ActSelectionScene";

    /// <summary>
    /// Meant to run once per scene, since the handlers are added with += and a second run would
    /// make each of them fire twice. Dialogs that are not assigned are skipped, and a failure while
    /// wiring them or reading the version is logged without stopping the buttons from being
    /// connected.
    /// </summary>
    private void InitUI()
    {
        try
        {
            if (tutorialDlg != null)
                tutorialDlg.TutorialDialogClosed += TutorialDlg_TutorialDialogClosed;
            if (reviewDlg != null)
                reviewDlg.MainReviewDialogClosed += ReviewDlg_MainReviewDialogClosed;
            if (settingsDlg != null)
                settingsDlg.SettingsDialogClosed += _ => MobileBloomTarget.RefreshAll();
            if (cloudSavesDlg != null)
                cloudSavesDlg.CloudSavesDialogClosed += CloudSavesDlg_CloudSavesDialogClosed;
        }
        catch (Exception ex)
        {
            LogHelper.LogDebugError("Error:" + ex.Message);
        }
        SetActive(btnQuitApp, false);
        try
        {
            SetText(txtVersion, GameVersion.Label);
        }
        catch (Exception ex)
        {
            LogHelper.LogDebugError("Error loading version:" + ex.Message);
        }
        if (savedSlotsList != null)
            savedSlotsList.OnItemSelected += SavedSlotsList_OnItemSelected;
        ConnectButtons();
        UIHelper.LoadCurrentSceneLanguageResources();
        EnablePromotionButtons();
    }

    private void ConnectButtons()
    {
        Connect(btnContinueAdventure, ContinueAdventureButtonClicked);
        Connect(btnNewAdventure, NewAdventureButtonClicked);
        Connect(btnDeleteSlot, DeleteSlotButtonClicked);
        Connect(btnSettings, SettingsButtonClicked);
        Connect(btnInfo, InfoButtonClicked);
        Connect(btnCloudSavesWithSlots, BtnCloudSavesClicked);
        Connect(btnCloudSavesNoSlots, BtnCloudSavesClicked);
        Connect(btnAchievements, AchievementsButtonClicked);
        Connect(btnMoreGames, VantorGamesButtonClicked);
        Connect(btnSequel, BtnSequelClicked);
        Connect(btnQuitApp, QuitButtonClicked);
    }

    /// <summary>
    /// Lets a scene layout leave out any button without breaking the wiring of the others.
    /// </summary>
    private void Connect(Button? button, Action action)
    {
        if (button != null)
            AddButtonOnClickListener(button, action);
    }

    /// <summary>Fills the slot list from a fresh read of the index and lays the menu out for slots or for none.</summary>
    public void InitSlots(bool isRefresh)
    {
        try
        {
            // The old selection is dropped before the index is read again, so no button can act on
            // a slot that is gone from the fresh list.
            selectedSlot = null;
            SetActive(btnDeleteSlot, false);
            KDContext.Slot = null;
            SetActive(displayEnv, true);
            ShowHero(null);
            KDContext.ReloadSlots();
            var slots = KDContext.Slots.SavedSlotsInfos;
            if (slots.Count == 0)
            {
                SetActive(savedSlotsList, false);
                SetActive(heroSummary, false);
                SetActive(displayEnv, false);
                SetActive(btnContinueAdventure, false);
                SetActive(txtHeroName, false);
                SetActive(txtPlayTime, false);
                SetActive(TitleRight, false);
                SetActive(btnCloudSavesWithSlots, false);
                SetActive(btnNewAdventure, true);
                SetActive(TitleCenter, true);
                SetActive(btnCloudSavesNoSlots, true);
                // Also shows the centre panel and hides the right one, which is why neither is
                // switched in this branch.
                MoveButtonsToCenter();
                ChooseFirst(btnNewAdventure);
                return;
            }
            SetActive(savedSlotsList, true);
            SetActive(heroSummary, true);
            SetActive(btnContinueAdventure, true);
            SetActive(txtHeroName, true);
            SetActive(txtPlayTime, true);
            SetActive(PanelButtonsRight, true);
            SetActive(TitleRight, true);
            SetActive(btnCloudSavesWithSlots, true);
            SetActive(btnNewAdventure, false);
            SetActive(PanelButtonsCenter, false);
            SetActive(TitleCenter, false);
            SetActive(btnCloudSavesNoSlots, false);
            savedSlotsList!.SetItems(slots);
            // Selecting the first row is what leads to selectedSlot being set again and the hero,
            // name and play time being shown, through the OnItemSelected handler.
            savedSlotsList.SelectFirstItem();
            // Buttons have to be brought back only on a refresh, when an earlier empty list may
            // have moved them to the centre. On a first fill they are taken to be in the right
            // panel already.
            if (isRefresh)
                MoveButtonsToRight();
            ChooseFirst(btnContinueAdventure);
        }
        catch (Exception ex)
        {
            HandleException(ex);
        }
    }

    public void MoveButtonsToRight() => MoveButtons(PanelButtonsCenter, PanelButtonsRight);

    public void MoveButtonsToCenter() => MoveButtons(PanelButtonsRight, PanelButtonsCenter);

    /// <summary>Every button of one panel, hidden ones too, goes to the other with its local placement; only the other shows.</summary>
    private void MoveButtons(GameObject? from, GameObject? to)
    {
        if (from == null || to == null)
            return;
        // Takes direct children only, so a button nested deeper travels with its parent. ToList
        // fixes the set before the first SetParent changes the hierarchy being searched.
        foreach (var button in from.GetComponentsInChildren<Button>(true).Where(b => b.transform.parent == from.transform).ToList())
            button.transform.SetParent(to.transform, false);
        SetActive(to, true);
        SetActive(from, false);
    }

    /// <summary>
    /// Keeps the pick and writes its details. A null item means nothing is selected: the texts are
    /// emptied, and delete and continue give way to starting a new adventure.
    /// </summary>
    public void SavedSlotsList_OnItemSelected(SaveSlotInfo? item, int itemIdx)
    {
        try
        {
            selectedSlot = item;
            SetActive(txtNoSlots, item == null);
            if (item != null)
            {
                // Init comes before any read of the slot's Hero, which the stage, the summary and
                // the name all use.
                item.Init();
                ShowHero(item);
                SetText(txtHeroName, item.Hero?.Name);
                SetText(txtPlayTime, UIHelper.GetPlayTimeString(item.TotalPlayTimeTicks));
                SetActive(btnDeleteSlot, true);
                return;
            }
            ShowHero(null);
            SetText(txtHeroName, "");
            SetText(txtPlayTime, "");
            SetActive(btnDeleteSlot, false);
            SetActive(btnContinueAdventure, false);
            SetActive(btnNewAdventure, true);
            ChooseFirst(btnNewAdventure);
        }
        catch (Exception ex)
        {
            HandleException(ex);
        }
    }

    /// <summary>The slot rows and the chosen hero's details, written anew in the language just picked.</summary>
    public void LanguageChanged()
    {
        if (savedSlotsList?.Items is not { Count: > 0 } items)
            return;
        // Read before SetItems, which replaces the rows and with them the selection.
        int index = savedSlotsList.GetSelectedIndex();
        // Passes a copy, so the list is never refilled from the very collection it may be
        // clearing.
        savedSlotsList.SetItems([.. items]);
        // With no selection the index is negative and becomes 0, the first row; an index of 2
        // stays 2.
        savedSlotsList.SelectItemAtIndex(Math.Max(index, 0));
    }

    /// <summary>The slot's hero on the stage and its details on the panel; the prologue's slot shows the prologue's boy.</summary>
    private void ShowHero(SaveSlotInfo? slot)
    {
        // A null slot gives false here and a null hero below, which clears both the stage and the
        // summary.
        bool prologue = slot?.LocationId == KDConsts.QuestLocations.A0BASE;
        displayEnv?.SetHero(slot?.Hero, prologue);
        heroSummary?.SetHero(slot, prologue);
    }

    /// <summary>
    /// Loads the selected slot and goes on where it was saved: the act selection after an act, its map otherwise.
    /// A scene this build does not have yet is refused by the navigation; the menu then stays as it was.
    /// </summary>
    public void ContinueAdventureButtonClicked()
    {
        if (selectedSlot == null)
            return;
        try
        {
            // Loading has to succeed first, because the slot and location read below come from
            // KDContext and not from selectedSlot. On failure the player gets an alert and the
            // menu stays.
            if (!KDContext.LoadSavedSlot(selectedSlot))
            {
                ShowAlertDialog(KRes.GetString("stdErrorTitle"), KRes.GetString("stdErrorMessage"), 700, 500, false);
                return;
            }
            // An empty location also leads to the act selection, as there is no map to go to.
            if (KDContext.Slot!.SaveType == KDConsts.SlotSaveTypes.ActCompleted || string.IsNullOrEmpty(KDContext.LocationId))
                NavigateTo(ActSelectionScene, true);
            else
                NavigateToGameScene(true);
            ForgetSlotIfStaying();
        }
        catch (Exception ex)
        {
            // Loading may already have set the slot before the exception, so it is cleared to keep
            // the menu without one.
            KDContext.Slot = null;
            HandleException(ex);
        }
    }

    /// <summary>
    /// Asks about the prologue only when it has been played before and the dialog exists; otherwise
    /// the adventure starts at once with the prologue requested.
    /// </summary>
    public void NewAdventureButtonClicked()
    {
        try
        {
            if (KDContext.Settings.IsTutorialPlayed && tutorialDlg != null)
                tutorialDlg.Show();
            else
                BeginNewAdventure(true);
        }
        catch (Exception ex)
        {
            HandleException(ex);
        }
    }

    /// <summary>
    /// Any result other than Yes or No starts nothing and leaves the player in the menu.
    /// </summary>
    public void TutorialDlg_TutorialDialogClosed()
    {
        switch (tutorialDlg!.DialogResult)
        {
            case TutorialDialogResults.Yes:
                BeginNewAdventure(true);
                break;
            case TutorialDialogResults.No:
                BeginNewAdventure(false);
                break;
        }
    }

    /// <summary>
    /// A new slot, then the prologue's map through the loading scene or the hero creation. While the prologue's
    /// map cannot be played (it has no script to lead on to the hero creation) the adventure begins at the hero
    /// creation, so no slot is saved for a prologue that could never end.
    /// </summary>
    public void BeginNewAdventure(bool playTutorial)
    {
        try
        {
            // The wish and the playable map must both hold. With playTutorial true but no script
            // the result is false, and slot, scene and log all follow that result rather than the
            // wish.
            bool prologue = playTutorial && PlayableMaps.HasScript(KDConsts.QuestLocations.A0BASE);
            // The slot must exist before navigating, as the next scene works on it.
            KDContext.CreateNewGameSlot(prologue);
            if (prologue)
                NavigateToGameScene(true);
            else
                NavigateTo(HeroCreationScene, true);
            ForgetSlotIfStaying();
            LogNewAdventure(prologue);
        }
        catch (Exception ex)
        {
            HandleException(ex);
        }
    }

    private static void LogNewAdventure(bool playTutorial)
    {
        try
        {
            if (KDContext.Settings.IsTutorialPlayed)
                AnalyticsHelper.LogTutorialStart();
            else
                AnalyticsHelper.LogEvent(KDConsts.AnalyticsEvents.NewAdventure,
                    [new KeyValuePair<string, object?>("PlayTutorial", playTutorial ? "YES" : "NO")]);
        }
        catch (Exception ex)
        {
            // Analytics never stands in the way of a game.
            LogHelper.LogCaught(ex);
        }
    }

    /// <summary>The slot is set only while the menu is being left; a refused navigation leaves the menu without one.</summary>
    private void ForgetSlotIfStaying()
    {
        // Call it after the navigation request: IsInTransition then tells whether the request was
        // accepted. Called earlier, it would throw away the slot the next scene needs.
        if (!IsInTransition)
            KDContext.Slot = null;
    }

    /// <summary>
    /// Only opens the question; the deletion itself waits for the dialog's closing handler.
    /// </summary>
    public void DeleteSlotButtonClicked()
    {
        if (selectedSlot == null)
            return;
        try
        {
            deleteSlotDlg = CreateConfirmDialog("", KRes.GetString("mainDeleteHeroConfirm"), ConfirmDialogSizes.Medium, false, true);
            deleteSlotDlg.ConfirmDialogClosed += DeleteConfirmDlg_ConfirmDialogClosed;
            deleteSlotDlg.Show();
        }
        catch (Exception ex)
        {
            HandleException(ex);
        }
    }

    public void DeleteConfirmDlg_ConfirmDialogClosed(ConfirmDialog dlg, bool result)
    {
        try
        {
            // The slot is taken from the selection as it stands when the dialog closes, so it is
            // checked for null again.
            if (result && selectedSlot != null)
            {
                KDContext.DeleteGameSlot(selectedSlot.SlotId!);
                ShowHero(null);
                // The index is read anew before the list is refilled, so the deleted slot's row
                // disappears. Only the rows are renewed here; the panels keep the layout InitSlots
                // gave them.
                KDContext.ReloadSlots();
                savedSlotsList!.SetItems(KDContext.Slots.SavedSlotsInfos);
                savedSlotsList.SelectFirstItem();
            }
        }
        catch (Exception ex)
        {
            HandleException(ex);
        }
        finally
        {
            // Runs for yes, no and a failed deletion alike, so the dialog never outlives its
            // answer.
            DestroyDialog(dlg);
            deleteSlotDlg = null;
        }
    }

    /// <summary>
    /// Sets the button the navigator starts from, so it should be one that the current layout
    /// shows.
    /// </summary>
    private void ChooseFirst(Button? button)
    {
        if (navigator != null)
            navigator.firstChoice = button;
    }
}
