/*
 * Replaces one language's text tables with lengthened English ones and checks that the main
 * screens still fit. The constructor registers a made-up table for each entry of
 * TextTableFiles.Tables and then selects that language in the settings, so the scenes opened by
 * the tests load the longer texts. Dispose undoes the registrations and the language change. One
 * test turns the check on itself, with a label known to be too narrow.
 */
using System.Text;
using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Engine.Language;
using Vantor.KeldraARPG1.Scenes;
using Object = Keldra.Engine.Core.Object;

namespace KeldraSaga.Game.Tests.menus.layout;

/// <summary>
/// The main screens in a made-up language whose every text is a third longer than the English one, as German or
/// Russian texts are: no text may run out of its box, and a text cut short must show that it was.
/// </summary>
public sealed class LongerTextsLayoutTests : IDisposable
{
    /// <summary>The made-up texts stand in for one of the game's languages, so that the settings keep it.</summary>
    private const string Pseudo = "ph";
    private readonly string? language = TextCulture.Current;
    /// <summary>
    /// Paths registered by the constructor, kept so that Dispose can take back exactly those.
    /// </summary>
    private readonly List<string> registered = [];
    private readonly MenuTestBed bed = new();

    public LongerTextsLayoutTests()
    {
        foreach ((string name, bool isAutoGen) in TextTableFiles.Tables)
        {
            var english = Resources.Load<TextAsset>(TextTableFiles.LangFolder + TextTableFiles.BaseFile(name, isAutoGen))!;
            string path = TextTableFiles.LangFolder + TextTableFiles.LanguageFile(name, isAutoGen, Pseudo);
            // Built before the registration, so the factory below does not parse and lengthen the
            // table at each call.
            string longer = Lengthen(english.text);
            Resources.Register<TextAsset>(path, () => new TextAsset(longer));
            registered.Add(path);
        }
        // Comes after the loop, so the tables are in place by the time the settings point to their
        // language.
        MenuTestBed.WriteLanguageSettings(bed.PathOf("settings", "usrsettx"), Pseudo);
    }

    public void Dispose()
    {
        // The registrations go first and the tables are reset after the language is restored, so
        // no made-up text is left loaded for later tests.
        foreach (string path in registered)
            Resources.Unregister(path);
        TextCulture.Current = language;
        TextCulture.ResetTables();
        bed.Dispose();
    }

    /// <summary>Made-up words of up to seven letters, as long as asked.</summary>
    private static string Filler(int length)
        => string.Concat(Enumerable.Range(0, Math.Max(0, length)).Select(i => i % 8 == 7 ? ' ' : 'x'));

    /// <summary>Every entry 35 % longer, its placeholders and markup kept.</summary>
    private static string Lengthen(string table)
    {
        var entries = new Dictionary<string, string>();
        TextTableParser.ParseInto(table, entries);
        var text = new StringBuilder();
        foreach ((string key, string value) in entries)
        {
            // Rounded up, so even a one-letter text grows: 10 characters give 3.5, hence 4 extra,
            // written as \"·xxx\". An empty value gives 0 and gets nothing added.
            int extra = (int)Math.Ceiling(value.Length * 0.35);
            // The filler goes after the untouched value, which keeps placeholders and markup
            // valid. The dot marks a made-up text, and the tests look for it to know that the
            // table was loaded.
            text.Append(key).Append('=').Append(value).Append(extra > 0 ? "·" + Filler(extra - 1) : "").Append('\n');
        }
        return text.ToString();
    }

    /// <summary>
    /// Tests the checker: if TextFit missed this label, the other tests here would pass without
    /// proving anything.
    /// </summary>
    [Fact]
    public void ATextRunningOutOfItsBoxIsReported()
    {
        var menu = bed.OpenMenu();
        var label = Vantor.KeldraARPG1.Templates.MenuWidgets.Label(menu.transform, "Probe", 30, TextAnchor.MiddleLeft);
        Vantor.KeldraARPG1.Templates.MenuWidgets.AtTopLeft(label, 0f, 0f, 80f, 40f);
        // With Overflow the text keeps to one line and passes the 80 px box. Switching to Wrap
        // below must clear the report, which shows that it came from the overflow and not from the
        // label as such.
        label.horizontalOverflow = HorizontalWrapMode.Overflow;
        label.text = "Intelligenza straordinaria";
        Assert.Contains(TextFit.Faults(), f => f.Contains("Probe") && f.Contains("runs out"));
        label.horizontalOverflow = HorizontalWrapMode.Wrap;
        Assert.DoesNotContain(TextFit.Faults(), f => f.Contains("Probe"));
    }

    [Fact]
    public void TheMainMenuAndTheSettingsFitLongerTexts()
    {
        var menu = bed.OpenMenu();
        // The dot proves that the button shows a lengthened text; plain English would fit and
        // prove nothing.
        Assert.Contains("·", menu.btnSettings!.GetComponentInChildren<Text>()!.text);
        TextFit.AssertFits("main menu");
        bed.Click(menu.btnSettings!);
        bed.Host.StepSeconds(0.5f);
        TextFit.AssertFits("settings");
    }

    [Fact]
    public void EveryTabOfHeroManagementFitsLongerTexts()
    {
        using var hero = new hero_management.HeroManagementBed();
        // This bed has its own settings path, so the language chosen in the constructor for the
        // other bed has to be written here too, before Open.
        MenuTestBed.WriteLanguageSettings(hero.PathOf("settings", "usrsettx"), Pseudo);
        var scene = hero.Open();
        hero.Host.StepSeconds(0.5f);
        Assert.Contains("·", scene.btnTabStats!.GetComponentInChildren<Text>()!.text);
        TextFit.AssertFits("hero management, attributes");
        // The attributes tab is already open and checked above, so the loop visits the other
        // three, giving each 0.3 s before it is measured.
        foreach (var tab in new[] { scene.btnTabEquipment!, scene.btnTabSpells!, scene.btnTabQuests! })
        {
            tab.onClick.Invoke();
            hero.Host.StepSeconds(0.3f);
            TextFit.AssertFits("hero management, " + tab.name);
        }
    }

    [Fact]
    public void HeroCreationFitsLongerTexts()
    {
        // Needs no settings of its own, because the constructor has already written the language
        // for this bed.
        bed.Open<HeroCreationScene>(HeroCreationScene.SceneName);
        bed.Host.StepSeconds(0.5f);
        TextFit.AssertFits("hero creation");
    }
}
