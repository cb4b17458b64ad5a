/*
 * Assembles the splash screen's objects in code and hands the logo and the log text to the
 * SplashScene component, which then runs the timing, the fade and the move to the main menu.
 * PrepareFonts and Build share the size constants, so a changed size stays the same in both. The
 * crest atlas is kept in a static field between builds.
 */
using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Scenes;

namespace Vantor.KeldraARPG1.Templates;

/// <summary>Builds "SplashScene": the game's crest, its title and its line, on the night colour with a warm glow.</summary>
public static class SplashSceneBuilder
{
    private const int TitleSize = 150;
    private const int TaglineSize = 36;
    private const int LogSize = 20;

    private static SpriteAtlas? crest;

    /// <summary>The splash's three text faces and sizes are rasterised while the window opens.</summary>
    public static void PrepareFonts()
    {
        Font.Default.Prepare(true, TitleSize);
        Font.Default.Prepare(false, TaglineSize);
        Font.Default.Prepare(false, LogSize);
    }

    public static void Build(Scene scene)
    {
        var (root, c) = MenuWidgets.SceneRoot(SplashScene.SceneName, "CanvasSplash", 0);
        MenuWidgets.Glow(c, new Vector2(0.5f, 0.55f), 1700f);

        var logo = UIBuilder.Rect(c, "Logo").gameObject.AddComponent<Image>();
        logo.sprite = Crest().GetSprite("Crest");
        logo.raycastTarget = false;
        logo.rectTransform.SetPlacement(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, 170f), new Vector2(220f, 220f));
        // Title, rule and tagline are children of the logo because SplashScene fades a CanvasGroup
        // on the logo object, which takes its children with it. Their negative offsets start from
        // the logo's bottom edge.
        var title = MenuWidgets.Title(logo.transform, "Title", TitleSize, TextAnchor.MiddleCenter);
        title.rectTransform.SetPlacement(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, -150f), new Vector2(1500f, 190f));
        var rule = UIBuilder.Panel(logo.transform, "Rule", MenuLook.Gold, false);
        rule.raycastTarget = false;
        rule.rectTransform.SetPlacement(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, -258f), new Vector2(820f, 2f));
        var tagline = MenuWidgets.KeyedLabel(logo.transform, "Tagline", "menuTagline", TaglineSize, TextAnchor.MiddleCenter, MenuLook.Muted);
        tagline.rectTransform.SetPlacement(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, -305f), new Vector2(1500f, 56f));

        // Parented to the canvas rather than the logo, so the fade leaves it alone; SplashScene
        // hides it on start.
        var log = MenuWidgets.Label(c, "txtLog", LogSize, TextAnchor.MiddleLeft, MenuLook.Muted);
        log.rectTransform.SetPlacement(Vector2.Zero, new Vector2(1f, 0f), new Vector2(0f, 40f), new Vector2(-80f, 40f));

        // SplashScene.LogoGroup uses logoImage without a null check, so the fade needs it filled
        // here.
        var splash = root.AddComponent<SplashScene>();
        splash.logoImage = logo;
        splash.txtLog = log;
    }

    /// <summary>The crest: a gold diamond on a dark tile; made again after a fresh engine has dropped it.</summary>
    private static SpriteAtlas Crest()
    {
        if (crest == null)
            crest = UISprites.CreateIconAtlas("MenuCrest", [("Crest", new IconStyle(IconShape.Diamond, MenuLook.Gold, MenuLook.Gold))], 256);
        return crest;
    }
}
