using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Engine.Language;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Items;

/// <summary>Fills the text widget of its object from the help or interface texts by the key set on it.</summary>
public class ResText : Behaviour
{
    public string? ResourceCode;

    /// <summary>Shown in capitals, upper-cased in the game's language: the text itself is stored in normal case.</summary>
    public bool InCapitals;

    /// <summary>Shows the keyed text of the widget or of the first keyed text below it in capitals from now on.</summary>
    public static T ShowInCapitals<T>(T widget) where T : Component
    {
        var keyed = widget.GetComponentInChildren<ResText>(true);
        if (keyed != null)
        {
            keyed.InCapitals = true;
            keyed.LoadLanguageResource();
        }
        return widget;
    }

    protected override void Awake()
    {
        base.Awake();
        LoadLanguageResource();
    }

    public void LoadLanguageResource()
    {
        if (string.IsNullOrEmpty(ResourceCode))
            return;
        var where = ResourceCode + " ON OBJECT:" + (gameObject != null ? gameObject.name : "NULL");
        try
        {
            // Only a lower-case "help" prefix picks the help texts; "Help..." codes are interface texts.
            var text = ResourceCode.StartsWith("help", StringComparison.Ordinal)
                ? KHelpRes.GetString(ResourceCode)
                : KUIRes.GetString(ResourceCode);
            if (string.IsNullOrEmpty(text))
            {
                LogHelper.LogDebug("RESOURCE STRING IS EMPTY: " + where);
                return;
            }
            if (text == ResourceCode)
                LogHelper.LogDebug("RESOURCE NOT FOUND: " + where);
            var widget = GetComponent<Text>();
            if (widget == null)
            {
                LogHelper.LogDebug("RESOURCE TEXT IS NOT ATTACHED TO TEXT OBJECT: " + where);
                return;
            }
            widget.text = InCapitals ? GameText.Upper(text) : text;
        }
        catch (Exception ex)
        {
            LogHelper.LogCaught(ex, "Error loading resource " + where);
        }
    }
}
