using Keldra.Engine.UI;

namespace Vantor.KeldraARPG1.Items.Base;

/// <summary>The null-safe text setters that panels and windows share.</summary>
public static class WidgetTexts
{
    public static void SetText(Text? text, string? value)
    {
        if (text != null)
            text.text = value ?? "";
    }

    /// <summary>Shows the widget with a non-empty value; hides it, keeping its old text, for an empty one.</summary>
    public static void SetTextAndActive(Text? text, string? value)
    {
        if (text == null)
            return;
        if (string.IsNullOrEmpty(value))
        {
            text.gameObject.SetActive(false);
            return;
        }
        text.text = value;
        text.gameObject.SetActive(true);
    }
}
