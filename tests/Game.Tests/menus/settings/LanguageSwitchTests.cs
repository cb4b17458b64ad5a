/*
 * Compares two snapshots of the text on screen: one taken after a language is picked in an open
 * settings dialog, the other after the same screen is opened in that language from the start. Each
 * theory runs once per shipped code, over the main menu or over a map. Screen() keys each text by
 * its place in the object tree, so the two snapshots can be matched entry by entry. The first bed
 * is disposed before the second is made, and TextCulture is static, so Dispose puts the culture
 * back.
 */
using Keldra.Engine.Core;
using Keldra.Engine.UI;
using KeldraSaga.Game.Tests.menus.layout;
using KeldraSaga.Game.Tests.menus.shops;
using Vantor.KeldraARPG1.Engine.Language;
using Vantor.KeldraARPG1.Templates;
using Vantor.KeldraARPG1.Controls;
using Object = Keldra.Engine.Core.Object;

namespace KeldraSaga.Game.Tests.menus.settings;

/// <summary>
/// A language picked in the settings dialog changes every text on screen at once: the screen then reads as it
/// does when it is opened in that language.
/// </summary>
public sealed class LanguageSwitchTests : IDisposable
{
    /// <summary>
    /// Read while the test object is built, before a test can change the culture. xUnit builds a
    /// new object for each case, so each case restores the value it found.
    /// </summary>
    private readonly string? language = TextCulture.Current;

    public void Dispose()
    {
        // The culture goes back first, so that the tables are reset with the restored language
        // already current.
        TextCulture.Current = language;
        TextCulture.ResetTables();
    }

    public static TheoryData<string> Languages()
    {
        var data = new TheoryData<string>();
        foreach (string code in GameLanguagesLayoutTests.ShippedLanguages())
            data.Add(code);
        return data;
    }

    /// <summary>The main menu with a saved hero chosen, its settings dialog open, in the language given.</summary>
    private static (MenuTestBed Bed, SettingsDialog Dialog) MenuWithSettings(string code)
    {
        // The hero and the language file are written between making the bed and opening the menu,
        // so the menu finds both when it opens. The caller owns the returned bed and must dispose
        // it.
        var bed = new MenuTestBed();
        HeroSlotFixture.Save("Ilsa", true, false);
        MenuTestBed.WriteLanguageSettings(bed.PathOf("settings", "usrsettx"), code);
        var menu = bed.OpenMenu();
        bed.Click(menu.btnSettings!);
        bed.Host.StepSeconds(0.5f);
        return (bed, menu.settingsDlg!);
    }

    /// <summary>
    /// An unlisted code falls through to the Chinese toggle. A newly shipped language therefore
    /// needs its own arm: without one the wrong toggle is switched and the check of
    /// TextCulture.Current fails.
    /// </summary>
    private static Toggle ToggleOf(SettingsDialog dialog, string code) => (code switch
    {
        "it" => dialog.chkLanguageItalian,
        "fr" => dialog.chkLanguageFrench,
        "de" => dialog.chkLanguageGerman,
        "es" => dialog.chkLanguageSpanish,
        "ru" => dialog.chkLanguageRussian,
        "ph" => dialog.chkLanguagePhilippines,
        _ => dialog.chkLanguageChinese,
    })!;

    /// <summary>Every text on screen by where it stands in the object tree.</summary>
    private static Dictionary<string, string> Screen()
    {
        var texts = new Dictionary<string, string>();
        foreach (Text text in Object.FindObjectsOfType<Text>())
        {
            if (!text.isActiveAndEnabled)
                continue;
            // Walks from the text up to the root, inserting each name at the front, so a key reads
            // root first, as in "Canvas#0/Panel#2/Title#1". The sibling index keeps siblings of
            // the same name apart.
            var path = new List<string>();
            for (var t = text.transform; t != null; t = t.parent)
                path.Insert(0, t.name + "#" + t.GetSiblingIndex());
            texts[string.Join("/", path)] = text.text;
        }
        return texts;
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void PickingALanguageInTheSettingsChangesEveryTextOfTheMainMenuAtOnce(string code)
    {
        Dictionary<string, string> switched;
        var (bed, dialog) = MenuWithSettings("en");
        using (bed)
        {
            var toggle = ToggleOf(dialog, code);
            bed.Click(toggle);
            bed.Host.StepSeconds(0.5f);
            Assert.Equal(code, TextCulture.Current);
            // Taken inside the using block, while the switched menu still exists.
            switched = Screen();
        }
        var (fresh, _) = MenuWithSettings(code);
        using (fresh)
        {
            var opened = Screen();
            // Only places found in both snapshots are compared. A text present on one side alone
            // is left to the count check below, and each mismatch is listed with both wordings.
            var stale = opened.Where(e => switched.TryGetValue(e.Key, out var was) && was != e.Value)
                .Select(e => e.Key + ": \"" + switched[e.Key] + "\" where the " + code + " screen shows \"" + e.Value + "\"").ToList();
            Assert.True(stale.Count == 0, string.Join("\n", stale));
            // The counts may differ by two at most, either way: 40 against 42 passes, 40 against
            // 43 fails. This catches a screen that lost or gained texts, which the comparison by
            // key passes over.
            Assert.True(switched.Count >= opened.Count - 2 && opened.Count >= switched.Count - 2, switched.Count + " texts after the switch, " + opened.Count + " when opened in " + code);
        }
    }

    /// <summary>The map's interface with its settings dialog opened from the pause window.</summary>
    private static SettingsDialog MapSettings(ShopMapBed shops)
    {
        var map = shops.Map;
        var host = shops.Bed.Host;
        map.activeTaskPanel?.gameObject.SetActive(true);
        map.SetGamePaused(true);
        // The settings are reached through the pause window's own handler, with time stepped after
        // each window so that it can open before the next action.
        map.pauseDlg!.Show();
        host.StepSeconds(0.3f);
        map.pauseDlg.ButtonSettingsClicked();
        host.StepSeconds(0.5f);
        Assert.True(map.settingsDlg!.IsOpen);
        return map.settingsDlg;
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void PickingALanguageInTheSettingsOnAMapChangesEveryTextOfItsInterfaceAtOnce(string code)
    {
        SettingsDialogTemplate.Register();
        Dictionary<string, string> switched;
        using (var shops = new ShopMapBed("en"))
        {
            // Sets the toggle's value directly, where the main menu test sends a click.
            ToggleOf(MapSettings(shops), code).isOn = true;
            shops.Bed.Host.StepSeconds(0.5f);
            Assert.Equal(code, TextCulture.Current);
            switched = Screen();
        }
        using var fresh = new ShopMapBed(code);
        MapSettings(fresh);
        var opened = Screen();
        var stale = opened.Where(e => switched.TryGetValue(e.Key, out var was) && was != e.Value)
            .Select(e => e.Key + ": \"" + switched[e.Key] + "\" where the " + code + " map shows \"" + e.Value + "\"").ToList();
        Assert.True(stale.Count == 0, string.Join("\n", stale));
        Assert.True(switched.Count >= opened.Count - 2 && opened.Count >= switched.Count - 2, switched.Count + " texts after the switch, " + opened.Count + " when opened in " + code);
    }
}
