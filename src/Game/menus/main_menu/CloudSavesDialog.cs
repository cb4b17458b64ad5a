using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Common.Slots;
using Vantor.KeldraARPG1.Domain;
using Vantor.KeldraARPG1.Engine.Language;
using Vantor.KeldraARPG1.Items.Base;
using Vantor.KeldraARPG1.Panels;
using Vantor.KeldraARPG1.Scenes;
using Vantor.KeldraARPG1.Utilities;
using Object = Keldra.Engine.Core.Object;

namespace Vantor.KeldraARPG1.Controls;

/// <summary>
/// The main menu's backups window over a folder of slot backups: backs every local slot up at once, lists the
/// backups with their hero, backup time and play time, restores one as a new local slot (or, after asking,
/// over the local slot of the same id) and deletes one after asking. The player may point it at another
/// folder. When it closes after a restore, the menu reloads its slots.
/// </summary>
public class CloudSavesDialog : BaseUIWindow
{
    public delegate void CloudSavesDialogClosedDelegate(bool reloadSlots);

    public event CloudSavesDialogClosedDelegate? CloudSavesDialogClosed;

    public BaseUIScene? parent;
    public Button? btnClose;
    public Button? btnBackupAll;
    public Button? btnUseFolder;
    public InputField? txtFolder;
    public Text? txtInfo;
    public Text? txtStatus;
    public Text? txtSavesStatus;
    public bool shouldReloadSlots;
    public bool isDialogOpen;
    public List<CloudSaveItem> savesItems = [];
    public List<CloudSavesListItem> savesButtons = [];
    public GameObject? GridContainer;
    public Transform? GridItems;
    public GameObject? ListItemPrefab;
    public CloudSaveItem? currentItemToDelete;
    public CloudSaveItem? currentItemToRestore;
    public ConfirmDialog? deleteConfirmDlg;
    public ConfirmDialog? overwriteConfirmDlg;

    /// <summary>The folder the backups go to; the default one under the data folder until the player names another.</summary>
    public SlotBackupFolder Backups { get; private set; } = new();

    protected override void Awake()
    {
        base.Awake();
        Connect(btnClose, () => Hide());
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
        if (state != VisualState.Hidden || !isDialogOpen)
            return;
        isDialogOpen = false;
        CloudSavesDialogClosed?.Invoke(shouldReloadSlots);
    }

    private void InitUI()
    {
        try
        {
            SetText(txtStatus, "");
            if (txtFolder != null)
                txtFolder.text = Backups.Folder;
            LoadCloudSavedGames();
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex);
        }
    }

    /// <summary>Points the window at the folder typed in; an empty field goes back to the default folder.</summary>
    public void BtnUseFolderClicked()
    {
        try
        {
            Backups = new SlotBackupFolder(txtFolder?.text);
            SetText(txtStatus, "");
            LoadCloudSavedGames();
        }
        catch (Exception ex)
        {
            DisplayError(ex, KRes.GetString("cloudFolderRefused"));
        }
    }

    public void LoadCloudSavedGames()
    {
        try
        {
            SetText(txtInfo, GameText.Format(KRes.GetString("cloudInfoFolder"), Backups.Folder));
            if (txtFolder != null)
                txtFolder.text = Backups.Folder;
            savesItems = Backups.List();
            LoadSavesList();
        }
        catch (Exception ex)
        {
            savesItems = [];
            LoadSavesList();
            DisplayError(ex, KRes.GetString("cloudLoadFailed"));
        }
    }

    private void LoadSavesList()
    {
        try
        {
            foreach (var row in savesButtons)
                if (row != null)
                    Object.Destroy(row.gameObject);
            savesButtons.Clear();
            bool any = savesItems.Count > 0;
            SetActive(GridItems, any);
            SetTextAndActive(txtSavesStatus, any ? "" : KRes.GetString("cloudNoSaves"));
            SetActive(txtSavesStatus, !any);
            if (!any || GridItems == null || ListItemPrefab == null)
                return;
            foreach (var item in savesItems)
            {
                var row = Object.Instantiate(ListItemPrefab, GridItems).GetComponent<CloudSavesListItem>()!;
                row.transform.localScale = System.Numerics.Vector3.One;
                row.SetCurrentItem(item);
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

    /// <summary>Backs every local slot up, newest save first; the status tells of each slot skipped.</summary>
    public void BtnSaveAllClicked()
    {
        try
        {
            var messages = new List<string>();
            Backups.Backup(KDContext.Slots, messages, DateTime.Now);
            LoadCloudSavedGames();
            SetText(txtStatus, string.Join("\n", messages.Prepend(KRes.GetString("cloudBackupComplete"))));
        }
        catch (Exception ex)
        {
            DisplayError(ex, "");
        }
    }

    public void SaveGame_RestoreClicked(CloudSavesListItem row)
    {
        try
        {
            if (row.SaveItem?.ItemId is not { } id)
                return;
            if (Backups.HasLocalSlot(KDContext.Slots, id))
            {
                currentItemToRestore = row.SaveItem;
                ShowOverwriteConfirmDialog();
                return;
            }
            Restore(id, false);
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
            if (result && currentItemToRestore?.ItemId is { } id)
                Restore(id, true);
        }
        catch (Exception ex)
        {
            DisplayError(ex, "");
        }
        currentItemToRestore = null;
        overwriteConfirmDlg = null;
        parent?.DestroyDialog(dialog);
    }

    private void Restore(string id, bool overwrite)
    {
        KDContext.Slot = null;
        if (Backups.Restore(KDContext.Slots, id, overwrite) is null)
        {
            SetText(txtStatus, KRes.GetString("cloudCorrupt"));
            return;
        }
        shouldReloadSlots = true;
        SetText(txtStatus, KRes.GetString("cloudRestoreSuccess"));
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
            if (result && currentItemToDelete?.ItemId is { } id)
            {
                Backups.Delete(id);
                LoadCloudSavedGames();
            }
        }
        catch (Exception ex)
        {
            DisplayError(ex, "");
        }
        currentItemToDelete = null;
        deleteConfirmDlg = null;
        parent?.DestroyDialog(dialog);
    }

    private void DisplayError(Exception? failure, string message)
    {
        SetTextAndActive(txtStatus, string.IsNullOrEmpty(message) ? KRes.GetString("cloudErrorMessage") : message);
        currentItemToDelete = null;
        currentItemToRestore = null;
        if (failure != null)
            LogHelper.LogException(failure, false);
    }
}
