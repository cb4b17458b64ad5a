/*
 * Drives the settings dialog through its controls and checks three results: what changes at once,
 * what is in the settings file, and what the dialog reports when it closes. Most cases go through
 * OpenSettings, which opens the main menu and clicks its settings button; the last also builds a
 * dialog apart from the menu. KDContext.Settings is the live state and GameSettings.Load() reads
 * the saved one, so the two can disagree while the dialog is open. A small Italian table is
 * registered for each test and removed afterwards.
 */
using Keldra.Engine.Audio;
using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controls;
using Vantor.KeldraARPG1.Domain;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Scenes;
using Vantor.KeldraARPG1.Templates;
using Object = Keldra.Engine.Core.Object;

namespace KeldraSaga.Game.Tests.menus.settings;

public sealed class SettingsDialogTests : IDisposable
{
    private const string ItalianTable = "Lang/it/kuires-it";

    private readonly MenuTestBed bed = new();

    /// <summary>
    /// Both keys give "Impostazioni": one serves the dialog's title, the other the menu's settings
    /// button. Field initialisers run before this body, so the bed already exists when the table is
    /// registered, but no menu is open yet.
    /// </summary>
    public SettingsDialogTests() => Resources.Register<TextAsset>(ItalianTable, () => new TextAsset("settingsTitle=Impostazioni\nmenuSettings=Impostazioni"));

    public void Dispose()
    {
        // The registration lives outside the bed, so it is taken back here; otherwise the two-line
        // table would stay for later tests.
        Resources.Unregister(ItalianTable);
        bed.Dispose();
    }

    private (MainMenuScene Menu, SettingsDialog Dialog) OpenSettings()
    {
        var menu = bed.OpenMenu();
        bed.Click(menu.btnSettings!);
        return (menu, menu.settingsDlg!);
    }

    [Fact]
    public void EachLanguageIsNamedInItsOwnLanguageWhateverTheLanguageInUse()
    {
        var (_, dialog) = OpenSettings();
        // Switching to Italian first shows that the eight names do not follow the language in use:
        // "Deutsch" must not turn into an Italian word.
        bed.Click(dialog.chkLanguageItalian!);
        string Label(Toggle t) => t.GetComponentInChildren<Text>()!.text;
        Assert.Equal(
            ["English", "Italiano", "Français", "Deutsch", "Español", "Русский", "Filipino", "中文"],
            new[]
            {
                dialog.chkLanguageEnglish!, dialog.chkLanguageItalian!, dialog.chkLanguageFrench!, dialog.chkLanguageGerman!,
                dialog.chkLanguageSpanish!, dialog.chkLanguageRussian!, dialog.chkLanguagePhilippines!, dialog.chkLanguageChinese!,
            }.Select(Label));
    }

    [Fact]
    public void MusicSoundAndLanguageApplyWhileOpenAndEverySettingIsSavedOnClosing()
    {
        var (menu, dialog) = OpenSettings();
        var music = MusicManager.Instance!;
        Assert.Equal(KDConsts.Musics.MainMenu, music.PlayingMusic);
        // The same Text object is read again after the switch, so the dialog has to retitle itself
        // in place and not by being rebuilt.
        var title = dialog.GetComponentsInChildren<Text>().First(t => t.name == "Title");
        Assert.Equal("Settings", title.text);

        bed.Click(dialog.chkMusic!);
        Assert.Null(music.PlayingMusic);
        Assert.False(KDContext.Settings.IsMusicOn);

        bed.Click(dialog.chkSfx!);
        Assert.False(KDContext.Settings.IsSoundOn);
        // Looping sources are left out of the check, and sources on inactive objects are included.
        Assert.All(menu.GetComponentsInChildren<AudioSource>(true).Where(s => !s.loop), s => Assert.False(s.enabled));
        Assert.True(dialog.IsSfxChanged);

        bed.Click(dialog.chkLanguageItalian!);
        Assert.Equal("it", KDContext.CurrentCulture);
        Assert.Equal("Impostazioni", title.text);
        Assert.Equal("Impostazioni", menu.btnSettings!.GetComponentInChildren<Text>()!.text);

        bed.Click(dialog.chkQualityLow!);
        bed.Click(dialog.chkRemoveBlood!);
        bed.Click(dialog.chkCameraFar!);
        bed.Click(dialog.chkLimitFPS!);
        // The live setting is already false here while the file still says true, which shows that
        // the click alone wrote nothing.
        Assert.True(GameSettings.Load().IsMusicOn, "the file is written only when the dialog closes");
        bool? closedWith = null;
        // Subscribed before the close button is clicked, so that the event is not missed.
        dialog.SettingsDialogClosed += result => closedWith = result;
        bed.Click(dialog.btnClose!);

        // The variable starts as null and Assert.False rejects null, so this proves both that the
        // event was raised and that it carried false.
        Assert.False(closedWith);
        Assert.True(dialog.IsQualityChanged);
        Assert.True(dialog.IsBloodChanged);
        Assert.True(dialog.IsCameraDistanceChanged);
        Assert.Equal(30, Application.targetFrameRate);
        var saved = GameSettings.Load();
        Assert.False(saved.IsMusicOn);
        Assert.False(saved.IsSoundOn);
        Assert.Equal("it", saved.AppLanguage);
        Assert.Equal(KDConsts.QualitySettings.Low, saved.QualityLevel);
        Assert.Equal(KDConsts.CameraDistanceSettings.Far, saved.CameraDistance);
        Assert.True(saved.IsBloodDisabled);
        Assert.True(saved.IsFPSLimitEnabled);
    }

