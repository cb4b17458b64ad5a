using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Controls;
using Vantor.KeldraARPG1.Engine.Language;
using Vantor.KeldraARPG1.Items;
using Vantor.KeldraARPG1.Panels;

namespace Vantor.KeldraARPG1.Templates;

/// <summary>
/// "Canvas_Help": the help overlay, a window with one hidden page per help code; a tap anywhere or its Next button
/// turns the page. The button sits inside the window, where the keyboard and the pad look for the window's controls.
/// </summary>
internal static class HelpTemplate
{
    /// <summary>The help codes the game shows, each a page named after its code with its text under "help" and the code.</summary>
    public static readonly string[] Codes =
    [
        "HelpGame01Bars", "HelpGame02Map", "HelpGame03Move", "HelpGame03Action", "HelpGame08Manage", "HelpGame09LevelUp", "HelpGame10Camera",
        "Help06HeroCreate", "Help07HeroCreate", "Help05Identify", "Help04Sockets",
    ];

    public static GameObject Build()
    {
        var canvas = UIBuilder.Canvas("Canvas_Help", 900);
        var root = UIBuilder.Stretch(UIBuilder.Panel(canvas.transform, "HelpPanel", new Color(0f, 0f, 0f, 0.45f), false));
        var panel = root.gameObject.AddComponent<HelpPanel>();
        var tap = root.gameObject.AddComponent<Button>();
        tap.targetGraphic = root;
        panel.btnBackdrop = tap;
        var window = HudWidgets.Window<BaseUIWindow>(root.transform, "Window", "hudHelpTitle", new Vector2(860f, 420f));
        panel.Win = window;
        foreach (var code in Codes)
        {
            var page = UIBuilder.Stretch(UIBuilder.Rect(window.transform, code), 40f);
            var text = UIBuilder.Stretch(HelpText(page, "help" + code.Substring(4)), 0f);
            text.rectTransform.SetPlacement(Vector2.Zero, Vector2.One, new Vector2(0f, -10f), new Vector2(0f, -80f));
            page.gameObject.SetActive(false);
        }
        HudWidgets.At(HudWidgets.Keyed(window.transform, "Hint", "hudHelpNext", 20, TextAnchor.MiddleLeft, HudWidgets.Gold), -110f, -166f, 560f, 30f);
        panel.btnNext = HudWidgets.Button(window.transform, "ButtonNext", "hudHelpNextButton", 290f, -160f, 220f);
        return canvas.gameObject;
    }

    /// <summary>A page's text from the help table, kept in the language the player picks.</summary>
    private static Text HelpText(Transform page, string key)
    {
        var text = HudWidgets.Label(page, "Text", 28, TextAnchor.MiddleCenter);
        text.text = KHelpRes.GetString(key);
        text.gameObject.AddComponent<ResText>().ResourceCode = key;
        return text;
    }
}
