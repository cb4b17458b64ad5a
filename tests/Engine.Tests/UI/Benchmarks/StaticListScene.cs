using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.UI;

namespace Keldra.Engine.Tests.UI;

/// <summary>
/// The interface load the benchmarks measure: a scrolling list of 300 shop rows (a panel, an icon, a name and a
/// price each) in a canvas, 1,204 elements in all, of which a dozen rows show at a time; or the same 300 rows
/// laid out in a grid that fills the screen and shows all of them at once.
/// </summary>
internal static class StaticListScene
{
    public const int Rows = 300;

    /// <summary>The canvas, the list's frame, viewport and content, and four elements a row.</summary>
    public const int ElementCount = 4 + Rows * 4;

    public static Canvas BuildScrollList(string name = "ShopList")
    {
        Canvas canvas = UIBuilder.Canvas(name);
        ScrollRect list = UIBuilder.ScrollList(canvas.transform, "List");
        UIBuilder.Place(list, new Vector2(0.5f, 0.5f), new Vector2(900f, 800f));
        for (int i = 0; i < Rows; i++)
            Row(list.content!, i, 24).gameObject.AddComponent<LayoutElement>().preferredHeight = 56f;
        return canvas;
    }

    public static Canvas BuildGrid(string name = "ShopGrid")
    {
        Canvas canvas = UIBuilder.Canvas(name);
        RectTransform frame = UIBuilder.Rect(canvas.transform, "Frame");
        UIBuilder.Stretch(frame, 10f);
        RectTransform viewport = UIBuilder.Stretch(UIBuilder.Rect(frame, "Viewport"));
        RectTransform content = UIBuilder.Stretch(UIBuilder.Rect(viewport, "Content"));
        GridLayoutGroup grid = content.gameObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = new Vector2(186f, 32f);
        grid.spacing = new Vector2(4f, 4f);
        grid.constraint = GridConstraint.FixedColumnCount;
        grid.constraintCount = 10;
        for (int i = 0; i < Rows; i++)
            Row(content, i, 16);
        return canvas;
    }

    private static RectTransform Row(Transform parent, int i, int fontSize)
    {
        Image row = UIBuilder.Panel(parent, "Row" + i, i % 2 == 0 ? UIBuilder.PanelColor : UIBuilder.ButtonColor);
        HorizontalLayoutGroup cells = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        cells.padding = new RectOffset(6, 6, 3, 3);
        cells.spacing = 10f;
        cells.childControlWidth = true;
        cells.childControlHeight = true;
        cells.childForceExpandWidth = false;
        Image icon = UIBuilder.Rect(row.transform, "Icon").gameObject.AddComponent<Image>();
        icon.sprite = i % 3 == 0 ? UISprites.Circle : UISprites.RoundedPanel;
        icon.color = new Color(0.3f + i % 5 * 0.1f, 0.5f, 0.8f - i % 4 * 0.1f);
        icon.gameObject.AddComponent<LayoutElement>().preferredWidth = fontSize * 1.6f;
        Text itemName = UIBuilder.Label(row.transform, "Name", $"Item {i}: <b>Sword</b> of the north", fontSize);
        itemName.gameObject.AddComponent<LayoutElement>().flexibleWidth = 1f;
        UIBuilder.Label(row.transform, "Price", $"<color=#f0c000>{i * 7 % 1000} gold</color>", fontSize - 2, TextAnchor.MiddleRight);
        return row.rectTransform;
    }
}
