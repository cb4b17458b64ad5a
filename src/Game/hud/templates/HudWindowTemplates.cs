/*
 * Builds the map's windows as object trees: each public method makes one window, fills the fields
 * of its component and returns the root object. ResultWindow stretches a panel over its parent and
 * puts a framed window inside it, while inventory, new quest and pause use the frame from
 * HudWidgets.Window as the root itself. The private helpers make the repeated parts, such as
 * priced buttons, currency counters, list rows and button columns. Buttons get no handlers here
 * and changing values start empty, because the components work on them through the fields.
 */
using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Content;
using Vantor.KeldraARPG1.Controls;
using Vantor.KeldraARPG1.Items.Base;
using Vantor.KeldraARPG1.Panels;

namespace Vantor.KeldraARPG1.Templates;

/// <summary>The map's windows: a framed plate in the middle of the screen with a gold title, its content and its buttons.</summary>
internal static class HudWindowTemplates
{
    private static readonly Color Row = new(0.16f, 0.14f, 0.19f, 0.95f);
    private static readonly Color Selected = new(0.9f, 0.74f, 0.38f, 0.35f);

    /// <summary>A result panel stretched over its canvas, with its window in the middle and, when asked, a close button at the window's foot.</summary>
    private static (T Panel, Transform Window) ResultWindow<T>(string name, string titleKey, Vector2 size, string? closeKey = "hudClose") where T : BaseUI
    {
        var root = new GameObject(name);
        UIBuilder.Stretch(root.AddComponent<RectTransform>());
        var panel = root.AddComponent<T>();
        var window = HudWidgets.Window<BaseUIWindow>(root.transform, "Window", titleKey, size);
        // Only a HudResultWindow gets its Win and close button here. For another panel type
        // closeKey has no effect, and the caller has to set the window itself.
        if (panel is HudResultWindow result)
        {
            result.Win = window;
            // Null leaves the window without a close button. Otherwise the button's centre is 56
            // above the foot: a height of 560 gives -280 + 56 = -224, and as the button is 64
            // high, 24 units remain below it.
            if (closeKey != null)
                result.btnClose = HudWidgets.Button(window.transform, "ButtonClose", closeKey, 0f, -size.Y / 2f + 56f);
        }
        return (panel, window.transform);
    }

