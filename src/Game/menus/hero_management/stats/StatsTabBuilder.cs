using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Panels;
using W = Vantor.KeldraARPG1.Templates.HeroManagementWidgets;

namespace Vantor.KeldraARPG1.Templates;

/// <summary>Builds the stats tab: the hero's name and level, the four attributes with their plus buttons, the headline values and the details sheet.</summary>
public static class StatsTabBuilder
{
    private const float Width = 1160f;
    private const float Height = W.TabHeight;
    private const float LineHeight = 64f;
    private const float LineGap = 12f;
    private const float ColumnHeight = 4 * LineHeight + 3 * LineGap;

    public static HeroDetailsStatsPanel Build(Transform c, float x, float y)
    {
        var panel = W.Panel(c, "PanelStats", "heroTabStats", x, y, Width, Height);
        var tab = panel.gameObject.AddComponent<HeroDetailsStatsPanel>();
        var stats = panel.gameObject.AddComponent<CharStatsPanel>();
        tab.statsPanel = stats;
        var t = panel.transform;
        float top = MenuLook.HeaderHeight + 24f;

        stats.txtCharName = W.Text(t, "txtCharName", 40, 40f, top, 560f, 56f, TextAnchor.MiddleLeft, MenuLook.Gold);
        stats.txtCharName.fontStyle = FontStyle.Bold;
        stats.btnEditCharName = W.KeyButton(t, "btnEditCharName", "heroRename", MenuLook.SecondaryButton, 610f, top + 2f, 200f, 52f, 22);
        W.Keyed(t, "LabelLevel", "heroLevel", 26, 40f, top + 66f, 140f, 40f);
        stats.txtCharLevel = W.Text(t, "txtCharLevel", 30, 180f, top + 66f, 120f, 40f);
        W.Keyed(t, "LabelXp", "heroXp", 26, 320f, top + 66f, 160f, 40f);
        stats.txtCharXp = W.Text(t, "txtCharXp", 26, 480f, top + 66f, 340f, 40f);

        float rowsTop = top + 140f;
        var points = UIBuilder.Rect(t, "pnlStatsPoints");
        MenuWidgets.AtTopLeft(points, 40f, rowsTop, 520f, 50f);
        W.Keyed(points, "LabelPoints", "heroStatsPoints", 26, 0f, 0f, 360f, 50f);
        stats.txtStatsPoints = W.Text(points, "txtStatsPoints", 34, 360f, 0f, 120f, 50f, TextAnchor.MiddleRight, MenuLook.Gold);
        stats.txtStatsPoints.fontStyle = FontStyle.Bold;
        stats.pnlStatsPoints = points.gameObject;

        float row = rowsTop + 66f;
        var attributes = MenuWidgets.AtTopLeft(MenuWidgets.Column(t, "Attributes", LineGap), 40f, row, 464f, ColumnHeight);
        (stats.txtStatsStr, stats.btnIncreaseStatsStr) = Attribute(attributes, "Str", "herocreateStr");
        (stats.txtStatsDex, stats.btnIncreaseStatsDex) = Attribute(attributes, "Dex", "herocreateDex");
        (stats.txtStatsInt, stats.btnIncreaseStatsInt) = Attribute(attributes, "Int", "herocreateInt");
        (stats.txtStatsCon, stats.btnIncreaseStatsCon) = Attribute(attributes, "Con", "herocreateCon");
        stats.btnStatsCancel = W.KeyButton(t, "btnStatsCancel", "heroStatsCancel", MenuLook.DangerButton, 40f, row + 316f, 480f, 64f);

        float valuesX = 640f;
        var values = MenuWidgets.AtTopLeft(MenuWidgets.Column(t, "Values", LineGap), valuesX, rowsTop, 480f, ColumnHeight);
        Value(values, "Hp", "heroStatsHp", out stats.txtCharHp);
        Value(values, "Mp", "heroStatsMp", out stats.txtCharMp);
        Value(values, "Attack", "heroStatsAttack", out stats.txtCharAttack);
        Value(values, "Defense", "heroStatsDefense", out stats.txtCharDefense);
        stats.btnStatsDetails = W.KeyButton(t, "btnStatsDetails", "heroStatsDetails", MenuLook.PrimaryButton, valuesX, rowsTop + 316f, 480f, 64f);

        Details(c, stats, x, y);
        return tab;
    }

    /// <summary>An attribute's line of the attributes column: its name, its value and its plus button.</summary>
    private static (Text, Button) Attribute(Transform attributes, string name, string key)
    {
        var t = MenuWidgets.Sized(UIBuilder.Rect(attributes, "Line" + name), 464f, LineHeight);
        W.Keyed(t, "Label" + name, key, 30, 0f, 0f, 260f, LineHeight, TextAnchor.MiddleLeft, MenuLook.Text);
        var value = W.Text(t, "txtStats" + name, 36, 260f, 0f, 120f, LineHeight, TextAnchor.MiddleCenter);
        value.fontStyle = FontStyle.Bold;
        var plus = W.KeyButton(t, "btnIncreaseStats" + name, "herocreatePlus", MenuLook.SecondaryButton, 400f, 0f, 64f, LineHeight, 38);
        return (value, plus);
    }

    private static void Value(Transform values, string name, string key, out Text? value)
    {
        var well = MenuWidgets.Sized(UIBuilder.Panel(values, "Well" + name, W.Well), 480f, LineHeight);
        W.Keyed(well.transform, "Label" + name, key, 26, 20f, 0f, 280f, 64f);
        value = W.Text(well.transform, "txtChar" + name, 32, 280f, 0f, 180f, 64f, TextAnchor.MiddleRight, MenuLook.Text);
        value.fontStyle = FontStyle.Bold;
    }

    /// <summary>The details sheet, laid over the lower part of the tab while it is open.</summary>
    private static void Details(Transform c, CharStatsPanel stats, float x, float y)
    {
        var sheet = W.Panel(stats.transform, "pnlStatsDetails", "heroStatsDetails", 0f, 0f, Width, Height);
        var s = sheet.transform;
        stats.gridStatsDetails = W.Lines(s, "gridStatsDetails", 40f, MenuLook.HeaderHeight + 20f, 560f, Height - MenuLook.HeaderHeight - 120f);
        stats.gridInfoDetails = W.Lines(s, "gridInfoDetails", 620f, MenuLook.HeaderHeight + 20f, 500f, Height - MenuLook.HeaderHeight - 120f);
        stats.statsDetailsTextPrefab = Resources.Load<GameObject>(W.TextLineTemplatePath);
        stats.statsInfoTextPrefab = Resources.Load<GameObject>(W.TextLineTemplatePath);
        var close = W.KeyButton(s, "btnCloseDetails", "stdClose", MenuLook.SecondaryButton, Width / 2f - 140f, Height - 90f, 280f, 64f);
        close.onClick.AddListener(stats.ButtonStatsDetailsClicked);
        stats.pnlStatsDetails = sheet.gameObject;
    }
}
