/*
 * Opens each main screen in each shipped language and has TextFit look for texts that do not fit.
 * Cases pairs languages with screen names, and the theory sends each pair to one of three helpers
 * by the bed it needs: the plain menu, hero management or a map with shops. Each helper sets the
 * language before its screen opens, brings the screen up, and confirms or relies on that language
 * before judging the texts. The language is static state, so Dispose puts the earlier one back.
 */
using Keldra.Engine.Core;
using Keldra.Engine.UI;
using KeldraSaga.Game.Tests.menus.hero_management;
using KeldraSaga.Game.Tests.menus.shops;
using Vantor.KeldraARPG1.Common;
using Keldra.Engine.Platform;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Engine.UI;
using Vantor.KeldraARPG1.Game.Scenes;
using Vantor.KeldraARPG1.Panels;
using Vantor.KeldraARPG1.Engine.Language;
using Vantor.KeldraARPG1.Items;
using Vantor.KeldraARPG1.Scenes;
using Object = Keldra.Engine.Core.Object;

namespace KeldraSaga.Game.Tests.menus.layout;

/// <summary>
/// The main screens in each of the game's languages whose texts are shipped: no text runs out of its box, and a
/// text cut short shows that it was.
/// </summary>
public sealed class GameLanguagesLayoutTests : IDisposable
{
    /// <summary>
    /// Candidates, not a promise: a code yields cases once its interface text file exists, so a
    /// language listed here without that file is passed over.
    /// </summary>
    private static readonly string[] Languages = ["it", "fr", "de", "es", "ru", "ph", "ch"];

    /// <summary>
    /// These names are the labels of the switches below and must match them exactly. A name that no
    /// switch knows falls through to OnTheMap, which would then check the bare map under that name.
    /// </summary>
    private static readonly string[] Screens =
    [
        "main menu", "settings", "hero creation", "act selection", "hero management", "shop", "identify", "sockets",
        "store", "hud", "pause", "quest windows", "dialogue",
    ];

    /// <summary>
    /// Read when the instance is created, before the test body changes the language.
    /// </summary>
    private readonly string? language = TextCulture.Current;

    public void Dispose()
    {
        // TextCulture is static and outlives the test, so the language is restored first and the
        // tables are reset after it, lest later tests read this one's texts.
        TextCulture.Current = language;
        TextCulture.ResetTables();
    }

    /// <summary>The languages whose interface texts are shipped.</summary>
    public static IEnumerable<string> ShippedLanguages()
        => Languages.Where(code => File.Exists(Path.Combine(Application.dataPath, TextTableFiles.LangFolder,
            TextTableFiles.LanguageFile("kuires", false, code) + ".txt")));

