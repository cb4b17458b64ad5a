using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Controls;
using Vantor.KeldraARPG1.Engine.Language;
using Vantor.KeldraARPG1.Utilities;
using Object = Keldra.Engine.Core.Object;

namespace Vantor.KeldraARPG1.Items.Base;

public partial class BaseUIScene
{
    public const string ConfirmTemplatePath = "UI/CanvasWindowConfirmAlt";
    public const string AlertTemplatePath = "UI/CanvasWindowAlertAlt";
    public const string StoreTemplatePath = "GameScene/UI/Canvas_WindowIAPConsumables";
    public const string GameTitle = "Keldra Saga";

    private static readonly Vector2 ConfirmSize = new(600f, 400f);

    protected ConfirmDialog? baseConfirmDlg;
    protected ConfirmDialog? baseAlertDlg;
    protected IStoreDialog? iapDlg;

    private GameObject? _winConfirmPrefab;
    private GameObject? _winAlertPrefab;
    private GameObject? _iapDialogPrefab;

    /// <summary>Whether one of the scene's own dialogs holds the back key: the stored confirm, the alert or the store.</summary>
    protected bool IsBaseDialogOpen()
        => (baseConfirmDlg != null && baseConfirmDlg.IsOpen)
           || (baseAlertDlg != null && baseAlertDlg.IsOpen)
           || (iapDlg is Object store && store && iapDlg.IsOpen);

    /// <summary>A confirm dialog, not yet shown; the caller listens for its answer, shows it and destroys it when closed.</summary>
    public ConfirmDialog CreateConfirmDialog(string? title, string? body, ConfirmDialogSizes size, bool storeReference = false, bool isYesNo = false)
    {
        _winConfirmPrefab ??= LoadTemplate(ConfirmTemplatePath);
        var dialog = Object.Instantiate(_winConfirmPrefab).GetComponentInChildren<ConfirmDialog>(true)
            ?? throw new InvalidOperationException(ConfirmTemplatePath + " has no confirm dialog");
        if (storeReference)
            baseConfirmDlg = dialog;
        Place(dialog, ConfirmSize);
        dialog.SetTitle(string.IsNullOrEmpty(title) ? KRes.GetString("stdDialogTitle") : title);
        dialog.SetBody(body);
        dialog.SetYesNo(isYesNo);
        return dialog;
    }

    public ConfirmDialog CreateAlertDialog(string? title, string? body) => CreateAlertDialog(title, body, 650, 400);

    /// <summary>An alert, not yet shown, that destroys itself when answered.</summary>
    public ConfirmDialog CreateAlertDialog(string? title, string? body, int w, int h)
    {
        _winAlertPrefab ??= LoadTemplate(AlertTemplatePath);
        var dialog = Object.Instantiate(_winAlertPrefab).GetComponentInChildren<ConfirmDialog>(true)
            ?? throw new InvalidOperationException(AlertTemplatePath + " has no confirm dialog");
        baseAlertDlg = dialog;
        Place(dialog, new Vector2(w, h));
        dialog.SetTitle(string.IsNullOrEmpty(title) ? GameTitle : title);
        dialog.SetBody(body);
        dialog.ConfirmDialogClosed += AlertDialog_ConfirmDialogClosed;
        return dialog;
    }

    public ConfirmDialog ShowAlertDialog(string? title, string? body, int w, int h)
    {
        var dialog = CreateAlertDialog(title, body, w, h);
        dialog.Show();
        return dialog;
    }

    public ConfirmDialog ShowAlertDialog(string? title, string? body, int w, int h, bool playSfx)
    {
        var dialog = CreateAlertDialog(title, body, w, h);
        dialog.Show(false, playSfx);
        return dialog;
    }

    /// <summary>Destroys an answered alert; a later alert that is still open keeps holding the back key.</summary>
    public void AlertDialog_ConfirmDialogClosed(ConfirmDialog dialog, bool result)
    {
        DestroyDialog(dialog);
        if (baseAlertDlg == dialog)
            baseAlertDlg = null;
    }

    /// <summary>Hides a dialog at once and destroys its window canvas, or the dialog alone when it sits on another canvas.</summary>
    public void DestroyDialog(Component? dialog)
    {
        if (dialog == null)
            return;
        try
        {
            dialog.gameObject.SetActive(false);
            var canvas = dialog.GetComponentInParent<Canvas>(true);
            bool ownCanvas = canvas != null && (canvas.name.StartsWith("CanvasWindow", StringComparison.Ordinal)
                || canvas.name.StartsWith("Canvas_Window", StringComparison.Ordinal));
            Destroy(ownCanvas ? canvas!.gameObject : dialog.gameObject);
        }
        catch (Exception ex)
        {
            // A dialog that is already half torn down needs nothing more.
            LogHelper.LogCaught(ex);
        }
    }

    public void DestroyConfirmDialog()
    {
        if (baseConfirmDlg == null)
            return;
        DestroyDialog(baseConfirmDlg);
        baseConfirmDlg = null;
    }

    public void HandleException(Exception failure) => HandleException(failure, null, false);

    public void HandleException(Exception failure, string? message) => HandleException(failure, message, false);

    /// <summary>Logs the failure as fatal and, unless only logging is asked for, shows the error alert.</summary>
    public void HandleException(Exception failure, string? message, bool logOnly)
    {
        LogHelper.LogException(failure);
        if (logOnly)
            return;
        try
        {
            ShowAlertDialog(KRes.GetString("stdErrorTitle"),
                string.IsNullOrEmpty(message) ? KRes.GetString("stdErrorMessage") : message, 700, 500, false);
        }
        catch (Exception alertFailure)
        {
            LogHelper.LogException(alertFailure, false);
        }
    }

    public void ShowIAPTransactionCompletedMessage()
        => ShowAlertDialog(KRes.GetString("stdDialogTitle"), KRes.GetString("marketplaceIAPComplete"), 600, 450, false);

    /// <summary>Opens the store of consumable packs below the scene; none, after the error alert, when it cannot open.</summary>
    public IStoreDialog? OpenIAPDialog(Action marketplaceItemPurchasedHandler)
    {
        try
        {
            _iapDialogPrefab ??= LoadTemplate(StoreTemplatePath);
            var dialog = Object.Instantiate(_iapDialogPrefab, transform).GetComponent<IStoreDialog>()
                ?? throw new InvalidOperationException(StoreTemplatePath + " has no store dialog");
            iapDlg = dialog;
            dialog.WindowClosed += IapDlg_WindowClosed;
            dialog.OnMarketplaceItemPurchased += marketplaceItemPurchasedHandler;
            dialog.Initialize(this);
            dialog.Show();
            return dialog;
        }
        catch (Exception ex)
        {
            HandleException(ex);
            return null;
        }
    }

    public void IapDlg_WindowClosed(IStoreDialog dialog)
    {
        try
        {
            DestroyDialog(iapDlg as Component);
        }
        catch (Exception ex)
        {
            // As for DestroyDialog.
            LogHelper.LogCaught(ex);
        }
        iapDlg = null;
    }

    private static GameObject LoadTemplate(string path)
        => Resources.Load<GameObject>(path) ?? throw new InvalidOperationException("Missing template " + path);

    private static void Place(ConfirmDialog dialog, Vector2 size)
    {
        var rect = dialog.rectTransform;
        rect.localScale = Vector3.One;
        rect.localPosition = Vector3.Zero;
        rect.SetSizeWithCurrentAnchors(RectAxis.Horizontal, size.X);
        rect.SetSizeWithCurrentAnchors(RectAxis.Vertical, size.Y);
    }
}
