/*
 * Creates the widget tree of the equipment tab in code and hands the parts to the panel classes
 * through their public fields. Register ties the row path to BuildRow and has to run before Build,
 * which loads the row template by that path. Build lays out three columns and the compare window,
 * and uses Details for both the third column and the window, so a change to Details shows in both.
 * Positions are measured from the top left of the parent, with y growing downwards. The builder
 * subscribes to no events; the panels wire themselves from the fields filled here.
 */
using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Panels;
using W = Vantor.KeldraARPG1.Templates.HeroManagementWidgets;

namespace Vantor.KeldraARPG1.Templates;

/// <summary>
/// Builds the equipment tab: the nine slot icons beside the hero, the owned pieces of the chosen slot, the
/// details of one piece, the compare window, and the list row template ("Menus/HeroManagement/EquipmentRow").
/// </summary>
public static class EquipmentTabBuilder
{
    public const string RowPath = "Menus/HeroManagement/EquipmentRow";
    public const float RowHeight = 96f;
    private const float SlotSize = 104f;
    private const float Height = W.TabHeight;

    /// <summary>
    /// Label keys by icon position. The order must match HeroDetailsEquipmentPanel.uiSlots, where
    /// position 3 is the secondary weapon slot and is labelled as the shield; a mismatch would put
    /// a label under the wrong slot.
    /// </summary>
    private static readonly string[] SlotKeys =
        ["heroSlotWeapon", "heroSlotBody", "heroSlotGloves", "heroSlotShield", "heroSlotHead", "heroSlotLower", "heroSlotBoots", "heroSlotBelt", "heroSlotAccessories"];

    public static void Register() => Resources.Register(RowPath, BuildRow);

    /// <summary>
    /// The three columns share the tab's width of 1160: 0 to 380, 400 to 760 and 780 to 1160, with
    /// gaps of 20. Widening one means moving the ones to its right.
    /// </summary>
    public static HeroDetailsEquipmentPanel Build(Transform c, Transform root, float x, float y)
    {
        var (holder, tab) = W.Tab<HeroDetailsEquipmentPanel>(c, "PanelEquipment", x, y, 1160f);

        var slots = W.Panel(holder, "PanelSlots", "heroTabEquipmentWorn", 0f, 0f, 380f, Height);
        for (int i = 0; i < 9; i++)
        {
            // Column is i % 3 and row is i / 3 in whole numbers. Steps are 116 across and 148
            // down, so icon 4 stands at x 138, one row below the first. The last column ends at
            // 358, which leaves the same margin of 22 on the right as on the left.
            float sx = 22f + i % 3 * (SlotSize + 12f);
            float sy = MenuLook.HeaderHeight + 30f + i / 3 * (SlotSize + 44f);
            var icon = W.Icon(slots, "EquippedItem" + i, SlotSize);
            MenuWidgets.AtTopLeft(icon, sx, sy, SlotSize, SlotSize);
            // The label is as wide as the column step of 116, so neighbouring labels meet without
            // overlapping. It takes up 30 of the 44 units between two icon rows.
            var label = W.Keyed(slots, "SlotLabel" + i, SlotKeys[i], 18, sx - 6f, sy + SlotSize + 2f, SlotSize + 12f, 30f, TextAnchor.MiddleCenter);
            label.raycastTarget = false;
            // The position in this list is the slot index the tab uses with uiSlots, so icons have
            // to be added in loop order.
            tab.equippedItemsPanels.Add(icon);
        }

        var listFrame = W.Panel(holder, "PanelList", "heroTabEquipmentOwned", 400f, 0f, 360f, Height);
        var scroll = W.Scroll(listFrame, "ItemsScroll", 8f);
        var list = listFrame.gameObject.AddComponent<EquipmentListPanel>();
        list.GridItems = scroll.content;
        // The list uses this object as its row template, through RowTemplate.
        list.ItemIconPrefab = Resources.Load<GameObject>(RowPath);
        tab.listPanel = list;

        var detailsFrame = W.Panel(holder, "PanelDetails", "heroTabEquipmentDetails", 780f, 0f, 380f, Height);
        tab.detailsPanel = Details(detailsFrame, 380f, Height);

        var compare = MenuWidgets.Window<EquipmentCompareWindow>("CanvasCompare", "equipsCompareTitle", new Vector2(460f, 860f));
        // The window comes with its own root object, so it is that root, not the window itself,
        // that is hung under the given parent.
        compare.transform.root.SetParent(root, false);
        var inner = UIBuilder.Rect(compare.transform, "Details");
        // The rectangle spans the window but is shorter by the header's height and moved down by
        // half of it, which leaves the title strip free and keeps the lower edge at the window's
        // bottom. The height passed to Details below is reduced by the same amount.
        inner.SetPlacement(Vector2.Zero, Vector2.One, new Vector2(0f, -MenuLook.HeaderHeight / 2f), new Vector2(0f, -MenuLook.HeaderHeight));
        compare.DetailsPanel = Details(inner, 460f, 860f - MenuLook.HeaderHeight);
        // InitGUI subscribes only to what it finds in the tab's fields, so the icons, list,
        // details and this window all have to be assigned by the time it runs.
        tab.compareDlg = compare;
        return tab;
    }