    /// <summary>
    /// Each shipped language is crossed with all 13 screens, so two shipped languages make 26
    /// cases, each reported by itself.
    /// </summary>
    public static TheoryData<string, string> Cases()
    {
        var data = new TheoryData<string, string>();
        foreach (string code in ShippedLanguages())
        {
            foreach (string screen in Screens)
                data.Add(code, screen);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void EveryMainScreenFitsTheTextsOfTheLanguage(string code, string screen)
    {
        switch (screen)
        {
            case "main menu" or "settings" or "hero creation" or "act selection":
                Menu(code, screen);
                break;
            case "hero management":
                HeroManagement(code);
                break;
            default:
                OnTheMap(code, screen);
                break;
        }
    }

    private static void Menu(string code, string screen)
    {
        using var bed = new MenuTestBed();
        // The settings must name the language before a scene opens, as the texts are filled in
        // from there.
        MenuTestBed.WriteLanguageSettings(bed.PathOf("settings", "usrsettx"), code);
        switch (screen)
        {
            case "main menu":
                bed.OpenMenu();
                break;
            case "settings":
                var menu = bed.OpenMenu();
                bed.Click(menu.btnSettings!);
                bed.Host.StepSeconds(0.5f);
                break;
            case "hero creation":
                bed.Open<HeroCreationScene>(HeroCreationScene.SceneName);
                bed.Host.StepSeconds(0.5f);
                break;
            case "act selection":
                // Act selection needs a saved game with a hero past the tutorial, so that state is
                // built before the scene opens.
                KDContext.CreateNewGameSlot(false);
                var hero = KDContext.CreateNewHero();
                KDContext.InitNewHeroClass(hero, false, false, true);
                KDContext.TutorialCompleted(hero, KDConsts.GameDifficulties.NORMAL);
                // Written once more after the slot and hero are set up, so that the scene starts
                // with the tested language in the settings.
                MenuTestBed.WriteLanguageSettings(bed.PathOf("settings", "usrsettx"), code);
                bed.Open<ActSelectionScene>(ActSelectionScene.SceneName);
                bed.Host.StepSeconds(0.5f);
                break;
        }
        // Guards against a false pass: had the language not been taken up, the check would measure
        // another language's texts.
        Assert.Equal(code, TextCulture.Current);
        TextFit.AssertFits(code + ", " + screen);
    }

    private static void HeroManagement(string code)
    {
        using var hero = new HeroManagementBed();
        MenuTestBed.WriteLanguageSettings(hero.PathOf("settings", "usrsettx"), code);
        var scene = hero.Open();
        hero.Host.StepSeconds(0.5f);
        Assert.Equal(code, TextCulture.Current);
        // The scene opens on the attributes tab, so this tab is checked before the loop clicks
        // through the other three.
        TextFit.AssertFits(code + ", hero management, attributes");
        foreach (var tab in new[] { scene.btnTabEquipment!, scene.btnTabSpells!, scene.btnTabQuests! })
        {
            tab.onClick.Invoke();
            hero.Host.StepSeconds(0.3f);
            TextFit.AssertFits(code + ", hero management, " + tab.name);
        }
    }

    private static void OnTheMap(string code, string screen)
    {
        using var shops = new ShopMapBed(code);
        var map = shops.Map;
        var host = shops.Bed.Host;
        // Cases that break share the checks after the switch. The two dialogue cases return
        // instead, since Dialogue makes its own fit checks.
        switch (screen)
        {
            case "shop":
                shops.Open<ShopScene>(w => w.ButtonShopClicked());
                break;
            case "identify":
                shops.Open<ShopIdentifyScene>(w => w.ButtonIdentifyClick());
                break;
            case "sockets":
                shops.Open<ShopSocketsScene>(w => w.ButtonSocketsClicked());
                break;
            case "store":
                var shop = shops.Open<ShopScene>(w => w.ButtonShopClicked());
                shop.PlayerGoldIthralsPanel_OpenIAPDialog(true);
                // The store may end up with products or with its no-products text, and either is a
                // finished screen to check; the wait allows 5 s for it.
                host.RunUntil(() => Object.FindObjectsOfType<IAPDialog>().Any(d => d.itemsPanels.Count > 0 || d.txtNoProducts!.gameObject.activeSelf), 5f);
                break;
            case "hud":
                // The enemy and level-up panels are put up by hand, so their texts are measured
                // together with the rest of the HUD.
                map.enemyInfoPanel?.SetCharacter(new Enemy(KDConsts.EnemiesTypes.goblin,
                    KDConsts.EnemiesVariants.archer, KDConsts.EnemiesGrades.leader, 2));
                map.levelUpPanel?.gameObject.SetActive(true);
                host.StepSeconds(0.3f);
                break;
            case "pause":
                map.SetGamePaused(true);
                map.pauseDlg!.Show();
                host.StepSeconds(0.3f);
                break;
            case "quest windows":
                map.questCompletedPanel!.ShowQuestCompleted(new KDConsts.TaskCompletedResult { CompletedQuestId = "Q1_01P", RewardGold = 1250, RewardIthrals = 2, RewardXP = 800 });
                host.StepSeconds(0.3f);
                TextFit.AssertFits(code + ", quest completed");
                // TextFit looks at all active texts on screen, so the finished window is hidden
                // before the next one is checked.
                map.questCompletedPanel.gameObject.SetActive(false);
                Dialogue(map, host, code, true);
                return;
            case "dialogue":
                Dialogue(map, host, code, false);
                return;
        }
        // At least one visible label must show exactly the string its resource code gives, which
        // proves that localised texts reached the screen.
        Assert.Contains(Object.FindObjectsOfType<ResText>(), t => t.isActiveAndEnabled && t.GetComponent<Text>()!.text == KUIRes.GetString(t.ResourceCode!));
        Assert.Equal(code, TextCulture.Current);
        TextFit.AssertFits(code + ", " + screen);
    }

    /// <summary>
    /// A quest's opening dialogue, its box then holding the longest line and speaker name of the story, and at its
    /// end the window that offers the quest.
    /// </summary>
    private static void Dialogue(GameScene map, TestHost host, string code, bool offer)
    {
        var quest = QuestsHelper.GetQuestInfo("Q1_03P");
        var task = quest.Tasks[0];
        var engine = DialoguesEngine.GetInstance(map.gameObject, quest, task, true, null, null, null, null, null, true)!;
        engine.StartDialogue();
        // The first characters of a line are enough to know the dialogue is up.
        Assert.True(host.RunUntil(() => engine.DialogueTxtLine!.text.Length > 0, 5f), "the dialogue shows no line");
        if (offer)
        {
            // The offer window is shown directly, without playing the dialogue through to its end.
            engine.WinQuestConfirm!.Show(quest, task);
            host.StepSeconds(0.5f);
            TextFit.AssertFits(code + ", new quest");
            return;
        }
        TextFit.AssertFits(code + ", dialogue");
        var story = KQuestsRes.ResourceManager;
        // LocalizedEntries may be null, in which case the base texts are measured.
        var entries = story.LocalizedEntries ?? story.BaseEntries;
        // Keys with exactly three underscores are taken as spoken lines, so a key shaped like
        // a_b_c_d counts and a_b_c does not. The longest is chosen by character count, markup
        // included.
        engine.DialogueTxtLine!.text = entries.Where(e => e.Key.Count(c => c == '_') == 3).MaxBy(e => e.Value.Length).Value;
        var names = KLocationsRes.ResourceManager.LocalizedEntries ?? KLocationsRes.ResourceManager.BaseEntries;
        engine.DialogueTxtCharName!.text = names.Where(e => e.Key.StartsWith("char_", StringComparison.Ordinal)).MaxBy(e => e.Value.Length).Value;
        // The replaced texts get one step before they are measured.
        host.Step();
        TextFit.AssertFits(code + ", dialogue with the longest line");
    }
}
