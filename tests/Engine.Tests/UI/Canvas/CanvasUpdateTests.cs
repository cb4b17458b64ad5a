using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Object = Keldra.Engine.Core.Object;

namespace Keldra.Engine.Tests.UI;

/// <summary>
/// A canvas redoes only what changed, so the typical fault is a change that must show and does not. After every
/// kind of change the kept layout must be what laying out everything from the top gives, and the kept triangles
/// what drawing every graphic afresh gives; and a canvas left alone must do no work at all.
/// </summary>
public sealed class CanvasUpdateTests : IDisposable
{
    private readonly UIFixture _ui = new();
    private readonly RecordingUIRenderer _renderer = new();
    private readonly Canvas _canvas;
    private readonly CountingLayoutGroup _window;
    private readonly ScrollRect _list;

    public CanvasUpdateTests()
    {
        UISystem.WindowPainter = _renderer;
        _canvas = _ui.Canvas("Shop");
        Image window = UIBuilder.Panel(_canvas.transform, "Window", UIBuilder.PanelColor);
        UIBuilder.Place(window, new Vector2(0.3f, 0.5f), new Vector2(700f, 600f));
        _window = window.gameObject.AddComponent<CountingLayoutGroup>();
        _window.padding = new RectOffset(10, 10, 10, 10);
        _window.spacing = 6f;
        _window.childControlWidth = true;
        _window.childControlHeight = true;
        _window.childForceExpandHeight = false;
        window.gameObject.AddComponent<ContentSizeFitter>().verticalFit = FitMode.PreferredSize;
        UIBuilder.Label(window.transform, "Title", "<b>Wares</b>", 36, TextAnchor.MiddleCenter);
        for (int i = 0; i < 4; i++)
            Row(window.transform, i);
        // A tooltip of the window drawn on top of everything: a canvas of its own inside the window's.
        RectTransform tip = UIBuilder.Rect(window.transform, "Tip");
        tip.gameObject.AddComponent<LayoutElement>().ignoreLayout = true;
        tip.SetPlacement(new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(40f, 40f), new Vector2(160f, 60f));
        Canvas tipCanvas = tip.gameObject.AddComponent<Canvas>();
        tipCanvas.overrideSorting = true;
        tipCanvas.sortingOrder = 10;
        UIBuilder.Stretch(UIBuilder.Label(tip, "TipText", "Sharp", 24));

        _list = UIBuilder.ScrollList(_canvas.transform, "List");
        UIBuilder.Place(_list, new Vector2(0.75f, 0.5f), new Vector2(500f, 400f));
        for (int i = 0; i < 20; i++)
            UIBuilder.Label(_list.content!, "Entry" + i, "Entry " + i, 24).gameObject.AddComponent<LayoutElement>().preferredHeight = 40f;

        RectTransform badgeGroup = UIBuilder.Rect(_canvas.transform, "BadgeGroup");
        UIBuilder.Stretch(badgeGroup);
        badgeGroup.gameObject.AddComponent<CanvasGroup>();
        Image badge = UIBuilder.Rect(badgeGroup, "Badge").gameObject.AddComponent<Image>();
        UIBuilder.Place(badge, new Vector2(0.9f, 0.9f), new Vector2(120f, 120f));
        _ui.Step(3);
    }

    public void Dispose()
    {
        UISystem.WindowPainter = null;
        _ui.Dispose();
    }

