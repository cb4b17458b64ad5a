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
        (stats.txtStatsStr, stats.btnIncreaseStatsStr) = Attribute(t, "Str", "herocreateStr", row);
        (stats.txtStatsDex, stats.btnIncreaseStatsDex) = Attribute(t, "Dex", "herocreateDex", row + 76f);
        (stats.txtStatsInt, stats.btnIncreaseStatsInt) = Attribute(t, "Int", "herocreateInt", row + 152f);
        (stats.txtStatsCon, stats.btnIncreaseStatsCon) = Attribute(t, "Con", "herocreateCon", row + 228f);
        stats.btnStatsCancel = W.KeyButton(t, "btnStatsCancel", "heroStatsCancel", MenuLook.DangerButton, 40f, row + 316f, 480f, 64f);

        float valuesX = 640f;
        Value(t, "Hp", "heroStatsHp", valuesX, rowsTop, out stats.txtCharHp);
        Value(t, "Mp", "heroStatsMp", valuesX, rowsTop + 76f, out stats.txtCharMp);
        Value(t, "Attack", "heroStatsAttack", valuesX, rowsTop + 152f, out stats.txtCharAttack);
        Value(t, "Defense", "heroStatsDefense", valuesX, rowsTop + 228f, out stats.txtCharDefense);
        stats.btnStatsDetails = W.KeyButton(t, "btnStatsDetails", "heroStatsDetails", MenuLook.PrimaryButton, valuesX, rowsTop + 316f, 480f, 64f);

        Details(c, stats, x, y);
        return tab;
    }

    private static (Text, Button) Attribute(Transform t, string name, string key, float y)
    {
        W.Keyed(t, "Label" + name, key, 30, 40f, y, 260f, 64f, TextAnchor.MiddleLeft, MenuLook.Text);
        var value = W.Text(t, "txtStats" + name, 36, 300f, y, 120f, 64f, TextAnchor.MiddleCenter);
        value.fontStyle = FontStyle.Bold;
        var plus = W.KeyButton(t, "btnIncreaseStats" + name, "herocreatePlus", MenuLook.SecondaryButton, 440f, y, 64f, 64f, 38);
        return (value, plus);
    }

    private static void Value(Transform t, string name, string key, float x, float y, out Text? value)
    {
        var well = UIBuilder.Panel(t, "Well" + name, W.Well);
        MenuWidgets.AtTopLeft(well, x, y, 480f, 64f);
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