    /// <summary>A details panel laid out in a column of the given size, placed from its top-left.</summary>
    public static EquipmentDetailsPanel Details(Transform parent, float width, float height)
    {
        // The component sits on the parent object itself, so each column needs a parent of its
        // own.
        var details = parent.gameObject.AddComponent<EquipmentDetailsPanel>();
        float top = MenuLook.HeaderHeight;
        details.txtHeaderTitle = W.Text(parent, "txtHeaderTitle", 22, 20f, top + 6f, width - 40f, 30f, TextAnchor.MiddleCenter, MenuLook.Muted);
        var title = UIBuilder.Rect(parent, "TitleBar");
        MenuWidgets.AtTopLeft(title, 0f, top + 40f, width, 140f);
        details.TitleBar = title.gameObject;
        var iconHolder = UIBuilder.Panel(title, "imgItemIconHolder", MenuLook.Row);
        MenuWidgets.AtTopLeft(iconHolder, 20f, 0f, 120f, 120f);
        details.imgItemIconHolder = iconHolder;
        details.imgItemIcon = UIBuilder.Stretch(UIBuilder.Rect(iconHolder.transform, "imgItemIcon"), 10f).gameObject.AddComponent<Image>();
        details.imgRarity = UIBuilder.Stretch(UIBuilder.Rect(iconHolder.transform, "imgRarity")).gameObject.AddComponent<Image>();
        details.imgItemUnidentified = Unidentified(iconHolder.transform, 60);
        var name = UIBuilder.Rect(parent, "NameBar");
        MenuWidgets.AtTopLeft(name, 150f, top + 40f, width - 160f, 130f);
        details.NameBar = name.gameObject;
        // The text is 10 narrower than the bar, which starts at 150 to clear the icon ending at
        // 140. In a column of 380 that leaves 210 for the name.
        details.txtItemName = W.Text(name, "txtItemName", 26, 0f, 0f, width - 170f, 66f);
        details.txtItemName.fontStyle = FontStyle.Bold;
        details.txtRarity = W.Text(name, "txtRarity", 20, 0f, 66f, width - 170f, 28f);
        details.txtItemCategory = W.Text(name, "txtItemCategory", 20, 0f, 94f, width - 170f, 28f, TextAnchor.MiddleLeft, MenuLook.Muted);

        var stats = UIBuilder.Rect(parent, "StatsBar");
        // The area ends at height - 110, which is 14 above the buttons at height - 96. Both
        // numbers have to move together if the button strip changes.
        MenuWidgets.AtTopLeft(stats, 20f, top + 190f, width - 40f, height - top - 300f);
        details.StatsBar = stats.gameObject;
        var column = W.Lines(stats, "Lines", 0f, 0f, width - 40f, height - top - 300f, 10f);
        var gold = UIBuilder.Rect(column, "Price");
        // Children of this column state their height through a LayoutElement, as the column
        // arranges them; only what lies inside a child is placed by hand.
        gold.gameObject.AddComponent<LayoutElement>().preferredHeight = 32f;
        details.imgGoldIcon = UIBuilder.Rect(gold, "imgGoldIcon").gameObject.AddComponent<Image>();
        details.imgGoldIcon.sprite = UISprites.Circle;
        details.imgGoldIcon.color = MenuLook.Gold;
        MenuWidgets.AtTopLeft(details.imgGoldIcon, 0f, 4f, 24f, 24f);
        details.txtGoldCost = W.Text(gold, "txtGoldCost", 22, 34f, 0f, width - 80f, 32f, TextAnchor.MiddleLeft, MenuLook.Gold);
        var primary = UIBuilder.Rect(column, "pnlPrimaryAttribute");
        primary.gameObject.AddComponent<LayoutElement>().preferredHeight = 34f;
        details.pnlPrimaryAttribute = primary.gameObject;
        details.txtPrimaryAttribute = UIBuilder.Stretch(MenuWidgets.Label(primary, "txtPrimaryAttribute", 24, TextAnchor.MiddleLeft));
        details.txtRequirements = Line(column, "txtRequirements", 20, 56f);
        details.affixesPanel = Sockets(column);
        details.txtAttributes = Line(column, "txtAttributes", 20, 200f);
        details.txtAttributes.alignment = TextAnchor.UpperLeft;

        var need = UIBuilder.Panel(parent, "equipRequirementsPanel", new Color(0.3f, 0.1f, 0.1f, 0.6f));
        // The warning covers height - 200 to height - 116, across the lower end of the stats area
        // and 20 above the buttons. It is shown only when InventoryButtons has something to
        // report.
        MenuWidgets.AtTopLeft(need, 20f, height - 200f, width - 40f, 84f);
        details.equipRequirementsPanel = need.gameObject;
        details.txtEquipStatsRequirements = W.Text(need.transform, "txtEquipStatsRequirements", 20, 12f, 0f, width - 64f, 84f);
        // The single button and the pair occupy the same strip, so a mode should show one or the
        // other. For a width of 380 the single one runs from 20 to 360, and the pair from 20 to
        // 182 and from 198 to 360, with 16 between them.
        details.btnSingle = W.CodeButton(parent, "btnSingle", MenuLook.PrimaryButton, 20f, height - 96f, width - 40f, 72f);
        details.btnDoubleLeft = W.CodeButton(parent, "btnDoubleLeft", MenuLook.SecondaryButton, 20f, height - 96f, (width - 56f) / 2f, 72f);
        details.btnDoubleRight = W.CodeButton(parent, "btnDoubleRight", MenuLook.PrimaryButton, 36f + (width - 56f) / 2f, height - 96f, (width - 56f) / 2f, 72f);
        return details;
    }

