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
    private const float HeroPanelX = 820f;
    private const float HeroPanelWidth = 580f;
    private const float NameBandHeight = 112f;
    private const float FactsBandHeight = 152f;
    private const float FactWidth = (HeroPanelWidth - 56f) / 2f;

    private static readonly Color SeeThrough = new(MenuLook.Panel.r, MenuLook.Panel.g, MenuLook.Panel.b, 0.18f);
    private static readonly Color BandColour = new(MenuLook.Panel.r, MenuLook.Panel.g, MenuLook.Panel.b, 0.82f);

    /// <summary>
    /// Where the hero stands on a 16:9 screen: across in the middle of the hero panel, feet just above its facts
    /// band, head just below its name band.
    /// </summary>
    public static readonly StageLayout Stage = new((HeroPanelX + HeroPanelWidth / 2f) / 1920f,
        (1080f - (Top + PanelHeight - FactsBandHeight - 50f)) / 1080f, 0.32f);

    public static void Build(Scene scene)
    {
        var (root, c) = MenuWidgets.SceneRoot(MainMenuScene.SceneName, "CanvasMainMenu");
        MenuWidgets.Glow(c, new Vector2(0.5f, 0.92f), 1500f);

        var menu = root.AddComponent<MainMenuScene>();
        menu.TitleRight = TitleRight(c);
        menu.TitleCenter = TitleCenter(c);
        menu.savedSlotsList = SlotList(c, out menu.txtNoSlots);
        menu.heroSummary = HeroPanel(c, out menu.txtHeroName, out menu.txtPlayTime);
        menu.displayEnv = HeroStage(root);
        Buttons(c, menu);
        Footer(c, menu);

        var fade = UIBuilder.Stretch(UIBuilder.Rect(c, "fadeOutImg").gameObject.AddComponent<Image>());
        fade.color = Color.black;
        fade.raycastTarget = false;
        menu.fadeOutImg = fade;

        menu.settingsDlg = Window<SettingsDialog>(root, SettingsDialogTemplate.Path);
        menu.tutorialDlg = Window<TutorialConfirmDialog>(root, QuestionDialogTemplates.TutorialPath);
        menu.reviewDlg = Window<MainReviewDialog>(root, QuestionDialogTemplates.ReviewPath);
        menu.cloudSavesDlg = Window<CloudSavesDialog>(root, CloudSavesDialogTemplates.Path);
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

    /// <summary>
    /// The hero panel: a frame see-through in the middle, where the hero stands on the stage behind it, with the
    /// name, class and level on a band above the figure and the saved facts on a band below its feet.
    /// </summary>
    private static HeroSummaryPanel HeroPanel(Transform c, out Text heroName, out Text playTime)
    {
        var panel = MenuWidgets.FramedPanel(c, "HeroPanel", "menuHeroTitle");
        MenuWidgets.AtTopLeft(panel, HeroPanelX, Top, HeroPanelWidth, PanelHeight);
        OpenFrame(panel);
        var hero = panel.gameObject.AddComponent<HeroSummaryPanel>();

        var noHero = MenuWidgets.KeyedLabel(panel, "txtNoHero", "menuHeroNone", MenuLook.BodyFontSize, TextAnchor.MiddleCenter, MenuLook.Muted);
        MenuWidgets.AtTopLeft(noHero, 20f, PanelHeight / 2f - 30f, HeroPanelWidth - 40f, 60f);
        noHero.gameObject.SetActive(false);
        hero.txtNoHero = noHero;

        var details = UIBuilder.Rect(panel, "Details");
        UIBuilder.Stretch(details, 0f);
        hero.details = details.gameObject;

        var nameBand = Band(details, "NameBand", MenuLook.HeaderHeight + 3f, NameBandHeight);
        var emblem = UIBuilder.Rect(nameBand, "imgClass").gameObject.AddComponent<Image>();
        emblem.raycastTarget = false;
        MenuWidgets.AtTopLeft(emblem, 22f, 20f, 72f, 72f);
        hero.imgClass = emblem;
        heroName = MenuWidgets.Label(nameBand, "txtHeroName", 40, TextAnchor.MiddleLeft);
        heroName.fontStyle = FontStyle.Bold;
        heroName.supportRichText = false;
        MenuWidgets.AtTopLeft(heroName, 112f, 8f, HeroPanelWidth - 130f, 60f);
        hero.txtClassAndLevel = MenuWidgets.Label(nameBand, "txtClassAndLevel", 28, TextAnchor.MiddleLeft, MenuLook.Gold);
        MenuWidgets.AtTopLeft(hero.txtClassAndLevel, 112f, 66f, HeroPanelWidth - 130f, 40f);

        var facts = Band(details, "FactsBand", PanelHeight - 3f - FactsBandHeight, FactsBandHeight);
        hero.txtPlace = Fact(facts, "Place", "menuHeroPlace", 0, 0);
        hero.txtDifficulty = Fact(facts, "Difficulty", "menuHeroDifficulty", 1, 0);
        playTime = Fact(facts, "PlayTime", "menuHeroPlayTime", 0, 1);
        hero.txtSaveTime = Fact(facts, "SaveTime", "menuHeroSaved", 1, 1);
        return hero;
    }

    /// <summary>The stage the hero stands on, the scene's own so it goes with the menu; the menu's night shows behind it.</summary>
    private static HeroDisplayEnv HeroStage(GameObject root)
    {
        var stage = DisplayStageTemplates.BuildHeroStage(Stage);
        stage.transform.SetParent(root.transform, true);
        stage.bgImage?.gameObject.SetActive(false);
        return stage;
    }

    /// <summary>The framed panel's gold face and dark body give way to a faint tint inside four gold edges.</summary>
    private static void OpenFrame(RectTransform panel)
    {
        panel.GetComponent<Image>()!.color = new Color(0f, 0f, 0f, 0f);
        panel.Find("Body")!.GetComponent<Image>()!.color = SeeThrough;
        Edge(panel, "EdgeLeft", Vector2.Zero, new Vector2(0f, 1f), new Vector2(1.5f, 0f), new Vector2(3f, 0f));
        Edge(panel, "EdgeRight", new Vector2(1f, 0f), Vector2.One, new Vector2(-1.5f, 0f), new Vector2(3f, 0f));
        Edge(panel, "EdgeTop", new Vector2(0f, 1f), Vector2.One, new Vector2(0f, -1.5f), new Vector2(0f, 3f));
        Edge(panel, "EdgeBottom", Vector2.Zero, new Vector2(1f, 0f), new Vector2(0f, 1.5f), new Vector2(0f, 3f));
    }

    private static void Edge(Transform panel, string name, Vector2 min, Vector2 max, Vector2 position, Vector2 size)
    {
        var edge = UIBuilder.Panel(panel, name, MenuLook.Gold, false);
        edge.raycastTarget = false;
        edge.rectTransform.SetPlacement(min, max, position, size);
    }

    /// <summary>A dark strip across the panel, inside its frame, that keeps its words readable over the stage.</summary>
    private static Transform Band(Transform parent, string name, float y, float height)
    {
        var band = UIBuilder.Panel(parent, name, BandColour, false);
        band.raycastTarget = false;
        MenuWidgets.AtTopLeft(band, 3f, y, HeroPanelWidth - 6f, height);
        return band.transform;
    }

    /// <summary>A label over its value in one of the facts band's two columns and two rows, the value returned.</summary>
    private static Text Fact(Transform band, string name, string labelKey, int column, int row)
    {
        float x = 28f + column * FactWidth, y = 10f + row * 72f;
        var label = MenuWidgets.KeyedLabel(band, name + "Label", labelKey, 20, TextAnchor.MiddleLeft, MenuLook.Muted);
        MenuWidgets.AtTopLeft(label, x, y, FactWidth - 16f, 26f);
        var value = MenuWidgets.Label(band, "txt" + name, 26, TextAnchor.MiddleLeft);
        MenuWidgets.AtTopLeft(value, x, y + 26f, FactWidth - 16f, 36f);
        return value;
    }

    private static void Buttons(Transform c, MainMenuScene menu)
    {
        var right = MenuWidgets.Column(c, "PanelButtonsRight", MenuLook.ButtonSpacing);
        MenuWidgets.AtTopLeft(right, 1440f, Top, ColumnWidth, PanelHeight);
        var centre = MenuWidgets.Column(c, "PanelButtonsCenter", MenuLook.ButtonSpacing);
        centre.SetPlacement(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -470f - 280f), new Vector2(520f, 560f));
        centre.gameObject.SetActive(false);
        menu.PanelButtonsRight = right.gameObject;
        menu.PanelButtonsCenter = centre.gameObject;

        menu.btnContinueAdventure = MenuWidgets.ColumnButton(right, "btnContinueAdventure", "menuContinue", MenuLook.PrimaryButton);
        menu.btnNewAdventure = MenuWidgets.ColumnButton(right, "btnNewAdventure", "menuNewAdventure", MenuLook.PrimaryButton);
        menu.btnDeleteSlot = MenuWidgets.ColumnButton(right, "btnDeleteSlot", "menuDeleteHero", MenuLook.DangerButton);
        menu.btnSettings = MenuWidgets.ColumnButton(right, "btnSettings", "menuSettings", MenuLook.SecondaryButton);
        menu.btnCloudSavesWithSlots = MenuWidgets.ColumnButton(right, "btnCloudSavesWithSlots", "menuCloudSaves", MenuLook.SecondaryButton);
        menu.btnCloudSavesNoSlots = MenuWidgets.ColumnButton(right, "btnCloudSavesNoSlots", "menuCloudSaves", MenuLook.SecondaryButton);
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