    [Fact]
    public void TheControlsStartFromTheSettingsFileAndAnOutOfRangeSensitivityIsSavedWithinRange()
    {
        // Must be saved before OpenSettings, because the controls take their state from the file.
        // The sensitivity of 3 lies above the range: the slider shows 1, and 1 is what closing
        // writes back.
        new GameSettings
        {
            IsMusicOn = false, QualityLevel = KDConsts.QualitySettings.Medium, CameraDistance = KDConsts.CameraDistanceSettings.Near,
            IsBloodDisabled = true, AppLanguage = "ru", CameraSensitivity = 3f,
        }.Save();
        var (_, dialog) = OpenSettings();

        Assert.False(dialog.chkMusic!.isOn);
        // IsSoundOn is not set above, so this toggle shows the default of a new GameSettings,
        // which is on.
        Assert.True(dialog.chkSfx!.isOn);
        Assert.Equal([false, true, false], new[] { dialog.chkQualityLow!, dialog.chkQualityMed!, dialog.chkQualityHigh! }.Select(t => t.isOn));
        Assert.Equal([true, false, false], new[] { dialog.chkCameraNear!, dialog.chkCameraDefault!, dialog.chkCameraFar! }.Select(t => t.isOn));
        Assert.True(dialog.chkRemoveBlood!.isOn);
        Assert.True(dialog.chkLanguageRussian!.isOn);
        Assert.False(dialog.chkLanguageEnglish!.isOn);
        Assert.Equal(1f, dialog.sldCameraSensitivity!.value);

        bed.Click(dialog.btnClose!);

        var saved = GameSettings.Load();
        Assert.Equal(1f, saved.CameraSensitivity);
        // Nothing was touched between opening and closing, so no change may be reported, even
        // though the file's values differ from those the other test starts with.
        Assert.False(dialog.IsQualityChanged);
        Assert.False(dialog.IsCameraDistanceChanged);
        Assert.False(dialog.IsBloodChanged);
        Assert.Equal("ru", saved.AppLanguage);
    }

    [Fact]
    public void ChoosingTheLanguageAlreadyInUseReloadsNothing()
    {
        var (_, dialog) = OpenSettings();
        Assert.True(dialog.chkLanguageEnglish!.isOn);
        var title = dialog.GetComponentsInChildren<Text>().First(t => t.name == "Title");
        // A marker: reloading the texts would overwrite it with the translated title, so its
        // survival shows that no reload took place.
        title.text = "changed by hand";

        bed.Click(dialog.chkLanguageEnglish);

        // Clicking the toggle that is already on must not turn it off, or no language would be
        // chosen.
        Assert.True(dialog.chkLanguageEnglish.isOn);
        Assert.Equal("changed by hand", title.text);
        Assert.Equal("en", KDContext.CurrentCulture);
    }

    [Fact]
    public void TheLanguagesShowOnlyWhenOpenedFromTheMainMenuAndOneClosingRaisesOneEvent()
    {
        var (_, fromMenu) = OpenSettings();
        Assert.True(fromMenu.IsFromMainMenu);
        Assert.True(fromMenu.grpLanguage!.activeInHierarchy);

        // This dialog is made straight from its template and not by the menu, so it does not count
        // as opened from there and hides its language group.
        var elsewhere = Object.Instantiate(Resources.Load<GameObject>(SettingsDialogTemplate.Path)!).GetComponentInChildren<SettingsDialog>()!;
        bed.Host.Step();
        int closings = 0;
        elsewhere.SettingsDialogClosed += _ => closings++;
        elsewhere.Show();
        bed.Host.StepSeconds(0.3f);
        Assert.False(elsewhere.grpLanguage!.activeInHierarchy);

        elsewhere.Hide();
        bed.Host.StepSeconds(0.3f);
        // Reports the end of the hiding a further time, by hand. The count must still be one, so a
        // repeated notice for the same closing raises no second event.
        elsewhere.WindowTransitionCompleted(elsewhere, VisualState.Hidden);

        Assert.Equal(1, closings);
    }
}
