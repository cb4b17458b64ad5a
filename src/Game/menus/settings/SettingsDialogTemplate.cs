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
        dialog.chkMusic = Check(w, "chkMusic", "settingsMusic", Left, y += 54f, ColumnWidth);
        dialog.chkSfx = Check(w, "chkSfx", "settingsSfx", Left, y += RowHeight, ColumnWidth);

        Section(w, "QualityTitle", "settingsQuality", Left, y += 78f);
        var quality = Group(w, "grpQuality");
        dialog.chkQualityLow = Check(w, "chkQualityLow", "settingsQualityLow", Left, y += 54f, 160f, quality);
        dialog.chkQualityMed = Check(w, "chkQualityMed", "settingsQualityMed", Left + 175f, y, 160f, quality);
        dialog.chkQualityHigh = Check(w, "chkQualityHigh", "settingsQualityHigh", Left + 350f, y, 160f, quality);
        dialog.chkLimitFPS = Check(w, "chkLimitFPS", "settingsLimitFps", Left, y += RowHeight, ColumnWidth);
        dialog.chkRemoveBlood = Check(w, "chkRemoveBlood", "settingsRemoveBlood", Left, y += RowHeight, ColumnWidth);

        Section(w, "CameraTitle", "settingsCamera", Left, y += 78f);
        var distance = Group(w, "grpCameraDistance");
        dialog.chkCameraNear = Check(w, "chkCameraNear", "settingsCameraNear", Left, y += 54f, 160f, distance);
        dialog.chkCameraDefault = Check(w, "chkCameraDefault", "settingsCameraDefault", Left + 175f, y, 160f, distance);
        dialog.chkCameraFar = Check(w, "chkCameraFar", "settingsCameraFar", Left + 350f, y, 160f, distance);
        MenuWidgets.AtTopLeft(MenuWidgets.KeyedLabel(w, "SensitivityLabel", "settingsCameraSensitivity", MenuLook.BodyFontSize, TextAnchor.MiddleLeft),
            Left, y += 66f, ColumnWidth, 40f);
        var slow = MenuWidgets.KeyedLabel(w, "SensitivitySlow", "settingsSlow", 22, TextAnchor.MiddleLeft, MenuLook.Muted);
        MenuWidgets.AtTopLeft(slow, Left, y += 44f, 90f, 44f);
        ShrinkToFit(slow, 16);
        dialog.sldCameraSensitivity = MenuWidgets.AtTopLeft(UIBuilder.Slider(w, "sldCameraSensitivity", SettingsDialog.MinSensitivity,
            SettingsDialog.MaxSensitivity, 0f), Left + 90f, y, ColumnWidth - 180f, 44f);
        var fast = MenuWidgets.KeyedLabel(w, "SensitivityFast", "settingsFast", 22, TextAnchor.MiddleRight, MenuLook.Muted);
        MenuWidgets.AtTopLeft(fast, Left + ColumnWidth - 90f, y, 90f, 44f);
        ShrinkToFit(fast, 16);

        var languages = UIBuilder.Rect(w, "grpLanguage");
        languages.SetPlacement(Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        dialog.grpLanguage = languages.gameObject;
        float ly = MenuLook.HeaderHeight + 34f;
        Section(languages, "LanguageTitle", "settingsLanguage", Right, ly);
        var language = Group(languages, "grpLanguageChoice");
        var (english, italian, french, german) = (
            LanguageCheck(languages, "chkLanguageEnglish", KDConsts.GameLanguages.EN, Right, ly + 54f, 250f, language),
            LanguageCheck(languages, "chkLanguageItalian", KDConsts.GameLanguages.IT, Right, ly + 54f + RowHeight, 250f, language),
            LanguageCheck(languages, "chkLanguageFrench", KDConsts.GameLanguages.FR, Right, ly + 54f + 2 * RowHeight, 250f, language),
            LanguageCheck(languages, "chkLanguageGerman", KDConsts.GameLanguages.DE, Right, ly + 54f + 3 * RowHeight, 250f, language));
        var (spanish, russian, filipino, chinese) = (
            LanguageCheck(languages, "chkLanguageSpanish", KDConsts.GameLanguages.ES, Right + 270f, ly + 54f, 250f, language),
            LanguageCheck(languages, "chkLanguageRussian", KDConsts.GameLanguages.RU, Right + 270f, ly + 54f + RowHeight, 250f, language),
            LanguageCheck(languages, "chkLanguagePhilippines", KDConsts.GameLanguages.PH, Right + 270f, ly + 54f + 2 * RowHeight, 250f, language),
            LanguageCheck(languages, "chkLanguageChinese", KDConsts.GameLanguages.CH, Right + 270f, ly + 54f + 3 * RowHeight, 250f, language));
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

    private static Toggle LanguageCheck(Transform parent, string name, string culture, float x, float y, float width, ToggleGroup group)
    {
        var toggle = UIBuilder.Toggle(parent, name, LanguageNames.Of(culture), false);
        toggle.group = group;
        return MenuWidgets.AtTopLeft(toggle, x, y, width, 48f);
    }

    private static Toggle Check(Transform parent, string name, string key, float x, float y, float width, ToggleGroup? group = null)
    {
        var toggle = UIBuilder.Toggle(parent, name, "", false);
        var label = toggle.transform.Find("Label")!.GetComponent<Text>()!;
        label.gameObject.AddComponent<ResText>().ResourceCode = key;
        ShrinkToFit(label, 22);
        toggle.group = group;
        return MenuWidgets.AtTopLeft(toggle, x, y, width, 48f);
    }
}
