using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Controls;
using Vantor.KeldraARPG1.Panels;
using Vantor.KeldraARPG1.Scenes;
using Object = Keldra.Engine.Core.Object;

namespace Vantor.KeldraARPG1.Templates;

/// <summary>
/// Builds "MainMenuScene": the title, the slot list on the left, the selected hero in the middle, the buttons
/// on the right (or, without slots, the title and buttons in the centre), the version and the controls along
/// the bottom, and the menu's windows over it all.
/// </summary>
public static class MainMenuSceneBuilder
{
    private const float Top = 230f;
    private const float PanelHeight = 760f;
    private const float ColumnWidth = 420f;

    public static void Build(Scene scene)
    {
        MenuWidgets.Camera();
        var root = new GameObject(MainMenuScene.SceneName);
        var canvas = UIBuilder.Canvas("CanvasMainMenu", MenuLook.MenuCanvasOrder);
        canvas.transform.SetParent(root.transform, false);
        var c = canvas.transform;
        MenuWidgets.Glow(c, new Vector2(0.5f, 0.92f), 1500f);

        var menu = root.AddComponent<MainMenuScene>();
        menu.TitleRight = TitleRight(c);
        menu.TitleCenter = TitleCenter(c);
        menu.savedSlotsList = SlotList(c, out menu.txtNoSlots);
        menu.displayEnv = HeroPanel(c, out menu.txtHeroName, out menu.txtPlayTime);
        Buttons(c, menu);
        Footer(c, menu);

        var fade = UIBuilder.Stretch(UIBuilder.Rect(c, "fadeOutImg").gameObject.AddComponent<Image>());
        fade.color = Color.black;
        fade.raycastTarget = false;
        menu.fadeOutImg = fade;

        menu.settingsDlg = Window<SettingsDialog>(root, SettingsDialogTemplate.Path);
        menu.tutorialDlg = Window<TutorialConfirmDialog>(root, QuestionDialogTemplates.TutorialPath);
        menu.reviewDlg = Window<MainReviewDialog>(root, QuestionDialogTemplates.ReviewPath);
        var catalogue = PromotionCatalogue.Current;
        if (catalogue.HasOtherGames)
        {
            menu.vantorGamesDlg = Window<VantorGamesDialog>(root, PromotionDialogTemplates.OtherGamesPath);
            menu.vantorGamesDlg.SetGames(catalogue.OtherGames);
        }
        if (catalogue.HasSequel)
        {
            menu.ksgReleaseDlg = Window<KSGReleaseDialog>(root, PromotionDialogTemplates.SequelPath);
            menu.ksgReleaseDlg.SetCatalogue(catalogue);
        }
        menu.navigator = MenuNavigator.Add(root);
    }

    private static GameObject TitleRight(Transform c)
    {
        var holder = UIBuilder.Rect(c, "TitleRight");
        holder.SetPlacement(new Vector2(0f, 1f), Vector2.One, new Vector2(0f, -112f), new Vector2(-160f, 176f));
        var title = MenuWidgets.Title(holder, "Title", 88, TextAnchor.MiddleLeft);
        title.rectTransform.SetPlacement(new Vector2(0f, 1f), Vector2.One, new Vector2(0f, -58f), new Vector2(0f, 116f));
        var tagline = MenuWidgets.KeyedLabel(holder, "Tagline", "menuTagline", 28, TextAnchor.MiddleRight, MenuLook.Muted);
        tagline.rectTransform.SetPlacement(new Vector2(0f, 1f), Vector2.One, new Vector2(-4f, -70f), new Vector2(-8f, 40f));
        var rule = UIBuilder.Panel(holder, "Rule", MenuLook.Gold, false);
        rule.raycastTarget = false;
        rule.rectTransform.SetPlacement(Vector2.Zero, new Vector2(1f, 0f), new Vector2(0f, 2f), new Vector2(0f, 2f));
        return holder.gameObject;
    }

