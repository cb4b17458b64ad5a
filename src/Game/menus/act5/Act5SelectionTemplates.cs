using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Panels;

namespace Vantor.KeldraARPG1.Templates;

/// <summary>The act-5 level row ("Menus/Act5LevelsListItem") and the high-score row ("Menus/Act5ScoresListItem").</summary>
public static class Act5SelectionTemplates
{
    public const string LevelRowPath = "Menus/Act5LevelsListItem";
    public const string ScoreRowPath = "Menus/Act5ScoresListItem";
    public const float LevelRowHeight = 76f;
    public const float RowSpacing = 8f;
    public const float ScoreRowHeight = 40f;

    private static readonly Color Locked = new(0.05f, 0.05f, 0.07f, 0.7f);

    public static void Register()
    {
        Resources.Register(LevelRowPath, BuildLevelRow);
        Resources.Register(ScoreRowPath, () => BuildScoreRow(MenuLook.Row).gameObject);
    }

    public static GameObject BuildLevelRow()
    {
        var frame = MenuWidgets.RootPanel("Act5LevelsListItem", MenuLook.Row);
        frame.gameObject.AddComponent<LayoutElement>().preferredHeight = LevelRowHeight;
        var t = frame.transform;
        var row = frame.gameObject.AddComponent<Act5LevelsListItem>();
        row.button = frame.gameObject.AddComponent<Button>();
        row.button.targetGraphic = frame;
        var selected = UIBuilder.Panel(t, "imgHolderSelected", MenuLook.Gold);
        selected.raycastTarget = false;
        UIBuilder.Stretch(selected);
        UIBuilder.Stretch(UIBuilder.Panel(selected.transform, "Face", MenuLook.RowSelected), 3f).raycastTarget = false;
        row.imgHolderSelected = selected;
        row.txtLevelTitle = MenuWidgets.Label(t, "txtLevelTitle", 32, TextAnchor.MiddleLeft, MenuLook.Gold);
        row.txtLevelTitle.fontStyle = FontStyle.Bold;
        MenuWidgets.AtTopLeft(row.txtLevelTitle, 28f, 8f, 300f, LevelRowHeight - 16f);
        var locked = UIBuilder.Panel(t, "imgHolderLocked", Locked);
        locked.raycastTarget = false;
        UIBuilder.Stretch(locked);
        var padlock = MenuWidgets.Label(locked.transform, "Padlock", 30, TextAnchor.MiddleRight, MenuLook.Muted);
        padlock.text = "\u25A0";
        UIBuilder.Stretch(padlock, 24f);
        row.imgHolderLocked = locked;
        return frame.gameObject;
    }

    public static Act5ScoresListItem BuildScoreRow(Color face)
    {
        var frame = MenuWidgets.RootPanel("Act5ScoresListItem", face);
        frame.gameObject.AddComponent<LayoutElement>().preferredHeight = ScoreRowHeight;
        var t = frame.transform;
        var row = frame.gameObject.AddComponent<Act5ScoresListItem>();
        row.txtRank = MenuWidgets.Label(t, "txtRank", 24, TextAnchor.MiddleLeft);
        row.txtRank.supportRichText = false;
        MenuWidgets.AtTopLeft(row.txtRank, 16f, 0f, 420f, ScoreRowHeight);
        row.txtScore = MenuWidgets.Label(t, "txtScore", 24, TextAnchor.MiddleRight, MenuLook.Gold);
        MenuWidgets.AtTopLeft(row.txtScore, 440f, 0f, 180f, ScoreRowHeight);
        return row;
    }
}
