using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controls;
using Vantor.KeldraARPG1.Engine.Language;
using Vantor.KeldraARPG1.Items;

namespace Vantor.KeldraARPG1.Templates;

/// <summary>
/// "Menus/CanvasWindowSettings": the settings window. Sound, graphics and camera on the left; the languages
/// on the right, shown only when the dialog is opened from the main menu; the close button below.
/// </summary>
public static class SettingsDialogTemplate
{
    public const string Path = "Menus/CanvasWindowSettings";

    private static readonly Vector2 Size = new(1240f, 880f);
    private const float Left = 60f;
    private const float Right = 680f;
    private const float ColumnWidth = 520f;
    private const float RowHeight = 52f;
    private const float CheckHeight = 48f;

    /// <summary>The same window for a running map, which puts it into an overlay canvas of its own.</summary>
    public const string MapPath = "GameScene/UI/" + nameof(SettingsDialog);

    public static void Register()
    {
        Resources.Register(Path, Build);
        Resources.Register(MapPath, BuildForMap);
    }

    private static GameObject BuildForMap()
    {
        var canvas = Build();
        var window = canvas.GetComponentInChildren<SettingsDialog>(true)!.gameObject;
        window.transform.SetParent(null, false);
        window.name = nameof(SettingsDialog);
        Keldra.Engine.Core.Object.DestroyImmediate(canvas);
        return window;
    }

    public static GameObject Build()
    {
        var dialog = MenuWidgets.Window<SettingsDialog>("CanvasWindowSettings", "settingsTitle", Size);
        var w = dialog.transform;

        float y = MenuLook.HeaderHeight + 34f;
        Section(w, "SoundTitle", "settingsSound", Left, y);
        dialog.chkMusic = Wide(Check(w, "chkMusic", "settingsMusic"), y += 54f);
        dialog.chkSfx = Wide(Check(w, "chkSfx", "settingsSfx"), y += RowHeight);

        Section(w, "QualityTitle", "settingsQuality", Left, y += 78f);
        var quality = Group(w, "grpQuality");
        var qualities = ChoiceRow(w, "QualityChoices", y += 54f);
        dialog.chkQualityLow = Choice(Check(qualities, "chkQualityLow", "settingsQualityLow", quality));
        dialog.chkQualityMed = Choice(Check(qualities, "chkQualityMed", "settingsQualityMed", quality));
        dialog.chkQualityHigh = Choice(Check(qualities, "chkQualityHigh", "settingsQualityHigh", quality));
        dialog.chkLimitFPS = Wide(Check(w, "chkLimitFPS", "settingsLimitFps"), y += RowHeight);
        dialog.chkRemoveBlood = Wide(Check(w, "chkRemoveBlood", "settingsRemoveBlood"), y += RowHeight);

        Section(w, "CameraTitle", "settingsCamera", Left, y += 78f);
        var distance = Group(w, "grpCameraDistance");
        var distances = ChoiceRow(w, "CameraDistanceChoices", y += 54f);
        dialog.chkCameraNear = Choice(Check(distances, "chkCameraNear", "settingsCameraNear", distance));
        dialog.chkCameraDefault = Choice(Check(distances, "chkCameraDefault", "settingsCameraDefault", distance));
        dialog.chkCameraFar = Choice(Check(distances, "chkCameraFar", "settingsCameraFar", distance));
        MenuWidgets.AtTopLeft(MenuWidgets.KeyedLabel(w, "SensitivityLabel", "settingsCameraSensitivity", MenuLook.BodyFontSize, TextAnchor.MiddleLeft),
            Left, y += 66f, ColumnWidth, 40f);
        var sensitivity = MenuWidgets.AtTopLeft(MenuWidgets.Row(w, "SensitivityRow", 0f), Left, y += 44f, ColumnWidth, 44f);
        var slow = MenuWidgets.Sized(MenuWidgets.KeyedLabel(sensitivity, "SensitivitySlow", "settingsSlow", 22, TextAnchor.MiddleLeft, MenuLook.Muted), 90f, 44f);
        ShrinkToFit(slow, 16);
        dialog.sldCameraSensitivity = MenuWidgets.Sized(UIBuilder.Slider(sensitivity, "sldCameraSensitivity", SettingsDialog.MinSensitivity,
            SettingsDialog.MaxSensitivity, 0f), ColumnWidth - 180f, 44f);
        var fast = MenuWidgets.Sized(MenuWidgets.KeyedLabel(sensitivity, "SensitivityFast", "settingsFast", 22, TextAnchor.MiddleRight, MenuLook.Muted), 90f, 44f);
        ShrinkToFit(fast, 16);

        var languages = UIBuilder.Rect(w, "grpLanguage");
        languages.SetPlacement(Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        dialog.grpLanguage = languages.gameObject;
        float ly = MenuLook.HeaderHeight + 34f;
        Section(languages, "LanguageTitle", "settingsLanguage", Right, ly);
        var language = Group(languages, "grpLanguageChoice");
        var first = LanguageColumn(languages, "LanguagesLeft", Right, ly + 54f);
        var (english, italian, french, german) = (
            LanguageCheck(first, "chkLanguageEnglish", KDConsts.GameLanguages.EN, language),
            LanguageCheck(first, "chkLanguageItalian", KDConsts.GameLanguages.IT, language),
            LanguageCheck(first, "chkLanguageFrench", KDConsts.GameLanguages.FR, language),
            LanguageCheck(first, "chkLanguageGerman", KDConsts.GameLanguages.DE, language));
        var second = LanguageColumn(languages, "LanguagesRight", Right + 270f, ly + 54f);
        var (spanish, russian, filipino, chinese) = (
            LanguageCheck(second, "chkLanguageSpanish", KDConsts.GameLanguages.ES, language),
            LanguageCheck(second, "chkLanguageRussian", KDConsts.GameLanguages.RU, language),
            LanguageCheck(second, "chkLanguagePhilippines", KDConsts.GameLanguages.PH, language),
            LanguageCheck(second, "chkLanguageChinese", KDConsts.GameLanguages.CH, language));
        (dialog.chkLanguageEnglish, dialog.chkLanguageItalian, dialog.chkLanguageFrench, dialog.chkLanguageGerman) = (english, italian, french, german);
        (dialog.chkLanguageSpanish, dialog.chkLanguageRussian, dialog.chkLanguagePhilippines, dialog.chkLanguageChinese) = (spanish, russian, filipino, chinese);
        var note = MenuWidgets.KeyedLabel(languages, "LanguageNote", "settingsLanguageNote", 22, TextAnchor.UpperLeft, MenuLook.Muted);
        MenuWidgets.AtTopLeft(note, Right, ly + 54f + 4 * RowHeight + 20f, ColumnWidth, 120f);

        var close = MenuWidgets.Button(w, "ButtonClose", "settingsClose", MenuLook.PrimaryButton);
        close.rectTransform.SetPlacement(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 70f), new Vector2(300f, MenuLook.ButtonHeight - 10f));
        dialog.btnClose = close;
        return dialog.transform.root.gameObject;
    }