    public static GameObject BuildGameOver()
    {
        // Five is the number of buttons stacked below and returns in the column's height, and the
        // flag is repeated in the call to ColumnTop. Another button needs both counts raised, and
        // the two flags have to agree.
        float height = GameOverPanel.WindowHeight(5, true);
        var (panel, w) = ResultWindow<GameOverPanel>(nameof(GameOverPanel), "hudGameOverTitle", new Vector2(760f, height), null);
        panel.Win = w.GetComponent<BaseUIWindow>();
        // HudWidgets.Window creates the "Title" child, so this lookup depends on that name and
        // fails if it is changed there.
        panel.txtTitle = w.Find("Title")!.GetComponent<Text>();
        // Depths count down from the window's top: the title ends at 76, the subtitle takes 100 to
        // 160, the currency 172 to 228 and the price 252 to 288. They hold when the window's
        // height changes.
        panel.txtSubtitle = FromTop(HudWidgets.Label(w, "Subtitle", 26, TextAnchor.MiddleCenter), 130f, 680f, 60f);
        panel.playerGoldIthralsPanel = Currency(w, 0f, 0f);
        FromTop(panel.playerGoldIthralsPanel, 200f, 560f, 56f);
        var price = FromTop(UIBuilder.Rect(w, "RevivePrice"), 270f, 680f, 36f);
        panel.pnlRevivePrice = price.gameObject;
        HudWidgets.At(HudWidgets.Keyed(price, "ReviveCaption", "hudRevivePrice", 24, TextAnchor.MiddleRight), -60f, 0f, 380f, 36f);
        panel.txtReviveIthralsCost = HudWidgets.At(HudWidgets.Label(price, "ReviveCost", 28, TextAnchor.MiddleLeft, HudWidgets.Gold), 200f, 0f, 120f, 36f);
        var column = Column(w, 0f, 0f, 440f, 5 * GameOverPanel.ButtonPitch);
        var columnRect = (RectTransform)column;
        // Column placed itself by its centre. Both anchors now move to the window's top while the
        // size is kept; sizeDelta is the plain size here because the two anchors coincide.
        columnRect.SetPlacement(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -GameOverPanel.ColumnTop(true)), columnRect.sizeDelta);
        // With the pivot at the top, the depth from ColumnTop is that of the column's upper edge,
        // and a change of height moves only the lower edge.
        columnRect.pivot = new Vector2(0.5f, 1f);
        panel.buttonColumn = columnRect;
        panel.btnReviveHero = Stacked(column, "ButtonRevive", "hudReviveHero");
        panel.btnReloadLastSave = Stacked(column, "ButtonReload", "hudReloadSave");
        panel.btnRestartQuest = Stacked(column, "ButtonRestart", "hudRestartQuest");
        panel.btnAbandonQuest = Stacked(column, "ButtonAbandon", "hudAbandonQuest");
        panel.btnExitGame = Stacked(column, "ButtonExit", "hudExitGame");
        return HudWidgets.OwnCanvas("Canvas_GameOver", 620, panel);
    }

    /// <summary>Places a part of a window whose height follows its content by the distance of its centre below the window's top.</summary>
    private static T FromTop<T>(T component, float depth, float width, float height) where T : Component
    {
        ((RectTransform)component.transform).SetPlacement(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -depth), new Vector2(width, height));
        return component;
    }

    public static GameObject BuildQuestCompleted()
    {
        var (panel, w) = ResultWindow<GameQuestCompleted>(nameof(GameQuestCompleted), "hudQuestCompletedTitle", new Vector2(700f, 560f), "hudContinue");
        (panel.GoldPanel, panel.txtRewardGoldValue) = RewardLine(w, "Gold", "hudRewardGold", 150f);
        (panel.IthralsPanel, panel.txtRewardIthralsValue) = RewardLine(w, "Ithrals", "hudRewardIthrals", 95f);
        (panel.XPPanel, panel.txtRewardXpValue) = RewardLine(w, "Xp", "hudRewardXp", 40f);
        // The offer text and its button hang under one object, so hiding RewardVideoPanel removes
        // both. The block spans -5 to -135, between the last reward line, which ends at 16, and
        // the close button, which starts at -192.
        var video = UIBuilder.Rect(w, "RewardVideo");
        HudWidgets.At(video, 0f, -70f, 640f, 130f);
        panel.RewardVideoPanel = video.gameObject;
        panel.txtRewardVideo = HudWidgets.At(HudWidgets.Keyed(video, "Offer", "hudVideoBonusOffer", 22, TextAnchor.MiddleCenter), 0f, 36f, 620f, 40f);
        panel.btnRewardVideo = HudWidgets.Button(video, "ButtonVideo", "hudWatchVideo", 0f, -22f, 380f);
        return HudWidgets.OwnCanvas("Canvas_QuestCompleted", 610, panel);
    }

    private static (GameObject, Text) RewardLine(Transform window, string name, string captionKey, float y)
    {
        var line = HudWidgets.At(UIBuilder.Rect(window, name), 0f, y, 600f, 48f);
        HudWidgets.At(HudWidgets.Keyed(line, "Caption", captionKey, 28, TextAnchor.MiddleLeft), -120f, 0f, 340f, 48f);
        var value = HudWidgets.At(HudWidgets.Label(line, "Value", 32, TextAnchor.MiddleRight, HudWidgets.Gold), 150f, 0f, 280f, 48f);
        value.fontStyle = FontStyle.Bold;
        return (line.gameObject, value);
    }

    public static GameObject BuildMerchant()
    {
        var (panel, w) = ResultWindow<GameMerchantWindow>(nameof(GameMerchantWindow), "hudMerchantTitle", new Vector2(720f, 560f));
        (panel.imgMerchant, panel.imgMerchantGhost) = Portraits(w);
        panel.btnShop = HudWidgets.Button(w, "ButtonShop", "hudMerchantShop", 0f, 80f, 440f);
        panel.btnIdentify = HudWidgets.Button(w, "ButtonIdentify", "hudMerchantIdentify", 0f, 5f, 440f);
        panel.btnSockets = HudWidgets.Button(w, "ButtonSockets", "hudMerchantSockets", 0f, -70f, 440f);
        return HudWidgets.OwnCanvas("Canvas_Merchant", 600, panel);
    }

    public static GameObject BuildRespec()
    {
        var (panel, w) = ResultWindow<GameRespecWindow>(nameof(GameRespecWindow), "hudRespecTitle", new Vector2(760f, 640f));
        (panel.imgMerchant, panel.imgMerchantGhost) = Portraits(w);
        panel.playerGoldIthralsPanel = Currency(w, 0f, 180f);
        (panel.btnStats, panel.txtCostStats) = PricedButton(w, "ButtonStats", "hudRespecStats", 90f);
        (panel.btnSkills, panel.txtCostSkills) = PricedButton(w, "ButtonSkills", "hudRespecSkills", 15f);
        (panel.btnStatsAndSkills, panel.txtCostStatsAndSkills) = PricedButton(w, "ButtonStatsAndSkills", "hudRespecBoth", -60f);
        return HudWidgets.OwnCanvas("Canvas_Respec", 600, panel);
    }

    /// <summary>
    /// Puts the price beside the button, not on it: the button covers -290 to 150, the round mark
    /// is centred on 265 - 80 = 185 and the price text starts at 205.
    /// </summary>
    private static (Button, Text) PricedButton(Transform window, string name, string captionKey, float y)
    {
        var button = HudWidgets.Button(window, name, captionKey, -70f, y, 440f);
        var price = HudWidgets.At(HudWidgets.Label(window, name + "Cost", 28, TextAnchor.MiddleLeft, HudWidgets.Gold), 265f, y, 120f, 60f);
        // As a child of the price label, the mark moves and hides with it. Its name is a constant
        // of GameRespecWindow, so a lookup there and the object here share one definition.
        var ithral = HudWidgets.At(UIBuilder.Panel(price.transform, GameRespecWindow.IthralIconName, Palette.Ithral), -80f, 0f, 28f, 28f);
        ithral.sprite = UISprites.Circle;
        ithral.raycastTarget = false;
        return (button, price);
    }

    /// <summary>The merchant's two portraits at the window's top left corner; one shows at a time.</summary>
    private static (Image, Image) Portraits(Transform window)
    {
        // Both portraits take the same place, measured from the window's centre, so the margin
        // depends on the window: the left edge at -345 is 15 units inside the 720 wide merchant
        // window and 35 inside the 760 wide respec window.
        var living = HudWidgets.At(UIBuilder.Panel(window, "Portrait", new Color(0.55f, 0.4f, 0.25f)), -300f, 200f, 90f, 90f);
        living.sprite = UISprites.Circle;
        var ghost = HudWidgets.At(UIBuilder.Panel(window, "PortraitGhost", new Color(0.55f, 0.75f, 0.95f, 0.7f)), -300f, 200f, 90f, 90f);
        ghost.sprite = UISprites.Circle;
        ghost.gameObject.SetActive(false);
        return (living, ghost);
    }

    /// <summary>The gold and Ithral counter: two amounts, each with its store button, and the same without buttons.</summary>
    private static PlayerGoldIthralsPanel Currency(Transform window, float x, float y)
    {
        // The pair with store buttons and the pair without them share the places at -140 and 140.
        // The first starts visible and the second hidden, so switching means changing both pairs,
        // or they are drawn over each other.
        var root = HudWidgets.At(UIBuilder.Rect(window, "Currency"), x, y, 560f, 56f);
        var panel = root.gameObject.AddComponent<PlayerGoldIthralsPanel>();
        (panel.playerGoldPanel, panel.txtGold, panel.btnIAPGold) = Amount(root, "Gold", "hudGold", -140f, true);
        (panel.playerIthralsPanel, panel.txtIthrals, panel.btnIAPIthrals) = Amount(root, "Ithrals", "hudIthrals", 140f, true);
        (panel.playerGoldPanelNoIAP, panel.txtGoldNoIAP, _) = Amount(root, "GoldNoIAP", "hudGold", -140f, false);
        (panel.playerIthralsPanelNoIAP, panel.txtIthralsNoIAP, _) = Amount(root, "IthralsNoIAP", "hudIthrals", 140f, false);
        return panel;
    }

    /// <summary>
    /// Builds one amount and returns its object, its value text and its store button, which is null
    /// when withStore is false. The flag also sets the starting state: a part without a store
    /// begins hidden.
    /// </summary>
    private static (GameObject, Text, Button?) Amount(Transform parent, string name, string captionKey, float x, bool withStore)
    {
        var part = HudWidgets.At(UIBuilder.Panel(parent, name, UIBuilder.FieldColor), x, 0f, 260f, 52f);
        HudWidgets.At(HudWidgets.Keyed(part.transform, "Caption", captionKey, 20, TextAnchor.MiddleLeft), -70f, 0f, 100f, 40f);
        var value = HudWidgets.At(HudWidgets.Label(part.transform, "Value", 26, TextAnchor.MiddleRight, HudWidgets.Gold), withStore ? -5f : 20f, 0f, 120f, 40f);
        Button? store = null;
        if (withStore)
        {
            // Button makes a face 64 high, more than the 52 of this field, so the size is cut to a
            // 44 unit square right after.
            store = HudWidgets.Button(part.transform, "ButtonStore", "hudStorePlus", 105f, 0f, 44f);
            ((RectTransform)store.transform).sizeDelta = new Vector2(44f, 44f);
            // The sign is taller than a word of the caption size: it may spill over the small square's inset.
            var sign = store.GetComponentInChildren<Text>()!;
            UIBuilder.Stretch(sign);
            sign.fontSize = 34;
            sign.horizontalOverflow = HorizontalWrapMode.Overflow;
            sign.verticalOverflow = VerticalWrapMode.Overflow;
        }
        else
        {
            part.gameObject.SetActive(false);
        }
        return (part.gameObject, value, store);
    }

    public static GameObject BuildInventory()
    {
        var window = HudWidgets.Window<GameInventoryWindow>(null, nameof(GameInventoryWindow), "hudInventoryTitle", new Vector2(1100f, 720f));
        var t = window.transform;
        var list = RowList(t);
        window.listPanel = list.gameObject.AddComponent<InventoryListPanel>();
        window.listPanel.GridItems = list.content;
        // The row template is a child of the window, not of the list's content, so it takes no
        // place among the rows.
        window.listPanel.ItemRowPrefab = ItemRow(t);
        // The list covers -510 to 10 and the details 50 to 510, which leaves 40 units between them
        // and at either side of the 1100 wide window.
        var details = HudWidgets.At(UIBuilder.Panel(t, "Details", UIBuilder.FieldColor), 280f, 10f, 460f, 520f);
        var panel = details.gameObject.AddComponent<InventoryDetailsPanel>();
        panel.imgIcon = HudWidgets.At(UIBuilder.Panel(details.transform, "Icon", Color.white, false), 0f, 170f, 110f, 110f);
        panel.txtName = HudWidgets.At(HudWidgets.Label(details.transform, "Name", 30, TextAnchor.MiddleCenter, HudWidgets.Gold), 0f, 80f, 420f, 44f);
        panel.txtDescription = HudWidgets.At(HudWidgets.Label(details.transform, "Description", 22, TextAnchor.UpperCenter), 0f, -45f, 420f, 190f);
        panel.btnUse = HudWidgets.Button(details.transform, "ButtonUse", "hudItemUse", -105f, -190f, 200f);
        panel.btnDrop = HudWidgets.Button(details.transform, "ButtonDrop", "hudItemDrop", 105f, -190f, 200f);
        window.detailsPanel = panel;
        window.btnClose = HudWidgets.Button(t, "ButtonClose", "hudClose", 0f, -300f);
        return window.gameObject;
    }

    /// <summary>The left half of a list window: rows as wide as the panel, scrolling when more than fit.</summary>
    private static ScrollRect RowList(Transform window)
    {
        var list = UIBuilder.ScrollList(window, "List");
        HudWidgets.At(list.GetComponent<Image>()!, -250f, 10f, 520f, 520f);
        return list;
    }

    /// <summary>A row of a list: the icon, the name and the highlight "Selected"; kept hidden as the list's template.</summary>
    private static GameObject ItemRow(Transform parent)
    {
        var row = UIBuilder.Panel(parent, "ItemRowTemplate", Row);
        var button = row.gameObject.AddComponent<Button>();
        button.targetGraphic = row;
        row.gameObject.AddComponent<LayoutElement>().preferredHeight = 64f;
        var mark = UIBuilder.Stretch(UIBuilder.Panel(row.transform, "Selected", Selected));
        // The highlight and the icon take no pointer hits, so a click on them still reaches the
        // row's button.
        mark.raycastTarget = false;
        mark.gameObject.SetActive(false);
        var icon = UIBuilder.Panel(row.transform, "Icon", Color.white, false);
        icon.rectTransform.SetPlacement(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(40f, 0f), new Vector2(54f, 54f));
        icon.raycastTarget = false;
        var name = HudWidgets.Label(row.transform, "Name", 24, TextAnchor.MiddleLeft);
        // The name is stretched over the row, narrowed by 100 and moved 40 to the right. It
        // therefore starts 90 units from the left, past the icon, which ends at 67, and stops 10
        // before the right edge.
        name.rectTransform.SetPlacement(Vector2.Zero, Vector2.One, new Vector2(40f, 0f), new Vector2(-100f, 0f));
        row.gameObject.SetActive(false);
        return row.gameObject;
    }

    public static GameObject BuildMercenary()
    {
        // Takes the stretched panel of ResultWindow but returns it without a canvas, so it has to
        // be put under one to be drawn.
        var (panel, w) = ResultWindow<GameMercenaryWindow>(nameof(GameMercenaryWindow), "hudMercenaryTitle", new Vector2(1100f, 720f));
        var list = RowList(w);
        panel.listPanel = list.gameObject.AddComponent<MercenaryQuestListPanel>();
        panel.listPanel.GridItems = list.content;
        var row = ItemRow(w);
        // Turns the shared row template into a quest row. The lookups below rely on the names
        // "Selected" and "Name" that ItemRow gives its children, and have to follow if those
        // change.
        var selectable = row.AddComponent<MercenaryQuestSelectablePanel>();
        selectable.btnRow = row.GetComponent<Button>();
        selectable.imgHolderSelected = row.FindByName("Selected");
        selectable.txtQuestTitle = row.FindByName<Text>("Name");
        panel.listPanel.ItemIconPrefab = row;
        var details = HudWidgets.At(UIBuilder.Panel(w, "Details", UIBuilder.FieldColor), 280f, 10f, 460f, 520f);
        var d = details.gameObject.AddComponent<MercenaryQuestDetailsPanel>();
        d.txtQuestTitle = HudWidgets.At(HudWidgets.Label(details.transform, "Title", 28, TextAnchor.MiddleCenter, HudWidgets.Gold), 0f, 210f, 420f, 44f);
        d.txtQuestDescription = HudWidgets.At(HudWidgets.Label(details.transform, "Description", 22, TextAnchor.UpperLeft), 0f, 60f, 420f, 220f);
        HudWidgets.At(HudWidgets.Keyed(details.transform, "XpCaption", "hudRewardXp", 22, TextAnchor.MiddleLeft), -90f, -90f, 220f, 36f);
        d.txtRewardXp = HudWidgets.At(HudWidgets.Label(details.transform, "Xp", 24, TextAnchor.MiddleRight, HudWidgets.Gold), 110f, -90f, 180f, 36f);
        HudWidgets.At(HudWidgets.Keyed(details.transform, "GoldCaption", "hudRewardGold", 22, TextAnchor.MiddleLeft), -90f, -130f, 220f, 36f);
        d.txtRewardGold = HudWidgets.At(HudWidgets.Label(details.transform, "Gold", 24, TextAnchor.MiddleRight, HudWidgets.Gold), 110f, -130f, 180f, 36f);
        d.btnAccept = HudWidgets.Button(details.transform, "ButtonAccept", "hudAccept", 0f, -205f, 300f);
        panel.detailsPanel = d;
        return panel.gameObject;
    }

    public static GameObject BuildNewQuest()
    {
        var window = HudWidgets.Window<GameNewQuestWindow>(null, nameof(GameNewQuestWindow), "hudNewQuestTitle", new Vector2(900f, 720f));
        var t = window.transform;
        window.TxtDialogTitle = t.Find("Title")!.GetComponent<Text>();
        window.TxtQuestTitle = HudWidgets.At(HudWidgets.Label(t, "QuestTitle", 30, TextAnchor.MiddleCenter, HudWidgets.Text), 0f, 250f, 820f, 44f);
        // The dialogue scrolls: each line as high as its wrapped text, across the whole width.
        var lines = UIBuilder.ScrollList(t, "Lines", 4f);
        HudWidgets.At(lines.GetComponent<Image>()!, 0f, 10f, 820f, 400f);
        // The component gets the object that holds the lines and two hidden templates to make them
        // from, a gold one for the speaker and a plain one for the text.
        window.GridDialogues = lines.content;
        window.DialogueTitlePrefab = LineRow(t, "SpeakerTemplate", 24, HudWidgets.Gold);
        window.DialogueTextPrefab = LineRow(t, "LineTemplate", 22, HudWidgets.Text);
        window.btnAccept = HudWidgets.Button(t, "ButtonAccept", "hudAccept", -160f, -290f, 280f);
        window.btnReject = HudWidgets.Button(t, "ButtonCancel", "hudDecline", 160f, -290f, 280f);
        return window.gameObject;
    }

    /// <summary>A column whose buttons close up when some of them are hidden.</summary>
    private static Transform Column(Transform window, float x, float y, float width, float height)
    {
        var column = HudWidgets.At(UIBuilder.Rect(window, "Buttons"), x, y, width, height);
        var layout = column.gameObject.AddComponent<VerticalLayoutGroup>();
        layout.spacing = 12f;
        layout.childAlignment = TextAnchor.UpperCenter;
        // With forced expansion, spare height would be shared out and the buttons would drift
        // apart. Without it they stay together at the top and the rest of the column is empty.
        layout.childForceExpandHeight = false;
        return column;
    }

    private static Button Stacked(Transform column, string name, string captionKey)
    {
        // The column's layout group sets the position, so 0, 0 does not matter. The preferred
        // height of 62 and the column's spacing of 12 make a step of 74 per button.
        var button = HudWidgets.Button(column, name, captionKey, 0f, 0f, 420f);
        button.gameObject.AddComponent<LayoutElement>().preferredHeight = 62f;
        return button;
    }

    private static GameObject LineRow(Transform parent, string name, int size, Color color)
    {
        var label = HudWidgets.Label(parent, name, size, TextAnchor.UpperLeft, color);
        label.horizontalOverflow = HorizontalWrapMode.Wrap;
        label.gameObject.SetActive(false);
        return label.gameObject;
    }

    public static GameObject BuildPause()
    {
        var window = HudWidgets.Window<GamePauseWindow>(null, nameof(GamePauseWindow), "hudPauseTitle", new Vector2(560f, 660f));
        var t = window.transform;
        // Six buttons of 62 with five gaps of 12 need 432 of the 500 units. A seventh would need
        // 506 and run past the column.
        var column = Column(t, 0f, -30f, 420f, 500f);
        window.btnResume = Stacked(column, "ButtonResume", "hudResume");
        window.btnSettings = Stacked(column, "ButtonSettings", "hudSettings");
        window.btnRestartQuest = Stacked(column, "ButtonRestartQuest", "hudRestartQuest");
        window.btnAbandonQuest = Stacked(column, "ButtonAbandonQuest", "hudAbandonQuest");
        window.btnAbandonAct = Stacked(column, "ButtonAbandonAct", "hudAbandonAct");
        window.btnExitGame = Stacked(column, "ButtonExitGame", "hudExitGame");
        // Gives the window direct access to the button's caption. Keyed made that label, so it
        // also carries a ResText with the key "hudExitGame".
        window.txtButtonExitGame = window.btnExitGame.GetComponentInChildren<Text>();
        return window.gameObject;
    }
}
