using System.Text;
using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Common.Slots;
using Vantor.KeldraARPG1.Domain;
using Vantor.KeldraARPG1.Domain.Status;
using Vantor.KeldraARPG1.Engine.Language;
using Vantor.KeldraARPG1.Items.Base;
using Vantor.KeldraARPG1.Online;
using Vantor.KeldraARPG1.Panels;
using Vantor.KeldraARPG1.Scenes;
using Vantor.KeldraARPG1.Utilities;
using Object = Keldra.Engine.Core.Object;

namespace Vantor.KeldraARPG1.Controls;

/// <summary>
/// The main menu's backups window over the games service's saved games: signs the player in, lists the saved
/// games, backs every local slot up one saved game at a time (newest save first), restores one as a new local slot
/// (or, after asking, over the local slot of the same id) and deletes one after asking. Without a platform service
/// the saved games are the backups of a folder on this computer, which the player may change. When it closes after
/// a restore, the menu reloads its slots.
/// </summary>
public class CloudSavesDialog : BaseUIWindow
{
    public delegate void CloudSavesDialogClosedDelegate(bool reloadSlots);

    public event CloudSavesDialogClosedDelegate? CloudSavesDialogClosed;

    public BaseUIScene? parent;
    public Button? btnClose;
    public Button? btnSignIn;
    public Button? btnSignOut;
    public Button? btnBackupAll;
    public Button? btnUseFolder;
    public InputField? txtFolder;
    public Text? txtInfo;
    public Text? txtStatus;
    public Text? txtSavesStatus;
    public GameObject? pnlLoading;
    public Text? txtLoading;
    public bool shouldAutoSignin;
    public bool shouldReloadSlots;
    public bool isDialogOpen;
    public List<CloudSaveItem> savesItems = [];
    public List<CloudSavesListItem> savesButtons = [];
    public GameObject? GridContainer;
    public Transform? GridItems;
    public GameObject? ListItemPrefab;
    public List<SaveSlotInfo>? slotsToSave;
    public CloudSaveSlotInfo? currentItemToSave;
    public CloudSaveItem? currentItemToDelete;
    public CloudSaveSlotInfo? currentItemToRestore;
    public ConfirmDialog? deleteConfirmDlg;
    public ConfirmDialog? overwriteConfirmDlg;

    // What a running backup has to tell beside its end: the slots it skipped or left as they were.
    private readonly List<string> backupNotes = [];

    // The saved game's name the payload waiting for the overwrite answer was read from.
    private string? restoreName;

    /// <summary>The games service of this computer: the backups of a folder, the default one until the player names another.</summary>
    public BackupFolderGamesService LocalGames { get; } = new();

    /// <summary>The platform's games service where the build has one, else this computer's.</summary>
    public IGamesService Games => OnlineServices.Games ?? LocalGames;

    public SlotBackupFolder Backups => LocalGames.Backups;

    private ISavedGamesClient SavedGames => Games.SavedGames;

    protected override void Awake()
    {
        base.Awake();
        Connect(btnClose, () => Hide());
        Connect(btnSignIn, BtnSignInClicked);
        Connect(btnBackupAll, BtnSaveAllClicked);
        Connect(btnUseFolder, BtnUseFolderClicked);
    }

    public void Show(BaseUIScene owner)
    {
        parent = owner;
        InitUI();
        Show();
        isDialogOpen = true;
    }

    public override void WindowTransitionCompleted(UIWindow win, VisualState state)
    {
        if (state == VisualState.Shown && shouldAutoSignin)
        {
            shouldAutoSignin = false;
            SignIn(false);
        }
        if (state != VisualState.Hidden || !isDialogOpen)
            return;
        isDialogOpen = false;
        CloudSavesDialogClosed?.Invoke(shouldReloadSlots);
    }

