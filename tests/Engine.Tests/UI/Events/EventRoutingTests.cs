using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Input;
using Keldra.Engine.UI;

namespace Keldra.Engine.Tests.UI;

public class EventRoutingTests
{
    private static readonly Vector2 Centre = new(960f, 540f);

    private static Button ButtonAt(UIFixture ui, Transform parent, string name, List<string> clicks, Vector2? at = null)
    {
        Button button = UIBuilder.Button(parent, name, name);
        button.rectTransform.SetPlacement(Vector2.Zero, Vector2.Zero, at ?? Centre, new Vector2(200f, 80f));
        button.onClick.AddListener(() => clicks.Add(name));
        return button;
    }

    [Fact]
    public void TheTopMostOfOverlappingButtonsTakesTheClick()
    {
        using var ui = new UIFixture();
        var clicks = new List<string>();
        Canvas canvas = ui.Canvas();
        ButtonAt(ui, canvas.transform, "Below", clicks);
        ButtonAt(ui, canvas.transform, "Above", clicks);
        ui.Step();

        ui.Click(Centre);
        Assert.Equal(["Above"], clicks);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AMouseClickClicksOnceWhetherHeldOverFramesOrPressedAndLetGoBetweenTwo(bool betweenFrames)
    {
        using var ui = new UIFixture();
        var mouse = new Input.ScriptedInputSource { MousePosition = new Vector2(Centre.X, Screen.height - Centre.Y) };
        VirtualInput.Source = mouse;
        EventSystem.current.input = new DeviceUIInput();
        var clicks = new List<string>();
        ButtonAt(ui, ui.Canvas().transform, "Cancel", clicks);
        ui.Step();

        if (betweenFrames)
        {
            mouse.Click(MouseButton.Left);
        }
        else
        {
            mouse.MouseButtons.Add(MouseButton.Left);
            ui.Step(7);
            mouse.MouseButtons.Clear();
        }
        ui.Step(3);
        Assert.Equal(["Cancel"], clicks);
    }

    [Fact]
    public void AHigherSortingOrderWinsWhateverTheCreationOrder()
    {
        using var ui = new UIFixture();
        var clicks = new List<string>();
        Canvas front = ui.Canvas("Front", sortingOrder: 10);
        ButtonAt(ui, front.transform, "Front", clicks);
        Canvas back = ui.Canvas("Back", sortingOrder: 0);
        ButtonAt(ui, back.transform, "Back", clicks);
        ui.Step();

        ui.Click(Centre);
        Assert.Equal(["Front"], clicks);
    }

    [Theory]
    [InlineData("raycaster off")]
    [InlineData("group lets through")]
    [InlineData("not a target")]
    [InlineData("inactive")]
    public void ThePointerPassesThroughWhatDoesNotTakeIt(string how)
    {
        using var ui = new UIFixture();
        var clicks = new List<string>();
        Canvas back = ui.Canvas("Back");
        ButtonAt(ui, back.transform, "Back", clicks);
        Canvas front = ui.Canvas("Front", sortingOrder: 5);
        Button top = ButtonAt(ui, front.transform, "Front", clicks);
        switch (how)
        {
            case "raycaster off": front.GetComponent<GraphicRaycaster>()!.enabled = false; break;
            case "group lets through": front.gameObject.AddComponent<CanvasGroup>().blocksRaycasts = false; break;
            case "not a target": top.targetGraphic!.raycastTarget = false; break;
            default: top.gameObject.SetActive(false); break;
        }
        ui.Step();

        ui.Click(Centre);
        Assert.Equal(["Back"], clicks);
    }

    [Fact]
    public void APressOnTheLabelReachesTheButtonAbove()
    {
        using var ui = new UIFixture();
        var clicks = new List<string>();
        Button button = ButtonAt(ui, ui.Canvas().transform, "Ok", clicks);
        button.GetComponentInChildren<Text>()!.raycastTarget = true;
        ui.Step();

        ui.Click(Centre);
        Assert.Equal(["Ok"], clicks);
    }

    [Theory]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    public void OnlyAnInteractableButtonUnderAnInteractableGroupClicks(bool buttonOn, bool groupOn, bool clicked)
    {
        using var ui = new UIFixture();
        var clicks = new List<string>();
        Canvas canvas = ui.Canvas();
        canvas.gameObject.AddComponent<CanvasGroup>().interactable = groupOn;
        ButtonAt(ui, canvas.transform, "Ok", clicks).interactable = buttonOn;
        ui.Step();

        ui.Click(Centre);
        Assert.Equal(clicked, clicks.Count == 1);
    }

    [Fact]
    public void PressingOneButtonAndReleasingOnAnotherClicksNeither()
    {
        using var ui = new UIFixture();
        var clicks = new List<string>();
        Canvas canvas = ui.Canvas();
        ButtonAt(ui, canvas.transform, "A", clicks, new Vector2(300f, 300f));
        ButtonAt(ui, canvas.transform, "B", clicks, new Vector2(800f, 300f));
        ui.Step();

        ui.Press(new Vector2(300f, 300f));
        ui.MoveTo(new Vector2(800f, 300f));
        ui.Release();
        Assert.Empty(clicks);
    }

    [Fact]
    public void AMaskHidesWhatLiesOutsideItFromThePointer()
    {
        using var ui = new UIFixture();
        var clicks = new List<string>();
        Canvas canvas = ui.Canvas();
        Image window = ui.Box(canvas.transform, "Viewport", new Vector2(400f, 400f), new Vector2(200f, 200f));
        window.gameObject.AddComponent<RectMask2D>();
        window.raycastTarget = false;
        Button inside = UIBuilder.Button(window.transform, "Row", "Row");
        inside.rectTransform.SetPlacement(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, -100f), new Vector2(100f, 100f));
        inside.onClick.AddListener(() => clicks.Add("Row"));
        ui.Step();

        ui.Click(new Vector2(400f, 260f));
        Assert.Empty(clicks);
        ui.Click(new Vector2(400f, 320f));
        Assert.Equal(["Row"], clicks);
    }

    [Fact]
    public void HoverAndPressChangeTheTintAndTellTheInputTheMouseIsBusy()
    {
        using var ui = new UIFixture();
        Button button = ButtonAt(ui, ui.Canvas().transform, "Ok", []);
        ui.Step();

        ui.MoveTo(Centre);
        Assert.Equal(SelectionState.Highlighted, button.currentSelectionState);
        Assert.True(VirtualInput.mouseOverUI);
        Assert.True(EventSystem.current.IsPointerOverGameObject());
        ui.Press(Centre);
        Assert.Equal(SelectionState.Pressed, button.currentSelectionState);
        Assert.Equal(button.colors.pressedColor, button.targetGraphic!.StateTint);
        ui.Release(new Vector2(10f, 10f));
        Assert.Equal(SelectionState.Normal, button.currentSelectionState);
        Assert.False(VirtualInput.mouseOverUI);
    }

    [Fact]
    public void AFailingListenerIsLoggedAndTheOthersStillRun()
    {
        using var ui = new UIFixture();
        var logged = new List<LogType>();
        Debug.Sink = (type, _) => logged.Add(type);
        var clicks = new List<string>();
        Button button = ButtonAt(ui, ui.Canvas().transform, "Ok", clicks);
        button.onClick.AddListener(() => throw new InvalidOperationException("broken handler"));
        button.onClick.AddListener(() => clicks.Add("after"));
        ui.Step();

        ui.Click(Centre);
        Assert.Equal(["Ok", "after"], clicks);
        Assert.Contains(LogType.Exception, logged);
    }
}
