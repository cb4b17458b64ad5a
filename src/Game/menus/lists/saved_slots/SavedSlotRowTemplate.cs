using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Panels;

namespace Vantor.KeldraARPG1.Templates;

/// <summary>"Menus/SavedSlotRow": one save slot in the list, the hero's name and level over the save time and difficulty.</summary>
public static class SavedSlotRowTemplate
{
    public const string Path = "Menus/SavedSlotRow";
    public const float Height = 104f;

    public static void Register() => Resources.Register(Path, Build);

    public static GameObject Build()
    {
        var back = MenuWidgets.RootPanel("SavedSlotRow", MenuLook.Row);
        var row = back.gameObject;
        row.AddComponent<LayoutElement>().preferredHeight = Height;
        var button = row.AddComponent<Button>();
        button.targetGraphic = back;
        button.colors = MenuLook.ButtonTints;

        var selected = UIBuilder.Stretch(UIBuilder.Panel(row.transform, "imgHolderSelected", MenuLook.RowSelected));
        selected.raycastTarget = false;
        var marker = UIBuilder.Panel(selected.transform, "Marker", MenuLook.Gold, false);
        marker.raycastTarget = false;
        marker.rectTransform.SetPlacement(Vector2.Zero, new Vector2(0f, 1f), new Vector2(4f, 0f), new Vector2(8f, -16f));

        var item = row.AddComponent<SavedSlotsListItem>();
        item.button = button;
        item.imgHolderSelected = selected;
        item.txtHeroName = Text(row.transform, "txtHeroName", 32, TextAnchor.MiddleLeft, MenuLook.Text, new Vector2(28f, 10f), 400f);
        item.txtHeroName.fontStyle = FontStyle.Bold;
        item.txtHeroName.supportRichText = false;
        item.txtHeroLevel = Text(row.transform, "txtHeroLevel", 26, TextAnchor.MiddleRight, MenuLook.Gold, new Vector2(430f, 10f), 0f);
        item.txtSaveTime = Text(row.transform, "txtSaveTime", 22, TextAnchor.MiddleLeft, MenuLook.Muted, new Vector2(28f, 58f), 400f);
        item.txtDifficulty = Text(row.transform, "txtDifficulty", 22, TextAnchor.MiddleRight, MenuLook.Text, new Vector2(430f, 58f), 0f);
        item.txtDifficulty.fontStyle = FontStyle.Bold;
        return row;
    }

    /// <summary>
    /// A line of the row, one and a half times as tall as its letters: from its left edge at <paramref name="at"/>,
    /// as wide as given or to 24 short of the row's right edge.
    /// </summary>
    private static Text Text(Transform row, string name, int size, TextAnchor alignment, Color colour, Vector2 at, float width)
    {
        var text = MenuWidgets.Label(row, name, size, alignment, colour);
        float height = size * 1.5f;
        var rect = text.rectTransform;
        if (width > 0f)
            rect.SetPlacement(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(at.X + width / 2f, -(at.Y + height / 2f)), new Vector2(width, height));
        else
            rect.SetPlacement(new Vector2(0f, 1f), Vector2.One, new Vector2(at.X / 2f - 12f, -(at.Y + height / 2f)), new Vector2(-at.X - 24f, height));
        return text;
    }
}