    private void InitUI()
    {
        try
        {
            bool signedIn = Games.HasLocalUser && Games.IsAuthenticated;
            shouldAutoSignin = !signedIn;
            SetText(txtStatus, "");
            SetText(txtSavesStatus, "");
            savesItems = [];
            LoadSavesList();
            SetLoading(false, "");
            SetButtonsEnabled(false, false, false);
            SetActive(GridContainer, false);
            bool onThisComputer = ReferenceEquals(Games, LocalGames);
            SetActive(txtFolder, onThisComputer);
            SetActive(btnUseFolder, onThisComputer);
            if (txtFolder != null)
                txtFolder.text = Backups.Folder;
            if (signedIn)
                SignIn(true);
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex);
        }
    }

    public void BtnSignInClicked() => SignIn(false);

    public void SignIn(bool skipInit)
    {
        try
        {
            SetLoading(true, KRes.GetString("cloudSigningIn"));
            if (!skipInit && !KDContext.IsGamesServiceInitialized)
            {
                Games.Activate();
                KDContext.IsGamesServiceInitialized = true;
            }
            if (Games.IsAuthenticated)
            {
                LoadCloudSavedGames();
                return;
            }
            Games.Authenticate(status =>
            {
                if (status == GamesServiceStatus.Success)
                {
                    LoadCloudSavedGames();
                    return;
                }
                SetLoading(false, "");
                SetTextAndActive(txtStatus, KRes.GetString("cloudSignFailed"));
                SetButtonsEnabled(true, false, false);
            });
        }
        catch (Exception ex)
        {
            DisplayError(ex, "");
        }
    }

    /// <summary>Points the window at the folder typed in; an empty field goes back to the default folder.</summary>
    public void BtnUseFolderClicked()
    {
        try
        {
            LocalGames.Backups = new SlotBackupFolder(txtFolder?.text);
            if (txtFolder != null)
                txtFolder.text = Backups.Folder;
            if (Games.IsAuthenticated)
                LoadCloudSavedGames();
        }
        catch (Exception ex)
        {
            DisplayError(ex, KRes.GetString("cloudFolderRefused"));
        }
    }

    /// <summary>Fetches the saved games; the status text, when given, is shown under the loading overlay and stays with the new list.</summary>
    public void LoadCloudSavedGames(string status = "")
    {
        try
        {
            SetLoading(true, KRes.GetString("cloudLoading"));
            SetText(txtStatus, status);
            SavedGames.FetchAllSavedGames(SavedGameDataSource.ReadNetworkOnly, SavedGamesLoaded);
        }
        catch (Exception ex)
        {
            DisplayError(ex, "");
        }
    }

    private void SavedGamesLoaded(GamesServiceStatus status, IReadOnlyList<SavedGameMetadata> list)
    {
        try
        {
            savesItems = [];
            if (status == GamesServiceStatus.Success)
            {
                foreach (var game in list)
                    savesItems.Add(new CloudSaveItem { ItemId = game.Name, Title = game.Description, SaveTime = game.LastModified, TotalTimePlayed = game.TotalTimePlayed });
                LoadSavesList();
                SetButtonsEnabled(false, false, true);
                if (!KDContext.Settings.IsCloudSavesEnabled)
                {
                    KDContext.Settings.IsCloudSavesEnabled = true;
                    KDContext.Settings.Save();
                }
            }
            else
            {
                SetButtonsEnabled(true, false, false);
                SetActive(GridItems, false);
                SetTextAndActive(txtSavesStatus, KRes.GetString("cloudLoadFailed") + " " + status);
            }
            SetLoading(false, null);
            SetActive(GridContainer, true);
        }
        catch (Exception ex)
        {
            SetActive(GridContainer, false);
            SetButtonsEnabled(true, false, false);
            DisplayError(ex, "");
        }
    }

    private void LoadSavesList()
    {
        try
        {
            if (savesItems.Count == 0)
            {
                SetActive(GridItems, false);
                SetTextAndActive(txtSavesStatus, KRes.GetString("cloudNoSaves"));
            }
            else
            {
                SetActive(GridItems, true);
                SetActive(txtSavesStatus, false);
            }
            foreach (var row in savesButtons)
                if (row != null)
                    Object.Destroy(row.gameObject);
            savesButtons.Clear();
            if (GridItems == null || ListItemPrefab == null)
                return;
            foreach (var item in savesItems)
            {
                var row = Object.Instantiate(ListItemPrefab, GridItems).GetComponent<CloudSavesListItem>()!;
                row.SetCurrentItem(item);
                row.transform.localScale = System.Numerics.Vector3.One;
                row.DeleteClicked += SaveGame_DeleteClicked;
                row.RestoreClicked += SaveGame_RestoreClicked;
                savesButtons.Add(row);
            }
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex);
        }
    }

    /// <summary>Backs every local slot up, newest save first (equal times in the index's order).</summary>
    public void BtnSaveAllClicked()
    {
        try
        {
            backupNotes.Clear();
            slotsToSave = KDContext.Slots.SavedSlotsInfos.Where(e => e != null).OrderByDescending(e => e.SaveTime).ToList();
            ContinueSaveSlot();
        }
        catch (Exception ex)
        {
            DisplayError(ex, "");
        }
    }

    private void ContinueSaveSlot()
    {
        try
        {
            while (slotsToSave is { Count: > 0 } left)
            {
                SetLoading(true, GameText.Format(KRes.GetString("cloudSaving"), left.Count));
                var entry = left[0];
                left.RemoveAt(0);
                // An entry without a hero is skipped quietly; a slot whose file cannot give one is skipped with a note, so the others are still backed up.
                if (entry.Hero == null || SlotBackupFolder.PayloadOf(entry, DateTime.Now, backupNotes) is not { } payload)
                    continue;
                StoreSaveGame(payload);
                return;
            }
            if (slotsToSave == null)
                return;
            slotsToSave = null;
            LoadCloudSavedGames(string.Join("\n", backupNotes.Prepend(KRes.GetString("cloudBackupComplete"))));
        }
        catch (Exception ex)
        {
            DisplayError(ex, "");
        }
    }

    private void StoreSaveGame(CloudSaveSlotInfo payload)
    {
        try
        {
            currentItemToSave = payload;
            SavedGames.OpenWithLongestPlaytime(payload.ItemId!, SavedGameDataSource.ReadNetworkOnly, OnSavedGameOpenedForSave);
        }
        catch (Exception ex)
        {
            DisplayError(ex, "");
        }
    }

    private void OnSavedGameOpenedForSave(GamesServiceStatus status, SavedGameMetadata? game)
    {
        if (status != GamesServiceStatus.Success || game == null || currentItemToSave == null)
        {
            Failed("Error opening game for save. [" + status + "]");
            return;
        }
        StoreSaveGame(game, currentItemToSave);
    }

    private void StoreSaveGame(SavedGameMetadata game, CloudSaveSlotInfo payload)
    {
        try
        {
            var data = Encoding.UTF8.GetBytes(ObjectHelper<CloudSaveSlotInfo>.JSonSerialize(payload));
            var name = payload.Slot?.Hero?.Name;
            var description = string.IsNullOrEmpty(name) ? SlotBackupFolder.NoName : name;
            SavedGames.CommitUpdate(game, TimeSpan.FromTicks(payload.TotalPlayTimeTicks), description, data, OnSavedGameWritten);
        }
        catch (Exception ex)
        {
            DisplayError(ex, "");
        }
    }

    private void OnSavedGameWritten(GamesServiceStatus status, SavedGameMetadata? game)
    {
        if (status != GamesServiceStatus.Success)
        {
            Failed("Saving error. [" + status + "]");
            return;
        }
        if (game != null && currentItemToSave != null && game.TotalTimePlayed.Ticks > currentItemToSave.TotalPlayTimeTicks)
            backupNotes.Add(SlotBackupFolder.KeptMessage(LogHelper.Quote(game.Description)));
        currentItemToSave = null;
        ContinueSaveSlot();
    }

    public void SaveGame_RestoreClicked(CloudSavesListItem row)
    {
        if (row.SaveItem != null)
            RestoreSavedGame(row.SaveItem);
    }

    private void RestoreSavedGame(CloudSaveItem item)
    {
        try
        {
            SetLoading(true, KRes.GetString("cloudDownloading"));
            SavedGames.OpenWithLongestPlaytime(item.ItemId!, SavedGameDataSource.ReadCacheOrNetwork, OnSavedGameOpenedForRestore);
        }
        catch (Exception ex)
        {
            DisplayError(ex, "");
        }
    }

    private void OnSavedGameOpenedForRestore(GamesServiceStatus status, SavedGameMetadata? game)
    {
        if (status != GamesServiceStatus.Success || game == null)
        {
            Failed("Error opening game. [" + status + "]");
            return;
        }
        SavedGames.ReadBinaryData(game, (readStatus, data) => OnSavedGameDataRead(game, readStatus, data));
    }

    private void OnSavedGameDataRead(SavedGameMetadata game, GamesServiceStatus status, byte[]? data)
    {
        SetLoading(false, null);
        if (status != GamesServiceStatus.Success)
        {
            Failed("Error reading saved game. [" + status + "]");
            return;
        }
        CloudSaveSlotInfo? payload;
        try
        {
            payload = ObjectHelper<CloudSaveSlotInfo>.JSonDeserialize(Encoding.UTF8.GetString(data ?? []));
        }
        catch (Exception ex)
        {
            DisplayError(ex, ex.Message);
            return;
        }
        if (payload?.Slot?.Hero == null || !SlotFiles.IsSlotId(payload.Slot.SlotId))
        {
            Failed(CorruptMessage(payload));
            return;
        }
        ContinueRestoreSavedGame(game.Name, payload);
    }

    private static string CorruptMessage(CloudSaveSlotInfo? payload) => KRes.GetString("cloudCorrupt") + " ["
        + (payload != null) + ","
        + (payload == null ? "NULL" : (payload.Slot != null).ToString()) + ","
        + (payload?.Slot == null ? "NULL" : (payload.Slot.Hero != null).ToString()) + "]";

    private void ContinueRestoreSavedGame(string name, CloudSaveSlotInfo payload)
    {
        try
        {
            if (SlotBackupFolder.HasLocalSlot(KDContext.Slots, payload.Slot!.SlotId!))
            {
                currentItemToRestore = payload;
                restoreName = name;
                ShowOverwriteConfirmDialog();
                return;
            }
            Restore(name, payload, false);
        }
        catch (Exception ex)
        {
            DisplayError(ex, "");
        }
    }

    private void ShowOverwriteConfirmDialog()
    {
        overwriteConfirmDlg = parent!.CreateConfirmDialog("", KRes.GetString("cloudConfirmOverwrite"), BaseUIScene.ConfirmDialogSizes.Small, false, true);
        overwriteConfirmDlg.ConfirmDialogClosed += overwriteConfirmDlg_ConfirmDialogClosed;
        overwriteConfirmDlg.Show();
    }

    public void overwriteConfirmDlg_ConfirmDialogClosed(ConfirmDialog dialog, bool result)
    {
        try
        {
            if (result && currentItemToRestore != null && restoreName != null)
                Restore(restoreName, currentItemToRestore, true);
        }
        catch (Exception ex)
        {
            DisplayError(ex, "");
        }
        currentItemToRestore = null;
        restoreName = null;
        overwriteConfirmDlg = null;
        parent?.DestroyDialog(dialog);
    }

    // The backup folder's checks go beyond the payload's shape: the slot must be the saved game's own and stand on
    // one of the game's places. A refused payload changes nothing local.
    private void Restore(string name, CloudSaveSlotInfo payload, bool overwrite)
    {
        KDContext.Slot = null;
        if (SlotBackupFolder.Restore(KDContext.Slots, payload, name, overwrite) is null)
        {
            Failed(CorruptMessage(payload));
            return;
        }
        shouldReloadSlots = true;
        SetTextAndActive(txtStatus, KRes.GetString("cloudRestoreSuccess"));
    }

    public void SaveGame_DeleteClicked(CloudSavesListItem row) => ShowDeleteConfirmDialog(row);

    private void ShowDeleteConfirmDialog(CloudSavesListItem row)
    {
        try
        {
            currentItemToDelete = row.SaveItem;
            deleteConfirmDlg = parent!.CreateConfirmDialog("", KRes.GetString("cloudConfirmDelete"), BaseUIScene.ConfirmDialogSizes.Small, false, true);
            deleteConfirmDlg.ConfirmDialogClosed += deleteConfirmDlg_ConfirmDialogClosed;
            deleteConfirmDlg.Show();
        }
        catch (Exception ex)
        {
            DisplayError(ex, "");
        }
    }

    public void deleteConfirmDlg_ConfirmDialogClosed(ConfirmDialog dialog, bool result)
    {
        try
        {
            if (result && currentItemToDelete != null)
                DeleteGameData(currentItemToDelete);
        }
        catch (Exception ex)
        {
            DisplayError(ex, "");
        }
        deleteConfirmDlg = null;
        parent?.DestroyDialog(dialog);
    }

    private void DeleteGameData(CloudSaveItem item)
    {
        try
        {
            SetLoading(true, KRes.GetString("cloudDeleting"));
            currentItemToDelete = item;
            SavedGames.OpenWithLongestPlaytime(item.ItemId!, SavedGameDataSource.ReadCacheOrNetwork, DeleteSavedGame);
        }
        catch (Exception ex)
        {
            DisplayError(ex, "");
        }
    }

    private void DeleteSavedGame(GamesServiceStatus status, SavedGameMetadata? game)
    {
        var item = currentItemToDelete;
        currentItemToDelete = null;
        if (status != GamesServiceStatus.Success || game == null)
        {
            Failed("Delete error. [" + status + "]");
            return;
        }
        SavedGames.Delete(game);
        if (item != null)
            savesItems.Remove(item);
        LoadSavesList();
        SetLoading(false, null);
    }

    private void SetLoading(bool isLoading, string? loadingText)
    {
        SetActive(pnlLoading, isLoading);
        SetText(txtLoading, loadingText ?? "");
        if (isLoading)
            SetText(txtStatus, "");
    }

    // The sign-out button has no use on any platform the game runs on, so it stays hidden.
    private void SetButtonsEnabled(bool signInEnabled, bool signOutEnabled, bool backupAllEnabled)
    {
        SetActive(btnSignIn, signInEnabled);
        SetActive(btnSignOut, false);
        SetActive(btnBackupAll, backupAllEnabled);
        SetText(txtInfo, KRes.GetString(signInEnabled ? "cloudInfoSignedOut" : "cloudInfoSignedIn"));
    }

    private void Failed(string message) => DisplayError(new InvalidOperationException(message), message);

    private void DisplayError(Exception? failure, string message)
    {
        SetTextAndActive(txtStatus, string.IsNullOrEmpty(message) ? KRes.GetString("cloudErrorMessage") : message);
        SetLoading(false, null);
        currentItemToSave = null;
        currentItemToDelete = null;
        currentItemToRestore = null;
        restoreName = null;
        slotsToSave = null;
        if (failure != null)
            LogHelper.LogException(failure, false);
    }
}