    /// <summary>The mark of an unidentified piece: a dark veil with a question mark over its icon.</summary>
    private static Image Unidentified(Transform holder, int size)
    {
        var veil = UIBuilder.Stretch(UIBuilder.Panel(holder, "imgUnidentified", new Color(0f, 0f, 0f, 0.45f)));
        // The veil ignores the pointer so that it doesn't take clicks meant for what lies under
        // it, such as a list row.
        veil.raycastTarget = false;
        var mark = UIBuilder.Stretch(MenuWidgets.Label(veil.transform, "Mark", size, TextAnchor.MiddleCenter, MenuLook.Gold));
        mark.text = "?";
        return veil;
    }

    private static Text Line(Transform column, string name, int size, float height)
    {
        var text = MenuWidgets.Label(column, name, size, TextAnchor.MiddleLeft);
        text.horizontalOverflow = HorizontalWrapMode.Wrap;
        // The height is fixed by the caller and doesn't grow with the text; wrapped text has to
        // fit in it.
        text.gameObject.AddComponent<LayoutElement>().preferredHeight = height;
        return text;
    }

    private static EquipmentAffixesPanel Sockets(Transform column)
    {
        var row = UIBuilder.Rect(column, "affixesPanel");
        row.gameObject.AddComponent<LayoutElement>().preferredHeight = 48f;
        var sockets = row.gameObject.AddComponent<EquipmentAffixesPanel>();
        // Builds four sockets in steps of 56, from x 0 to 212. Each pass adds one socket to Slots
        // and its gem to Gems, so the same index in both lists means the same socket.
        for (int i = 0; i < 4; i++)
        {
            var socket = UIBuilder.Rect(row, "Socket" + i).gameObject.AddComponent<Image>();
            socket.sprite = UISprites.Circle;
            socket.color = new Color(0.1f, 0.1f, 0.12f);
            MenuWidgets.AtTopLeft(socket, i * 56f, 2f, 44f, 44f);
            var gem = UIBuilder.Stretch(UIBuilder.Rect(socket.transform, "Gem"), 4f).gameObject.AddComponent<Image>();
            sockets.Slots.Add(socket.gameObject);
            sockets.Gems.Add(gem);
        }
        return sockets;
    }

