/*
 * Registers and assembles the identifier's scene in code. Register stores a factory under the
 * scene name; when it runs, Build creates an inactive root, places the shared shop widgets and the
 * offer frame, hands each panel to the scene's fields and finally activates the root. Positions
 * are measured from the top left of the parent.
 */
using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Game.Scenes;
using Vantor.KeldraARPG1.Panels;
using Vantor.KeldraARPG1.Scenes;
using S = Vantor.KeldraARPG1.Templates.ShopWidgets;
using W = Vantor.KeldraARPG1.Templates.HeroManagementWidgets;

namespace Vantor.KeldraARPG1.Templates;

/// <summary>Builds "ShopIdentifyScene": the category bar, the unidentified pieces, the chosen piece's details and the identifier's offer.</summary>
public static class ShopIdentifySceneBuilder
{
    public static void Register()
    {
        // Registers the category button and row templates that Build later loads by path.
        S.Register();
        SceneManager.RegisterScene(GameScene.ShopIdentifySceneName, _ => Build());
    }

    public static void Build()
    {
        var (root, c) = S.Scene<ShopIdentifyScene>(GameScene.ShopIdentifySceneName, out var shop);
        S.Title(c, "hudMerchantIdentify");
        S.Categories(c, shop, 1200f);
        (shop.equipmentListPanel, shop.equipmentDetailsPanel) = S.Pieces(c, "identifyListTitle");
        var offer = W.Panel(c, "PanelOffer", "identifyOfferTitle", 1260f, S.PanelsY, 600f, 420f);
        shop.identifyDetailsPanel = Offer(offer, 600f, 420f);
        shop.btnHelp = S.HelpButton(c);
        // Has to stay last: it activates the root, and the scene's Awake hooks up only the buttons
        // and panels already set in its fields.
        S.Finish(root, shop);
    }

    /// <summary>The offer's two prices and its button, laid out under the frame's header; the frame hides with the offer.</summary>
    public static IdentifyDetailsPanel Offer(RectTransform frame, float width, float height)
    {
        // Sits on the frame itself, so when the panel deactivates its own object the border and
        // header go with it.
        var panel = frame.gameObject.AddComponent<IdentifyDetailsPanel>();
        var t = UIBuilder.Stretch(UIBuilder.Rect(frame, "Offer")).transform;
        float top = MenuLook.HeaderHeight + 40f;
        W.Keyed(t, "GoldLabel", "heroGold", 26, 40f, top, 200f, 50f);
        (panel.imgGoldIcon, panel.txtGoldCost) = Price(t, "Gold", top, width, MenuLook.Gold);
        W.Keyed(t, "IthralsLabel", "heroIthrals", 26, 40f, top + 70f, 200f, 50f);
        (panel.imgIthralIcon, panel.txtIthralCost) = Price(t, "Ithral", top + 70f, width, S.Ithral);
        // Placed from the bottom edge: with a height of 420 it starts at 310 and ends at 390,
        // leaving 30 below.
        panel.btnSingle = W.CodeButton(t, "btnSingle", MenuLook.PrimaryButton, 40f, height - 110f, width - 80f, 80f, 30);
        return panel;
    }

    public static (Image, Text) Price(Transform parent, string name, float y, float width, Color colour)
    {
        var icon = UIBuilder.Rect(parent, "img" + name + "Icon").gameObject.AddComponent<Image>();
        icon.sprite = UISprites.Circle;
        icon.color = colour;
        // Centres the 28-high icon in the 50-high row (11 + 28 + 11). At width 600 it spans 340 to
        // 368, and the amount runs from 380 to 560.
        MenuWidgets.AtTopLeft(icon, width - 260f, y + 11f, 28f, 28f);
        var amount = W.Text(parent, "txt" + name + "Cost", 30, width - 220f, y, 180f, 50f, TextAnchor.MiddleRight, colour);
        return (icon, amount);
    }
}