    /// <summary>Every kind of change, and whether it leaves the picture as it was (a row switched off and on again).</summary>
    public static TheoryData<string, bool> Changes => new()
    {
        { "text", false }, { "font size", false }, { "text colour", false }, { "image colour", false }, { "sprite", false },
        { "fill", false }, { "row switched off", false }, { "row switched on again", true }, { "graphic disabled", false },
        { "anchors", false }, { "moved from outside", false }, { "scaled from outside", false }, { "row added", false },
        { "row removed", false }, { "rows reordered", false }, { "padding changed in place", false }, { "spacing", false },
        { "preferred height", false }, { "scrolled", false }, { "group alpha", false }, { "mask switched off", false },
        { "screen resized", false }, { "moved to another canvas", false },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void After_a_change_the_layout_and_the_triangles_are_what_doing_everything_afresh_gives(string change, bool samePicture)
    {
        AssertUpToDate();
        UIVertex[] before = [.. _canvas.State.Mesh.Vertices];

        Change(change);
        _ui.Step(2);

        Assert.Equal(samePicture, before.SequenceEqual(_canvas.State.Mesh.Vertices));
        AssertUpToDate();
    }

    [Theory]
    [InlineData("text colour")]
    [InlineData("image colour")]
    [InlineData("row switched off")]
    [InlineData("moved from outside")]
    public void A_change_shows_in_the_frame_it_was_made(string change)
    {
        var changer = new GameObject("Changer").AddComponent<ChangeInUpdate>();
        changer.change = () => Change(change);
        _ui.Step();
        AssertUpToDate();
    }

    [Fact]
    public void A_canvas_left_alone_lays_out_and_redraws_nothing()
    {
        int layouts = _window.layouts, texts = _renderer.TextsTessellated, version = _canvas.State.Mesh.Version;
        _ui.Step(10);
        Assert.Equal(layouts, _window.layouts);
        Assert.Equal(texts, _renderer.TextsTessellated);
        Assert.Equal(version, _canvas.State.Mesh.Version);
    }

    [Fact]
    public void A_change_inside_the_list_leaves_the_window_beside_it_alone_and_redraws_only_its_text()
    {
        int layouts = _window.layouts, texts = _renderer.TextsTessellated;
        Find("Entry3").GetComponent<Text>()!.text = "Entry 3!";
        _ui.Step(2);
        Assert.Equal(layouts, _window.layouts);
        Assert.Equal(texts + 1, _renderer.TextsTessellated);
        AssertUpToDate();
    }

    [Theory]
    [InlineData("moved")]
    [InlineData("turned")]
    [InlineData("scaled")]
    public void Moving_turning_or_scaling_a_panel_redraws_it_without_laying_it_out_again(string how)
    {
        int layouts = _window.layouts, version = _canvas.State.Mesh.Version;
        Transform window = _window.transform;
        if (how == "moved")
            window.localPosition += new Vector3(25f, 10f, 0f);
        else if (how == "turned")
            window.localRotation = QuaternionEx.Euler(0f, 0f, 5f);
        else
            window.localScale = new Vector3(0.9f, 0.9f, 1f);
        _ui.Step(2);
        Assert.Equal(layouts, _window.layouts);
        Assert.NotEqual(version, _canvas.State.Mesh.Version);
        AssertUpToDate();
    }

    [Fact]
    public void A_colour_change_redraws_only_that_graphic()
    {
        int layouts = _window.layouts, texts = _renderer.TextsTessellated;
        Find("Row2").transform.Find("Label")!.GetComponent<Text>()!.color = Color.red;
        _ui.Step();
        Assert.Equal(layouts, _window.layouts);
        Assert.Equal(texts + 1, _renderer.TextsTessellated);
    }

    [Fact]
    public void A_new_backend_lays_out_and_draws_every_canvas_afresh()
    {
        var next = new RecordingUIRenderer();
        UISystem.WindowPainter = next;
        _ui.Step(2);
        Assert.Contains(_canvas.State.Mesh, next.Drawn);
        Assert.Contains(_canvas.State.Mesh.Batches, b => ReferenceEquals(b.Texture, next.Glyphs));
        Assert.DoesNotContain(_canvas.State.Mesh.Batches, b => ReferenceEquals(b.Texture, _renderer.Glyphs));
        AssertUpToDate();
    }

    private void Change(string change)
    {
        Transform row1 = Find("Row1").transform;
        Image badge = Find("Badge").GetComponent<Image>()!;
        switch (change)
        {
            case "text":
                row1.Find("Label")!.GetComponent<Text>()!.text = "A much longer name that takes two lines in this narrow row, surely";
                break;
            case "font size":
                Find("Title").GetComponent<Text>()!.fontSize = 52;
                break;
            case "text colour":
                row1.Find("Label")!.GetComponent<Text>()!.color = Color.yellow;
                break;
            case "image colour":
                badge.color = Color.red;
                break;
            case "sprite":
                badge.sprite = UISprites.Circle;
                break;
            case "fill":
                badge.type = ImageType.Filled;
                badge.fillAmount = 0.3f;
                break;
            case "row switched off":
                Find("Row0").SetActive(false);
                break;
            case "row switched on again":
                GameObject row0 = Find("Row0");
                row0.SetActive(false);
                _ui.Step(2);
                row0.SetActive(true);
                break;
            case "graphic disabled":
                Find("Title").GetComponent<Text>()!.enabled = false;
                break;
            case "anchors":
                badge.rectTransform.anchorMin = badge.rectTransform.anchorMax = new Vector2(0.1f, 0.1f);
                break;
            case "moved from outside":
                badge.transform.localPosition += new Vector3(40f, -25f, 0f);
                break;
            case "scaled from outside":
                _window.transform.localScale = new Vector3(0.8f, 0.8f, 1f);
                break;
            case "row added":
                Row(_window.transform, 4);
                break;
            case "row removed":
                Object.Destroy(Find("Row3"));
                break;
            case "rows reordered":
                Find("Row0").transform.SetAsLastSibling();
                break;
            case "padding changed in place":
                _window.padding.left = 60;
                break;
            case "spacing":
                _window.spacing = 30f;
                break;
            case "preferred height":
                row1.GetComponent<LayoutElement>()!.preferredHeight = 120f;
                break;
            case "scrolled":
                _list.verticalNormalizedPosition = 0.4f;
                break;
            case "group alpha":
                Find("BadgeGroup").GetComponent<CanvasGroup>()!.alpha = 0.5f;
                break;
            case "mask switched off":
                _list.viewport!.GetComponent<RectMask2D>()!.enabled = false;
                break;
            case "screen resized":
                Screen.SetResolution(1280, 720);
                break;
            case "moved to another canvas":
                badge.transform.SetParent(_ui.Canvas("Other", 5).transform, false);
                break;
            default:
                throw new ArgumentException(change);
        }
    }

    /// <summary>
    /// The kept layout is a layout at rest (laying everything out from the top moves nothing), and the kept
    /// triangles are the ones every graphic drawn afresh gives. The check leaves what the canvases keep as it was.
    /// </summary>
    private void AssertUpToDate()
    {
        foreach (Canvas canvas in Canvas.All)
        {
            var placements = Placements(canvas);
            for (int i = 0; i < 3; i++)
                LayoutRebuilder.Rebuild(canvas.transform, isRoot: true);
            Assert.Equal(placements, Placements(canvas));

            Graphic[] graphics = canvas.GetComponentsInChildren<Graphic>(true);
            UIGraphicMesh?[] kept = [.. graphics.Select(g => g.Tessellation)];
            foreach (Graphic graphic in graphics)
                graphic.Tessellation = null;
            UIMesh fresh = new CanvasState(canvas).BuildMesh(UISystem.WindowPainter!);
            for (int i = 0; i < graphics.Length; i++)
                graphics[i].Tessellation = kept[i];
            Assert.Equal([.. fresh.Vertices], [.. canvas.State.Mesh.Vertices]);
            Assert.Equal([.. fresh.Batches], [.. canvas.State.Mesh.Batches]);
        }
    }

    private static List<(string, Vector3, Vector3, Vector2, Vector2)> Placements(Canvas canvas)
        => canvas.GetComponentsInChildren<RectTransform>(true)
            .Select(rt => (rt.name, Round(rt.localPosition), Round(rt.localScale), Round(rt.sizeDelta), Round(rt.anchoredPosition)))
            .ToList();

    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3), MathF.Round(v.Z, 3));

    private static Vector2 Round(Vector2 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3));

    private static GameObject Find(string name) => GameObject.Find(name) ?? throw new ArgumentException("no " + name);

    private static void Row(Transform parent, int i)
    {
        Image row = UIBuilder.Panel(parent, "Row" + i, UIBuilder.ButtonColor);
        row.gameObject.AddComponent<LayoutElement>().preferredHeight = 60f;
        HorizontalLayoutGroup cells = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        cells.spacing = 8f;
        cells.childControlWidth = true;
        cells.childControlHeight = true;
        Image icon = UIBuilder.Rect(row.transform, "Icon").gameObject.AddComponent<Image>();
        icon.sprite = UISprites.RoundedPanel;
        icon.gameObject.AddComponent<LayoutElement>().preferredWidth = 48f;
        UIBuilder.Label(row.transform, "Label", "Item " + i, 24).gameObject.AddComponent<LayoutElement>().flexibleWidth = 1f;
    }
}