    private static void Section(Transform parent, string name, string key, float x, float y)
    {
        var title = MenuWidgets.KeyedLabel(parent, name, key, 30, TextAnchor.MiddleLeft, MenuLook.Gold);
        title.fontStyle = FontStyle.Bold;
        MenuWidgets.AtTopLeft(title, x, y, ColumnWidth, 44f);
    }

    /// <summary>A label a longer language's word would cut gets smaller, down to the size given, rather than cut.</summary>
    private static void ShrinkToFit(Text label, int smallest)
    {
        label.resizeTextMaxSize = label.fontSize;
        label.resizeTextMinSize = smallest;
        label.resizeTextForBestFit = true;
    }

    private static ToggleGroup Group(Transform parent, string name) => UIBuilder.Rect(parent, name).gameObject.AddComponent<ToggleGroup>();

    /// <summary>A column of four languages, one under the other.</summary>
    private static RectTransform LanguageColumn(Transform parent, string name, float x, float y)
        => MenuWidgets.AtTopLeft(MenuWidgets.Column(parent, name, RowHeight - CheckHeight), x, y, 250f, 4 * RowHeight - (RowHeight - CheckHeight));

    private static Toggle LanguageCheck(Transform column, string name, string culture, ToggleGroup group)
    {
        var toggle = UIBuilder.Toggle(column, name, LanguageNames.Of(culture), false);
        toggle.group = group;
        return MenuWidgets.Sized(toggle, 250f, CheckHeight);
    }

    /// <summary>A row of three choices across the column.</summary>
    private static RectTransform ChoiceRow(Transform parent, string name, float y)
        => MenuWidgets.AtTopLeft(MenuWidgets.Row(parent, name, 15f), Left, y, 3 * 160f + 2 * 15f, CheckHeight);

    private static Toggle Choice(Toggle toggle) => MenuWidgets.Sized(toggle, 160f, CheckHeight);

    /// <summary>A check across the whole left column.</summary>
    private static Toggle Wide(Toggle toggle, float y) => MenuWidgets.AtTopLeft(toggle, Left, y, ColumnWidth, CheckHeight);

    private static Toggle Check(Transform parent, string name, string key, ToggleGroup? group = null)
    {
        var toggle = UIBuilder.Toggle(parent, name, "", false);
        var label = toggle.transform.Find("Label")!.GetComponent<Text>()!;
        label.gameObject.AddComponent<ResText>().ResourceCode = key;
        ShrinkToFit(label, 22);
        toggle.group = group;
        return toggle;
    }
}
