/*
 * Registers builders for the act list's row, the replay window and the act pictures under resource
 * paths, so this UI is put together in code. Register has to run before any of those paths is
 * loaded. BuildRow and BuildReplayDialog create the objects and store the labels, images and
 * buttons in the public fields of the ActListItemPanel or ReplayDifficultyDialog on them, which is
 * how those components reach their parts. The pictures share one atlas, kept in a static field
 * after its first use.
 */
using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Controls;
using Vantor.KeldraARPG1.Panels;
using Vantor.KeldraARPG1.Items;

namespace Vantor.KeldraARPG1.Templates;

/// <summary>
/// The act row ("Menus/ActListItem"), the replay difficulty window ("Menus/CanvasWindowReplayDifficulty") and
/// the act pictures "Icons/Acts/act01" to "act04": a glyph and colour of each act's land.
/// </summary>
public static class ActSelectionTemplates
{
    public const string RowPath = "Menus/ActListItem";
    public const string ReplayDialogPath = "Menus/CanvasWindowReplayDifficulty";
    public const float RowHeight = 200f;
    public const float RowSpacing = 14f;

    private static SpriteAtlas? pictures;

    /// <summary>
    /// The order is the order of the acts: index 0 is act 1 and index 3 is act 4. A further entry
    /// adds both a sprite to the atlas and a registered path, since both are made by running over
    /// this array.
    /// </summary>
    private static readonly (IconShape Shape, Color Colour)[] Lands =
    [
        (IconShape.Triangle, new Color(0.42f, 0.7f, 0.36f)),
        (IconShape.Diamond, new Color(0.85f, 0.66f, 0.32f)),
        (IconShape.Star, new Color(0.45f, 0.62f, 0.95f)),
        (IconShape.Cross, new Color(0.86f, 0.34f, 0.3f)),
    ];

    public static void Register()
    {
        Resources.Register(RowPath, BuildRow);
        Resources.Register(ReplayDialogPath, BuildReplayDialog);
        for (int i = 0; i < Lands.Length; i++)
        {
            // A fresh variable for each pass, because the lambda runs later. If it captured i
            // instead, all the lambdas would share the loop's final value of 4 and ask for "act5".
            int act = i + 1;
            Resources.Register(ActListItemPanel.PicturePath(act), () => Pictures().GetSprite("act" + act)!);
        }
    }

    private static SpriteAtlas Pictures()
    {
        // Drawn when the first picture is asked for and then reused. The sprite names count from 1
        // and must stay the same as the "act" + act names that Register looks up.
        if (pictures == null)
            pictures = UISprites.CreateIconAtlas("ActPictures",
                Lands.Select((land, i) => ("act" + (i + 1), new IconStyle(land.Shape, land.Colour, MenuLook.Gold))).ToList(), 160);
        return pictures;
    }

    public static GameObject BuildRow()
    {
        var frame = MenuWidgets.RootPanel("ActListItem", MenuLook.Row);
        frame.gameObject.AddComponent<LayoutElement>().preferredHeight = RowHeight;
        var t = frame.transform;
        var row = frame.gameObject.AddComponent<ActListItemPanel>();

        // The gold panel fills the row and its darker face is inset by 3, which leaves a gold
        // border 3 wide. The face is a child, so switching imgSelected switches both. Neither
        // takes raycasts, so clicks still reach the row.
        var selected = UIBuilder.Panel(t, "imgSelected", MenuLook.Gold);
        selected.raycastTarget = false;
        UIBuilder.Stretch(selected);
        var face = UIBuilder.Stretch(UIBuilder.Panel(selected.transform, "Face", MenuLook.RowSelected), 3f);
        face.raycastTarget = false;
        row.imgSelected = selected.gameObject;

        row.imgAct = UIBuilder.Rect(t, "imgAct").gameObject.AddComponent<Image>();
        row.imgAct.raycastTarget = false;
        // The picture is 160 high at 20 from the top, which leaves 20 below it in the row height
        // of 200. Change these together.
        MenuWidgets.AtTopLeft(row.imgAct, 20f, 20f, 160f, 160f);
        row.txtActTitle = MenuWidgets.Label(t, "txtActTitle", 38, TextAnchor.MiddleLeft, MenuLook.Gold);
        row.txtActTitle.fontStyle = FontStyle.Bold;
        MenuWidgets.AtTopLeft(row.txtActTitle, 200f, 16f, 400f, 50f);
        row.txtActSubtitle = MenuWidgets.Label(t, "txtActSubtitle", 24, TextAnchor.UpperLeft);
        row.txtActSubtitle.horizontalOverflow = HorizontalWrapMode.Wrap;
        MenuWidgets.AtTopLeft(row.txtActSubtitle, 200f, 70f, 380f, 120f);

        // This panel and pnlNotAvailable share the column at x 600, so showing both would overlap
        // them. The builder hides neither.
        var complete = UIBuilder.Rect(t, "pnlComplete");
        MenuWidgets.AtTopLeft(complete, 600f, 10f, 300f, 180f);
        row.pnlComplete = complete.gameObject;
        row.txtActComplete = MenuWidgets.KeyedLabel(complete, "txtActComplete", "actselectCompleted", 26, TextAnchor.MiddleLeft, MenuLook.Gold);
        row.txtActComplete.fontStyle = FontStyle.Bold;
        MenuWidgets.AtTopLeft(row.txtActComplete, 0f, 0f, 300f, 34f);
        // Starts right under the heading of 34. The five facts then lie at 34, 63, 92, 121 and
        // 150, and the last ends at 178, just inside the panel's 180.
        float y = 34f;
        row.txtActCompletePlayTime = Fact(complete, "txtActCompletePlayTime", ref y);
        row.txtActCompletePrimaryQuests = Fact(complete, "txtActCompletePrimaryQuests", ref y);
        row.txtActCompleteSideQuests = Fact(complete, "txtActCompleteSideQuests", ref y);
        row.txtActCompleteMercQuests = Fact(complete, "txtActCompleteMercQuests", ref y);
        row.txtActCompleteFightQuests = Fact(complete, "txtActCompleteFightQuests", ref y);

        var unavailable = MenuWidgets.KeyedLabel(t, "pnlNotAvailable", "actselectNotAvailable", 28, TextAnchor.MiddleCenter, MenuLook.Muted);
        MenuWidgets.AtTopLeft(unavailable, 600f, 60f, 300f, 80f);
        row.pnlNotAvailable = unavailable.gameObject;
        return frame.gameObject;
    }

