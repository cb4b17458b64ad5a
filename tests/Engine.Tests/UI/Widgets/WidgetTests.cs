using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Input;
using Keldra.Engine.UI;

namespace Keldra.Engine.Tests.UI;

public class WidgetTests
{
    [Fact]
    public void AToggleGroupKeepsOneOnAndRefusesToEmptyItself()
    {
        using var ui = new UIFixture();
        Canvas canvas = ui.Canvas();
        ToggleGroup group = canvas.gameObject.AddComponent<ToggleGroup>();
        var toggles = new Toggle[3];
        var changes = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            int index = i;
            toggles[i] = UIBuilder.Toggle(canvas.transform, "T" + i, "T" + i, isOn: i == 0);
            toggles[i].rectTransform.SetPlacement(Vector2.Zero, Vector2.Zero, new Vector2(200f, 100f + 100f * i), new Vector2(200f, 60f));
            toggles[i].group = group;
            toggles[i].onValueChanged.AddListener(on => changes.Add($"{index}:{on}"));
        }
        ui.Step();

        ui.Click(new Vector2(200f, 300f));
        Assert.Equal([false, false, true], toggles.Select(t => t.isOn));
        Assert.Equal(["0:False", "2:True"], changes);
        Assert.True(toggles[2].graphic!.enabled);
        Assert.False(toggles[0].graphic!.enabled);

        ui.Click(new Vector2(200f, 300f));
        Assert.True(toggles[2].isOn);

