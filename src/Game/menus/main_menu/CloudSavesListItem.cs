/*
 * Shows one backup in a row and turns clicks on its two buttons into events. Awake wires the
 * buttons, SetCurrentItem stores the backup and fills the texts, and a click raises an event
 * carrying the row itself. The subscriber reads SaveItem from that row to learn which backup is
 * meant and does the actual restoring or deleting.
 */
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Engine.Language;
using Vantor.KeldraARPG1.Items.Base;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Panels;

/// <summary>One backed-up slot in the backups window: the hero's name, when it was backed up, how long it was played, restore and delete.</summary>
public class CloudSavesListItem : BaseUI
{
    public delegate void DeleteClickedDelegate(CloudSavesListItem row);

    public delegate void RestoreClickedDelegate(CloudSavesListItem row);

    public event DeleteClickedDelegate? DeleteClicked;

    public event RestoreClickedDelegate? RestoreClicked;

    public CloudSaveItem? SaveItem;
    public Button? btnDelete;
    public Button? btnRestore;
    public Text? txtTitle;
    public Text? txtSaveTime;
    public Text? txtPlayTime;

    protected override void Awake()
    {
        base.Awake();
        // Only buttons already assigned when Awake runs get a listener.
        if (btnDelete != null)
            AddButtonOnClickListener(btnDelete, BtnDeleteClicked);
        if (btnRestore != null)
            AddButtonOnClickListener(btnRestore, BtnRestoreClicked);
    }

    public void SetCurrentItem(CloudSaveItem item)
    {
        // Stored before the texts are made, so the row still knows its backup when formatting one
        // of them throws; the error is only logged and the remaining texts keep their old content.
        SaveItem = item;
        try
        {
            SetText(txtTitle, item.Title);
            SetText(txtSaveTime, GetSaveTimeString(item.SaveTime));
            SetText(txtPlayTime, GameText.Labelled(KRes.GetString("actcompletePlayTime"), UIHelper.GetPlayTimeString(item.TotalTimePlayed.Ticks)));
        }
        catch (Exception ex)
        {
            LogHelper.LogDebugError("Err: " + ex.Message);
        }
    }

    public static string GetSaveTimeString(DateTime time) => KDHelper.DateToShortDateString(time) + " " + KDHelper.DateToShortTimeString(time);

    /// <summary>
    /// Without a subscriber the click does nothing.
    /// </summary>
    public void BtnDeleteClicked() => DeleteClicked?.Invoke(this);

    public void BtnRestoreClicked() => RestoreClicked?.Invoke(this);
}