    /// <summary>
    /// Places one line at y and moves y on by 29, the line's 28 plus a gap of 1, so the order of
    /// the calls is the order on screen.
    /// </summary>
    private static Text Fact(Transform parent, string name, ref float y)
    {
        var text = MenuWidgets.Label(parent, name, 21, TextAnchor.MiddleLeft, MenuLook.Muted);
        MenuWidgets.AtTopLeft(text, 0f, y, 300f, 28f);
        y += 29f;
        return text;
    }

    public static GameObject BuildReplayDialog()
    {
        var dialog = MenuWidgets.Window<ReplayDifficultyDialog>("CanvasWindowReplayDifficulty", "actselectReplayTitle", new Vector2(1100f, 720f));
        var w = dialog.transform;
        // The choices follow the order of these calls, easiest first, and not the numbers of the
        // result enum. They start at 30, 134, 238 and 342 below the header.
        float y = MenuLook.HeaderHeight + 30f;
        (dialog.btnEasy, dialog.txtDifficultyEasy) = Choice(w, "btnEasy", "herocreateEasy", ref y);
        (dialog.btnNormal, dialog.txtDifficultyNormal) = Choice(w, "btnNormal", "herocreateNormal", ref y);
        (dialog.btnHardcore, dialog.txtDifficultyHardcore) = Choice(w, "btnHardcore", "herocreateHardcore", ref y);
        (dialog.btnNightmare, dialog.txtDifficultyNightmare) = Choice(w, "btnNightmare", "herocreateNightmare", ref y);
        dialog.btnCancel = ResText.ShowInCapitals(MenuWidgets.Button(w, "ButtonCancel", "actselectCancel", MenuLook.SecondaryButton, 26));
        // Placed from the window's bottom edge and not from y, so a further choice would not push
        // it down but grow towards it.
        dialog.btnCancel.rectTransform.SetPlacement(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 60f), new Vector2(280f, 72f));
        // The window component need not sit on the topmost object, so the root is returned to hand
        // over the whole tree.
        return dialog.transform.root.gameObject;
    }

    /// <summary>
    /// Builds one difficulty: the button from x 40 to 300 and its wrapping text from 320 to 1060,
    /// 40 short of the window's width of 1100. The text stays without a key here because the dialog
    /// fills it in Show. Each row moves y by 104, its height of 84 plus a gap of 20.
    /// </summary>
    private static (Button, Text) Choice(Transform window, string name, string key, ref float y)
    {
        var button = MenuWidgets.Button(window, name, key, MenuLook.PrimaryButton, 26);
        MenuWidgets.AtTopLeft(button, 40f, y, 260f, 84f);
        var text = MenuWidgets.Label(window, name + "Text", 22, TextAnchor.MiddleLeft, MenuLook.Text);
        text.horizontalOverflow = HorizontalWrapMode.Wrap;
        MenuWidgets.AtTopLeft(text, 320f, y, 740f, 84f);
        y += 104f;
        return (button, text);
    }
}