        group.allowSwitchOff = true;
        ui.Click(new Vector2(200f, 300f));
        Assert.False(group.AnyTogglesOn());
    }

    [Theory]
    [InlineData(0f, 10f, false, 12f, 10f)]
    [InlineData(0f, 10f, false, -3f, 0f)]
    [InlineData(0f, 10f, true, 4.6f, 5f)]
    [InlineData(10f, 0f, false, 4f, 4f)]
    public void ASliderKeepsItsValueInRange(float min, float max, bool whole, float input, float expected)
    {
        using var ui = new UIFixture();
        Slider slider = UIBuilder.Slider(ui.Canvas().transform, "S", 0f, 1f, 0f);
        slider.minValue = min;
        slider.maxValue = max;
        slider.wholeNumbers = whole;
        slider.value = input;
        Assert.Equal(expected, slider.value);
    }

    [Fact]
    public void PressingAndDraggingASliderSetsItsValueAndFill()
    {
        using var ui = new UIFixture();
        Slider slider = UIBuilder.Slider(ui.Canvas().transform, "Volume", 0f, 100f, 0f);
        slider.rectTransform.SetPlacement(Vector2.Zero, Vector2.Zero, new Vector2(530f, 500f), new Vector2(430f, 40f));
        var values = new List<float>();
        slider.onValueChanged.AddListener(values.Add);
        ui.Step();

        // The handle slides over 400 units from x = 330 to 730.
        ui.Press(new Vector2(430f, 500f));
        Assert.Equal(25f, slider.value, 2);
        ui.MoveTo(new Vector2(630f, 505f));
        Assert.Equal(75f, slider.value, 2);
        ui.MoveTo(new Vector2(2000f, 505f));
        ui.Release();
        Assert.Equal(100f, slider.value);
        Assert.Equal(new Vector2(1f, 1f), slider.fillRect!.anchorMax);
        Assert.Equal(3, values.Count);
    }

    [Fact]
    public void TypingGoesInAtTheCaretWithinTheLimit()
    {
        using var ui = new UIFixture();
        InputField field = UIBuilder.InputField(ui.Canvas().transform, "Name", "Name…", characterLimit: 6);
        field.rectTransform.SetPlacement(Vector2.Zero, Vector2.Zero, new Vector2(400f, 400f), new Vector2(400f, 60f));
        var ended = new List<string>();
        field.onEndEdit.AddListener(ended.Add);
        ui.Step();

        ui.Click(new Vector2(400f, 400f));
        Assert.True(field.isFocused);
        ui.Input.Type("Aldr");
        ui.Step();
        ui.Input.PressKey(KeyCode.LeftArrow);
        ui.Step();
        ui.Input.Type("<b>ic");
        ui.Step();
        Assert.Equal("Ald<br", field.text);
        Assert.Equal("Ald<br", field.textComponent!.text);
        Assert.False(field.textComponent.supportRichText);

        ui.Input.PressKey(KeyCode.Backspace);
        ui.Step();
        ui.Input.PressKey(KeyCode.Return);
        ui.Step();
        Assert.Equal("Ald<r", field.text);
        Assert.False(field.isFocused);
        Assert.Equal(["Ald<r"], ended);
    }

    [Fact]
    public void PressingElsewhereEndsEditingAndTheFieldIgnoresKeysAfterwards()
    {
        using var ui = new UIFixture();
        InputField field = UIBuilder.InputField(ui.Canvas().transform, "Name", "", characterLimit: 0);
        field.rectTransform.SetPlacement(Vector2.Zero, Vector2.Zero, new Vector2(400f, 400f), new Vector2(400f, 60f));
        ui.Step();
        ui.Click(new Vector2(400f, 400f));
        ui.Click(new Vector2(1500f, 900f));
        Assert.False(field.isFocused);
        ui.Input.Type("zz");
        ui.Step();
        Assert.Equal("", field.text);
        Assert.True(field.placeholder!.enabled);
    }

    [Theory]
    [InlineData(InputContentType.IntegerNumber, "-12a-3.5", "-1235")]
    [InlineData(InputContentType.DecimalNumber, "3.1.4x", "3.14")]
    [InlineData(InputContentType.Alphanumeric, "ab c_9!", "abc9")]
    [InlineData(InputContentType.Name, "Jean-Luc O'Neil 2", "Jean-Luc O'Neil ")]
    [InlineData(InputContentType.Standard, "any\tthing", "anything")]
    public void TheContentTypeFiltersTypedCharacters(InputContentType type, string typed, string expected)
    {
        using var ui = new UIFixture();
        InputField field = UIBuilder.InputField(ui.Canvas().transform, "F", "");
        field.contentType = type;
        field.ActivateInputField();
        ui.Input.Type(typed);
        ui.Step();
        Assert.Equal(expected, field.text);
    }

    [Fact]
    public void TextSetFromCodeIsCutToTheLimit()
    {
        using var ui = new UIFixture();
        InputField field = UIBuilder.InputField(ui.Canvas().transform, "F", "", characterLimit: 4);
        field.text = "Gandalf";
        Assert.Equal("Gand", field.text);
    }

    [Fact]
    public void TheWheelScrollsAListWithinItsEnds()
    {
        using var ui = new UIFixture();
        ScrollRect list = UIBuilder.ScrollList(ui.Canvas().transform, "List", spacing: 0f);
        list.rectTransform.SetPlacement(Vector2.Zero, Vector2.Zero, new Vector2(500f, 500f), new Vector2(412f, 312f));
        for (int i = 0; i < 10; i++)
            UIBuilder.Label(list.content!, "Row" + i, "Row " + i).gameObject.AddComponent<LayoutElement>().preferredHeight = 100f;
        ui.Step();
        Assert.Equal(1000f, list.content!.rect.height, 1);
        Assert.Equal(1f, list.verticalNormalizedPosition, 3);

        ui.Input.pointerPosition = new Vector2(500f, 500f);
        ui.Input.scrollDelta = new Vector2(0f, -2f);
        ui.Step(2);
        Assert.Equal(80f, list.content.anchoredPosition.Y, 1);
        ui.Input.scrollDelta = new Vector2(0f, -100f);
        ui.Step(2);
        Assert.Equal(700f, list.content.anchoredPosition.Y, 1);
        Assert.Equal(0f, list.verticalNormalizedPosition, 3);
        ui.Input.scrollDelta = new Vector2(0f, 100f);
        ui.Step(2);
        Assert.Equal(0f, list.content.anchoredPosition.Y, 1);
    }

    [Fact]
    public void DraggingAListFromOneOfItsButtonsScrollsAndCancelsTheClick()
    {
        using var ui = new UIFixture();
        ScrollRect list = UIBuilder.ScrollList(ui.Canvas().transform, "List", spacing: 0f);
        list.rectTransform.SetPlacement(Vector2.Zero, Vector2.Zero, new Vector2(500f, 500f), new Vector2(412f, 312f));
        list.inertia = false;
        int clicks = 0;
        for (int i = 0; i < 10; i++)
        {
            Button row = UIBuilder.Button(list.content!, "Row" + i, "Row " + i);
            row.gameObject.AddComponent<LayoutElement>().preferredHeight = 100f;
            row.onClick.AddListener(() => clicks++);
        }
        ui.Step();

        ui.Press(new Vector2(500f, 500f));
        ui.MoveTo(new Vector2(500f, 530f));
        ui.MoveTo(new Vector2(500f, 560f));
        ui.Release();
        Assert.Equal(0, clicks);
        Assert.Equal(60f, list.content!.anchoredPosition.Y, 1);
        ui.Click(new Vector2(500f, 500f));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void BestFitShrinksATextToItsRectangle()
    {
        using var ui = new UIFixture();
        Text label = UIBuilder.Label(ui.Canvas().transform, "Body", "a long line of text that will not fit at forty", 40);
        label.rectTransform.SetPlacement(Vector2.Zero, Vector2.Zero, new Vector2(500f, 500f), new Vector2(300f, 60f));
        label.resizeTextForBestFit = true;
        label.resizeTextMinSize = 10;
        label.resizeTextMaxSize = 40;
        TextLayoutResult layout = label.GetLayout();
        Assert.InRange(layout.FontSize, 10, 39);
        Assert.True(layout.Height <= 60f);
        Assert.Equal(layout.LineCount, layout.Runs.Select(r => r.Y).Distinct().Count());
    }
}
