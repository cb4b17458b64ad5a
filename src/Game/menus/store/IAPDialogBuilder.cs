/*
 * Builds the store window and its row template in code and hands the created widgets to the fields
 * of IAPDialog and IAPConsumableItemPanel. Register stores a factory for each under a resource
 * path. Build loads the row template by its path, so that path has to be registered before a
 * window is made. Build lays out the main view and calls Redeem for the coupon panel, while Row
 * uses Amount for its two currency columns.
 */
using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Controls;
using Vantor.KeldraARPG1.Items.Base;
using Vantor.KeldraARPG1.Panels;
using W = Vantor.KeldraARPG1.Templates.HeroManagementWidgets;

namespace Vantor.KeldraARPG1.Templates;

/// <summary>
/// Builds the store window ("GameScene/UI/Canvas_WindowIAPConsumables"): the packs in a column, the connecting,
/// no-products and purchasing notes, the coupon panel, and the pack row template ("Menus/Store/PackRow").
/// </summary>
public static class IAPDialogBuilder
{
    public const string RowPath = "Menus/Store/PackRow";
    private const float Width = 1300f;
    private const float Height = 880f;
    private const float RowHeight = 96f;

    public static void Register()
    {
        // The window's path stands for both registrations, so a second call changes nothing. The
        // factories build nothing until their resource is requested.
        if (Resources.IsRegistered(BaseUIScene.StoreTemplatePath))
            return;
        Resources.Register(RowPath, () => Row().gameObject);
        Resources.Register(BaseUIScene.StoreTemplatePath, () => Build().gameObject);
    }

    public static IAPDialog Build()
    {
        var win = MenuWidgets.Window<BaseUIWindow>("Canvas_WindowIAPConsumables", "iapDialogTitle", new Vector2(Width, Height));
        var canvas = win.transform.root.gameObject;
        // The dialog sits on the root canvas object, not on the window, and reaches the window
        // through Win.
        var dialog = canvas.AddComponent<IAPDialog>();
        dialog.Win = win;
        var t = win.transform;
        float top = MenuLook.HeaderHeight + 24f;
        var grid = MenuWidgets.Column(t, "GridItems", 10f);
        // Leaves room for six rows with their gaps: 6 * (96 + 10) = 636 high and 1300 - 80 = 1220
        // wide. A seventh pack would need more height.
        MenuWidgets.AtTopLeft(grid, 40f, top, Width - 80f, 6 * (RowHeight + 10f));
        dialog.GridItems = grid;
        dialog.ItemGridPrefab = Resources.Load<GameObject>(RowPath);
        // This note and the no-products note share one rectangle over the grid's area, which works
        // because View shows at most one of the three.
        dialog.txtConnecting = W.Keyed(t, "txtConnecting", "iapDialogTxtConnecting", 32, 40f, top + 200f, Width - 80f, 80f, TextAnchor.MiddleCenter, MenuLook.Muted);
        dialog.txtNoProducts = W.Keyed(t, "txtNoProducts", "iapDialogNoProducts", 32, 40f, top + 200f, Width - 80f, 80f, TextAnchor.MiddleCenter, MenuLook.Muted);
        dialog.btnRedeem = W.KeyButton(t, "btnRedeem", "iapDialogRedeem", MenuLook.SecondaryButton, 40f, Height - 110f, 420f, 76f, 28);
        dialog.btnClose = W.KeyButton(t, "btnClose", "stdClose", MenuLook.SecondaryButton, Width - 340f, Height - 110f, 300f, 76f, 28);
        dialog.pnlRedeem = Redeem(t, dialog, top);
        var purchasing = UIBuilder.Panel(t, "pnlPurchasing", new Color(0f, 0f, 0f, 0.7f));
        // Starts 4 below the header and ends at 876 of 880, so it covers the packs and the bottom
        // buttons during a purchase.
        MenuWidgets.AtTopLeft(purchasing, 4f, MenuLook.HeaderHeight + 4f, Width - 8f, Height - MenuLook.HeaderHeight - 8f);
        UIBuilder.Stretch(MenuWidgets.KeyedLabel(purchasing.transform, "Text", "iapDialogPurchasing", 34, TextAnchor.MiddleCenter, MenuLook.Gold));
        dialog.pnlPurchasing = purchasing.gameObject;
        purchasing.gameObject.SetActive(false);
        return dialog;
    }