    private static GameObject TitleCenter(Transform c)
    {
        var holder = UIBuilder.Rect(c, "TitleCenter");
        holder.SetPlacement(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -300f), new Vector2(1400f, 300f));
        var title = MenuWidgets.Title(holder, "Title", 140, TextAnchor.MiddleCenter);
        title.rectTransform.SetPlacement(new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), new Vector2(0f, 40f), new Vector2(0f, 180f));
        var rule = UIBuilder.Panel(holder, "Rule", MenuLook.Gold, false);
        rule.raycastTarget = false;
        rule.rectTransform.SetPlacement(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, -58f), new Vector2(760f, 2f));
        var tagline = MenuWidgets.KeyedLabel(holder, "Tagline", "menuTagline", 34, TextAnchor.MiddleCenter, MenuLook.Muted);
        tagline.rectTransform.SetPlacement(new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), new Vector2(0f, -100f), new Vector2(0f, 50f));
        return holder.gameObject;
    }

    private static SavedSlotsListPanel SlotList(Transform c, out Text noSlots)
    {
        var panel = MenuWidgets.FramedPanel(c, "SavedSlotsList", "menuSlotsTitle");
        MenuWidgets.AtTopLeft(panel, 80f, Top, 700f, PanelHeight);
        var scroll = UIBuilder.ScrollList(panel, "SlotsScroll", 12f);
        scroll.GetComponent<Image>()!.color = new Color(0f, 0f, 0f, 0f);
        scroll.rectTransform.SetPlacement(Vector2.Zero, Vector2.One, new Vector2(0f, -MenuLook.HeaderHeight / 2f - 4f),
            new Vector2(-28f, -MenuLook.HeaderHeight - 30f));
        noSlots = MenuWidgets.KeyedLabel(panel, "txtNoSlots", "menuNoSlots", MenuLook.BodyFontSize, TextAnchor.MiddleCenter, MenuLook.Muted);
        noSlots.rectTransform.SetPlacement(Vector2.Zero, Vector2.One, new Vector2(0f, -MenuLook.HeaderHeight / 2f), new Vector2(-80f, -MenuLook.HeaderHeight));
        noSlots.gameObject.SetActive(false);
        var list = panel.gameObject.AddComponent<SavedSlotsListPanel>();
        list.GridItems = scroll.content;
        list.ItemIconPrefab = Resources.Load<GameObject>(SavedSlotRowTemplate.Path);
        return list;
    }

    private static HeroSummaryPanel HeroPanel(Transform c, out Text heroName, out Text playTime)
    {
        var panel = MenuWidgets.FramedPanel(c, "HeroPanel", "menuHeroTitle");
        MenuWidgets.AtTopLeft(panel, 820f, Top, 580f, PanelHeight);
        var hero = panel.gameObject.AddComponent<HeroSummaryPanel>();
        hero.heroContainer = panel.gameObject;

        var emblem = UIBuilder.Rect(panel, "imgClass").gameObject.AddComponent<Image>();
        emblem.raycastTarget = false;
        MenuWidgets.AtTopLeft(emblem, 226f, MenuLook.HeaderHeight + 40f, 128f, 128f);
        hero.imgClass = emblem;

        heroName = MenuWidgets.Label(panel, "txtHeroName", 48, TextAnchor.MiddleCenter);
        heroName.fontStyle = FontStyle.Bold;
        heroName.supportRichText = false;
        MenuWidgets.AtTopLeft(heroName, 20f, 260f, 540f, 64f);
        hero.txtClassAndLevel = MenuWidgets.Label(panel, "txtClassAndLevel", 30, TextAnchor.MiddleCenter, MenuLook.Gold);
        MenuWidgets.AtTopLeft(hero.txtClassAndLevel, 20f, 326f, 540f, 44f);
        var rule = UIBuilder.Panel(panel, "Rule", new Color(MenuLook.Gold.r, MenuLook.Gold.g, MenuLook.Gold.b, 0.5f), false);
        rule.raycastTarget = false;
        MenuWidgets.AtTopLeft(rule, 60f, 400f, 460f, 2f);

        float y = 430f;
        hero.txtPlace = Fact(panel, "Place", "menuHeroPlace", ref y);
        hero.txtDifficulty = Fact(panel, "Difficulty", "menuHeroDifficulty", ref y);
        playTime = Fact(panel, "PlayTime", "menuHeroPlayTime", ref y);
        hero.txtSaveTime = Fact(panel, "SaveTime", "menuHeroSaved", ref y);
        return hero;
    }

    /// <summary>A label over its value, the value returned; <paramref name="y"/> moves on below it.</summary>
    private static Text Fact(Transform panel, string name, string labelKey, ref float y)
    {
        var label = MenuWidgets.KeyedLabel(panel, name + "Label", labelKey, 22, TextAnchor.MiddleLeft, MenuLook.Muted);
        MenuWidgets.AtTopLeft(label, 60f, y, 460f, 30f);
        var value = MenuWidgets.Label(panel, "txt" + name, 30, TextAnchor.MiddleLeft);
        MenuWidgets.AtTopLeft(value, 60f, y + 30f, 460f, 42f);
        y += 80f;
        return value;
    }

    private static void Buttons(Transform c, MainMenuScene menu)
    {
        var right = MenuWidgets.Column(c, "PanelButtonsRight", MenuLook.ButtonSpacing);
        MenuWidgets.AtTopLeft(right, 1440f, Top, ColumnWidth, PanelHeight);
        var centre = MenuWidgets.Column(c, "PanelButtonsCenter", MenuLook.ButtonSpacing);
        centre.SetPlacement(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -590f - 250f), new Vector2(520f, 500f));
        centre.gameObject.SetActive(false);
        menu.PanelButtonsRight = right.gameObject;
        menu.PanelButtonsCenter = centre.gameObject;

        menu.btnContinueAdventure = MenuWidgets.ColumnButton(right, "btnContinueAdventure", "menuContinue", MenuLook.PrimaryButton);
        menu.btnNewAdventure = MenuWidgets.ColumnButton(right, "btnNewAdventure", "menuNewAdventure", MenuLook.PrimaryButton);
        menu.btnDeleteSlot = MenuWidgets.ColumnButton(right, "btnDeleteSlot", "menuDeleteHero", MenuLook.DangerButton);
        menu.btnSettings = MenuWidgets.ColumnButton(right, "btnSettings", "menuSettings", MenuLook.SecondaryButton);
        menu.btnInfo = MenuWidgets.ColumnButton(right, "btnInfo", "menuAbout", MenuLook.SecondaryButton);
        menu.btnAchievements = MenuWidgets.ColumnButton(right, "btnAchievements", "menuAchievements", MenuLook.SecondaryButton);
        menu.btnMoreGames = MenuWidgets.ColumnButton(right, "btnMoreGames", "menuMoreGames", MenuLook.SecondaryButton);
        menu.btnSequel = MenuWidgets.ColumnButton(right, "btnSequel", "menuSequel", MenuLook.SecondaryButton);
        menu.btnQuitApp = MenuWidgets.ColumnButton(right, "btnQuitApp", "menuQuit", MenuLook.SecondaryButton);
    }

    private static void Footer(Transform c, MainMenuScene menu)
    {
        var version = MenuWidgets.Label(c, "txtVersion", 22, TextAnchor.MiddleLeft, MenuLook.Muted);
        version.rectTransform.SetPlacement(Vector2.Zero, Vector2.Zero, new Vector2(80f + 150f, 50f), new Vector2(300f, 40f));
        menu.txtVersion = version;
        var hint = MenuWidgets.KeyedLabel(c, "ControlsHint", "menuControlsHint", 22, TextAnchor.MiddleCenter, MenuLook.Muted);
        hint.rectTransform.SetPlacement(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 50f), new Vector2(1300f, 40f));
    }

    private static T Window<T>(GameObject root, string path) where T : Component
    {
        var template = Resources.Load<GameObject>(path) ?? throw new InvalidOperationException("Missing template " + path);
        return Object.Instantiate(template, root.transform).GetComponentInChildren<T>(true)
            ?? throw new InvalidOperationException(path + " carries no " + typeof(T).Name);
    }
}
