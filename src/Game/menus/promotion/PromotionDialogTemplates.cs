using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Controls;

namespace Vantor.KeldraARPG1.Templates;

/// <summary>"Menus/CanvasWindowVantorGames" and "Menus/CanvasWindowSequel": the two promotion windows of the main menu.</summary>
public static class PromotionDialogTemplates
{
    public const string OtherGamesPath = "Menus/CanvasWindowVantorGames";
    public const string SequelPath = "Menus/CanvasWindowSequel";

    public static void Register()
    {
        Resources.Register(OtherGamesPath, BuildOtherGames);
        Resources.Register(SequelPath, BuildSequel);
    }

    public static GameObject BuildOtherGames()
    {
        var dialog = MenuWidgets.Window<VantorGamesDialog>("CanvasWindowVantorGames", "promoOtherGamesTitle", new Vector2(760f, 900f));
        var grid = MenuWidgets.Column(dialog.transform, "GridGames", MenuLook.ButtonSpacing);
        grid.SetPlacement(Vector2.Zero, Vector2.One, new Vector2(0f, 40f - MenuLook.HeaderHeight / 2f), new Vector2(-120f, -(MenuLook.HeaderHeight + 240f)));
        dialog.GridGames = grid;
        dialog.btnClose = Close(dialog.transform);
        return dialog.transform.root.gameObject;
    }

    public static GameObject BuildSequel()
    {
        var dialog = MenuWidgets.Window<KSGReleaseDialog>("CanvasWindowSequel", "promoSequelTitle", new Vector2(900f, 560f));
        var body = MenuWidgets.KeyedLabel(dialog.transform, "Text", "promoSequelText", MenuLook.BodyFontSize, TextAnchor.MiddleCenter);
        body.rectTransform.SetPlacement(Vector2.Zero, Vector2.One, new Vector2(0f, 60f), new Vector2(-80f, -(MenuLook.HeaderHeight + 260f)));
        dialog.btnStorePage = MenuWidgets.Button(dialog.transform, "ButtonStorePage", "promoSequelStore", MenuLook.PrimaryButton);
        dialog.btnStorePage.rectTransform.SetPlacement(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(-190f, 170f), new Vector2(340f, 76f));
        dialog.btnTrailer = MenuWidgets.Button(dialog.transform, "ButtonTrailer", "promoSequelTrailer", MenuLook.SecondaryButton);
        dialog.btnTrailer.rectTransform.SetPlacement(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(190f, 170f), new Vector2(340f, 76f));
        dialog.btnClose = Close(dialog.transform);
        return dialog.transform.root.gameObject;
    }

    private static Button Close(Transform window)
    {
        var close = MenuWidgets.Button(window, "ButtonClose", "menuClose", MenuLook.SecondaryButton);
        close.rectTransform.SetPlacement(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 64f), new Vector2(280f, 70f));
        return close;
    }
}