    private static GameObject Redeem(Transform t, IAPDialog dialog, float top)
    {
        var panel = UIBuilder.Rect(t, "pnlRedeem");
        // The height makes the panel end at 880 - 130 = 750, which is 20 above the bottom buttons
        // at 770.
        MenuWidgets.AtTopLeft(panel, 40f, top, Width - 80f, Height - top - 130f);
        var p = panel.transform;
        W.Keyed(p, "Title", "iapDialogRedeemTitle", 30, 0f, 40f, Width - 80f, 50f, TextAnchor.MiddleCenter, MenuLook.Text);
        var field = UIBuilder.InputField(p, "txtRedeemCode", "", 32);
        // Centred in the 1220 wide panel: 610 - 320 = 290, so the field spans 290 to 930. Cancel
        // starts at 290 and confirm ends at 630 + 300 = 930, in line with its edges.
        MenuWidgets.AtTopLeft(field, (Width - 80f) / 2f - 320f, 110f, 640f, 80f);
        if (field.textComponent is { } typed)
        {
            typed.fontSize = 34;
            typed.supportRichText = false;
            typed.color = MenuLook.Text;
        }
        dialog.txtRedeemCode = field;
        dialog.txtRedeemResult = W.Text(p, "txtRedeemResult", 28, 40f, 220f, Width - 160f, 160f, TextAnchor.MiddleCenter, MenuLook.Gold);
        dialog.btnRedeemCancel = W.KeyButton(p, "btnRedeemCancel", "stdCancel", MenuLook.SecondaryButton, (Width - 80f) / 2f - 320f, 420f, 300f, 76f);
        dialog.btnRedeemConfirm = W.KeyButton(p, "btnRedeemConfirm", "stdConfirm", MenuLook.PrimaryButton, (Width - 80f) / 2f + 20f, 420f, 300f, 76f);
        panel.gameObject.SetActive(false);
        return panel.gameObject;
    }

    public static IAPConsumableItemPanel Row()
    {
        var frame = MenuWidgets.RootPanel("PackRow", MenuLook.Row);
        // Tells the column how high to make the row; Build sizes the grid from the same constant.
        frame.gameObject.AddComponent<LayoutElement>().preferredHeight = RowHeight;
        var t = frame.transform;
        var row = frame.gameObject.AddComponent<IAPConsumableItemPanel>();
        var well = UIBuilder.Panel(t, "PictureWell", W.Well);
        MenuWidgets.AtTopLeft(well, 10f, 8f, 80f, 80f);
        var picture = UIBuilder.Rect(well.transform, "imgProduct").gameObject.AddComponent<Image>();
        // Anchors from zero to one with zero offsets stretch the picture over the whole well, and
        // preserveAspect then keeps it undistorted.
        picture.rectTransform.SetPlacement(Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        picture.preserveAspect = true;
        row.imgProduct = picture;
        row.txtTitle = W.Text(t, "txtTitle", 28, 110f, 0f, 420f, RowHeight);
        row.txtTitle.fontStyle = FontStyle.Bold;
        (row.imgGoldIcon, row.txtGoldAmount) = Amount(t, "Gold", 540f, MenuLook.Gold);
        (row.imgIthralIcon, row.txtIthralsAmount) = Amount(t, "Ithrals", 750f, ShopWidgets.Ithral);
        row.txtPrice = W.Text(t, "txtPrice", 28, 900f, 0f, 140f, RowHeight, TextAnchor.MiddleRight, MenuLook.Text);
        // Ends at 1060 + 160 = 1220, the grid's full width, and is centred in height: 14 + 68 + 14
        // = 96.
        row.btnPurchase = W.KeyButton(t, "btnPurchase", "iapDialogBuy", MenuLook.PrimaryButton, 1060f, 14f, 160f, 68f, 28);
        return row;
    }

    private static (Image, Text) Amount(Transform t, string name, float x, Color colour)
    {
        var icon = UIBuilder.Rect(t, "img" + name + "Icon").gameObject.AddComponent<Image>();
        icon.sprite = UISprites.Circle;
        icon.color = colour;
        // Centred in the row, 34 + 28 + 34 = 96. The label begins 10 to the right of the icon; for
        // gold at 540 it runs from 578 to 738, short of the Ithrals at 750.
        MenuWidgets.AtTopLeft(icon, x, 34f, 28f, 28f);
        var amount = W.Text(t, "txt" + name + "Amount", 28, x + 38f, 0f, 160f, RowHeight, TextAnchor.MiddleLeft, colour);
        return (icon, amount);
    }
}
