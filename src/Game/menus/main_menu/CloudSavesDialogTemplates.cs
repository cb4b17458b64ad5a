/*
 * Builds the backups window and its list rows in code and registers both as resource factories, so
 * loading either path runs the matching builder. Register must have run before Build, because
 * Build loads the row prefab by its path. Build creates each control, places it by pixel offsets
 * from the window's top left corner and hands it to the CloudSavesDialog fields; Row does the same
 * for CloudSavesListItem. Loading adds the overlay as the last step, over the controls made before
 * it.
 */
using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Controls;
using Vantor.KeldraARPG1.Panels;
using W = Vantor.KeldraARPG1.Templates.HeroManagementWidgets;

namespace Vantor.KeldraARPG1.Templates;

/// <summary>
/// "Menus/CanvasWindowCloudSaves", the main menu's backups window, and "Menus/CloudSaveRow", one backup in
/// its list: the sign-in line, the folder field, the scrolling list, the status line, the buttons below and the
/// loading overlay.
/// </summary>
public static class CloudSavesDialogTemplates
{
    public const string Path = "Menus/CanvasWindowCloudSaves";
    public const string RowPath = "Menus/CloudSaveRow";
    public const float RowHeight = 100f;

    private const float Width = 1300f;
    private const float Height = 920f;
    private const float Inset = 40f;
    /// <summary>
    /// Measured from the header's bottom edge, the sign-in line takes 20 to 60 and the folder row
    /// 76 to 146, so the list starts 34 below that row. Moving either of them means changing the
    /// 180 as well.
    /// </summary>
    private const float ListTop = MenuLook.HeaderHeight + 180f;
    private const float ListHeight = 440f;

    public static void Register()
    {
        Resources.Register(RowPath, () => Row().gameObject);
        // Build returns the dialog component, which need not sit on the topmost object, so the
        // root is what gets registered.
        Resources.Register(Path, () => Build().transform.root.gameObject);
    }

    public static CloudSavesDialog Build()
    {
        var dialog = MenuWidgets.Window<CloudSavesDialog>("CanvasWindowCloudSaves", "cloudTitle", new Vector2(Width, Height));
        var t = dialog.transform;
        float top = MenuLook.HeaderHeight + 20f;
        // 1300 less two insets of 40 leaves 1220 for full-width controls.
        float inner = Width - 2f * Inset;
        dialog.txtInfo = W.Text(t, "txtInfo", 24, Inset, top, inner, 40f, TextAnchor.MiddleLeft, MenuLook.Muted);
        var field = UIBuilder.InputField(t, "txtFolder", "");
        // The field is 920 wide and ends at x 960; the button beside it runs from 980 to 1260,
        // which keeps a gap of 20 and the right inset.
        MenuWidgets.AtTopLeft(field, Inset, top + 56f, inner - 300f, 70f);
        if (field.textComponent is { } typed)
        {
            typed.fontSize = 26;
            // Tags in a typed path stay plain characters instead of being read as markup.
            typed.supportRichText = false;
            typed.color = MenuLook.Text;
        }
        dialog.txtFolder = field;
        dialog.btnUseFolder = W.KeyButton(t, "btnUseFolder", "cloudUseFolder", MenuLook.SecondaryButton, Width - Inset - 280f, top + 56f, 280f, 70f);

        var scroll = UIBuilder.ScrollList(t, "GridContainer", 10f);
        MenuWidgets.AtTopLeft(scroll, Inset, ListTop, inner, ListHeight);
        dialog.GridContainer = scroll.gameObject;
        dialog.GridItems = scroll.content;
        dialog.ListItemPrefab = Resources.Load<GameObject>(RowPath);
        // Covers the same rectangle as the list, so its centred text stands where the rows would
        // be.
        dialog.txtSavesStatus = W.Text(t, "txtSavesStatus", 30, Inset, ListTop, inner, ListHeight, TextAnchor.MiddleCenter, MenuLook.Muted);
        dialog.txtStatus = W.Text(t, "txtStatus", 24, Inset, ListTop + ListHeight + 14f, inner, 110f, TextAnchor.UpperLeft, MenuLook.Gold);
        dialog.txtStatus.supportRichText = false;

        dialog.btnBackupAll = W.KeyButton(t, "btnBackupAll", "cloudBackupAll", MenuLook.PrimaryButton, Inset, Height - 110f, 420f, 76f, 28);
        // Shares its exact rectangle with btnBackupAll, x 40 to 460, so the two are alternatives:
        // with both active one would cover the other.
        dialog.btnSignIn = W.KeyButton(t, "btnSignIn", "cloudSignIn", MenuLook.PrimaryButton, Inset, Height - 110f, 420f, 76f, 28);
        dialog.btnSignOut = W.KeyButton(t, "btnSignOut", "cloudSignOut", MenuLook.SecondaryButton, Inset + 440f, Height - 110f, 300f, 76f, 28);
        dialog.btnClose = W.KeyButton(t, "btnClose", "stdClose", MenuLook.SecondaryButton, Width - Inset - 300f, Height - 110f, 300f, 76f, 28);
        Loading(t, dialog);
        return dialog;
    }

    // The overlay over the whole window below its title while the games service works.
    private static void Loading(Transform t, CloudSavesDialog dialog)
    {
        var overlay = UIBuilder.Panel(t, "pnlLoading", new Color(0f, 0f, 0f, 0.7f));
        // Starts below the header and leaves a margin of 4 at the sides and bottom, so the title
        // stays uncovered.
        MenuWidgets.AtTopLeft(overlay, 4f, MenuLook.HeaderHeight + 4f, Width - 8f, Height - MenuLook.HeaderHeight - 8f);
        dialog.txtLoading = UIBuilder.Stretch(MenuWidgets.Label(overlay.transform, "txtLoading", 34, TextAnchor.MiddleCenter, MenuLook.Gold));
        dialog.pnlLoading = overlay.gameObject;
        // Hidden from the start; the dialog holds it in pnlLoading to show it when needed.
        overlay.gameObject.SetActive(false);
    }

    public static CloudSavesListItem Row()
    {
        var frame = MenuWidgets.RootPanel("CloudSaveRow", MenuLook.Row);
        // The list's layout takes the row height from here; the offsets below assume 100, with 68
        // high buttons centred by 16 above and below.
        frame.gameObject.AddComponent<LayoutElement>().preferredHeight = RowHeight;
        var t = frame.transform;
        var row = frame.gameObject.AddComponent<CloudSavesListItem>();
        row.txtTitle = W.Text(t, "txtTitle", 30, 24f, 8f, 560f, 46f);
        row.txtTitle.fontStyle = FontStyle.Bold;
        // The title holds a hero's name, which is data, so tags in it are shown as written.
        row.txtTitle.supportRichText = false;
        row.txtSaveTime = W.Text(t, "txtSaveTime", 22, 24f, 56f, 300f, 36f, TextAnchor.MiddleLeft, MenuLook.Muted);
        row.txtPlayTime = W.Text(t, "txtPlayTime", 22, 330f, 56f, 300f, 36f, TextAnchor.MiddleLeft, MenuLook.Muted);
        row.btnRestore = W.KeyButton(t, "btnRestore", "cloudRestore", MenuLook.PrimaryButton, 680f, 16f, 240f, 68f);
        row.btnDelete = W.KeyButton(t, "btnDelete", "cloudDelete", MenuLook.DangerButton, 940f, 16f, 220f, 68f);
        return row;
    }
}