    /// <summary>
    /// Builds the row template on request. The frame carries the button, while the images laid over
    /// it ignore the pointer so that a click anywhere on them still reaches the frame.
    /// </summary>
    public static GameObject BuildRow()
    {
        var frame = MenuWidgets.RootPanel("EquipmentRow", MenuLook.Row);
        frame.gameObject.AddComponent<LayoutElement>().preferredHeight = RowHeight;
        var t = frame.transform;
        var selected = UIBuilder.Stretch(UIBuilder.Panel(t, "imgSelected", MenuLook.Gold));
        selected.raycastTarget = false;
        // The inner face is inset by 3 on a gold panel, so a selected row shows a gold border 3
        // wide.
        UIBuilder.Stretch(UIBuilder.Panel(selected.transform, "Face", MenuLook.RowSelected), 3f).raycastTarget = false;
        var button = frame.gameObject.AddComponent<Button>();
        button.targetGraphic = frame;
        button.colors = MenuLook.ButtonTints;
        var holder = UIBuilder.Panel(t, "imgItemIconHolder", W.Well);
        holder.raycastTarget = false;
        MenuWidgets.AtTopLeft(holder, 8f, 8f, 80f, 80f);
        var icon = UIBuilder.Stretch(UIBuilder.Rect(holder.transform, "imgItemIcon"), 6f).gameObject.AddComponent<Image>();
        icon.raycastTarget = false;
        var rarity = UIBuilder.Stretch(UIBuilder.Rect(holder.transform, "imgRarity")).gameObject.AddComponent<Image>();
        rarity.raycastTarget = false;
        var name = W.Text(t, "txtItemName", 22, 100f, 4f, 240f, 34f);
        name.fontStyle = FontStyle.Bold;
        var primary = W.Text(t, "txtPrimaryAttributes", 18, 100f, 38f, 240f, 28f);
        var goldIcon = UIBuilder.Rect(t, "imgGoldIcon").gameObject.AddComponent<Image>();
        goldIcon.sprite = UISprites.Circle;
        goldIcon.color = MenuLook.Gold;
        goldIcon.raycastTarget = false;
        // The coin is centred on the price line: 71 plus half of 16 is 79, and so is 66 plus half
        // of 26.
        MenuWidgets.AtTopLeft(goldIcon, 100f, 71f, 16f, 16f);
        var cost = W.Text(t, "txtGoldCost", 18, 122f, 66f, 200f, 26f, TextAnchor.MiddleLeft, MenuLook.Gold);
        var grayed = UIBuilder.Stretch(UIBuilder.Panel(t, "imgGrayed", new Color(0f, 0f, 0f, 0.5f)));
        grayed.raycastTarget = false;

        var row = frame.gameObject.AddComponent<EquipmentListItemPanel>();
        row.button = button;
        row.imgSelected = selected;
        row.imgItemIconHolder = holder;
        row.imgItemIcon = icon;
        row.imgRarity = rarity;
        row.imgUnidentified = Unidentified(holder.transform, 44);
        row.txtItemName = name;
        row.txtPrimaryAttributes = primary;
        row.imgGoldIcon = goldIcon;
        row.txtGoldCost = cost;
        row.imgGrayed = grayed;
        // The overlay starts hidden to agree with the row's IsGrayed, which begins as false and
        // ignores being set to the value it already has.
        grayed.gameObject.SetActive(false);
        return frame.gameObject;
    }
}
