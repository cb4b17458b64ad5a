using System.Globalization;
using System.Numerics;
using Keldra.Engine.Audio;
using Keldra.Engine.Core;
using Keldra.Engine.Platform;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Engine.Language;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain;
using Vantor.KeldraARPG1.Engine;

namespace KeldraSaga.Game.Tests.ui_framework;

public sealed class LayoutHelperTests : IDisposable
{
    private static readonly Rect DefaultLimits = new(0.04f, 0.03f, 0.96f, 0.96f);
    private static readonly Rect GameLimits = new(0.03f, 0.01f, 0.97f, 0.96f);

    private readonly TestHost host = new();

    public LayoutHelperTests() => KDContext.Settings = new GameSettings();

    public void Dispose()
    {
        KDContext.Settings = new GameSettings();
        host.Dispose();
    }

    [Theory]
    // A 10 % notch on the left of a 2400 by 1080 screen: the inset is capped.
    [InlineData(240f, 0f, 2160f, 1080f, false, false, false, 0.04f, 0f, 1f, 1f)]
    [InlineData(240f, 0f, 2160f, 1080f, false, false, true, 0.03f, 0f, 1f, 1f)]
    // Insets at the bottom and the top, small enough to be kept as they are.
    [InlineData(0f, 20f, 2400f, 1040f, false, false, false, 0f, 0.0185f, 1f, 0.9815f)]
    [InlineData(0f, 20f, 2400f, 1040f, false, true, false, 0f, 0f, 1f, 0.9815f)]
    [InlineData(0f, 20f, 2400f, 1040f, true, false, false, 0f, 0f, 1f, 1f)]
    // No insets at all.
    [InlineData(0f, 0f, 2400f, 1080f, false, false, false, 0f, 0f, 1f, 1f)]
    // Large insets everywhere: every side loses at most its limit.
    [InlineData(300f, 200f, 1800f, 680f, false, false, false, 0.04f, 0.03f, 0.96f, 0.96f)]
    public void SafeAreaAnchorsCapEveryInset(float x, float y, float w, float h, bool ignoreVertical, bool ignoreBottom,
        bool gameScene, float left, float bottom, float right, float top)
    {
        var anchors = SafeAreaUpdater.Anchors(new Rect(x, y, w, h), 2400f, 1080f, gameScene ? GameLimits : DefaultLimits, ignoreVertical, ignoreBottom);
        var (min, max) = anchors!.Value;
        Assert.Equal(left, min.X, 0.0005f);
        Assert.Equal(bottom, min.Y, 0.0005f);
        Assert.Equal(right, max.X, 0.0005f);
        Assert.Equal(top, max.Y, 0.0005f);
    }

    [Fact]
    public void TheSafeAreaIsAppliedAgainWhenTheScreenChanges()
    {
        Screen.SetResolution(2400, 1080);
        Screen.safeArea = new Rect(240f, 0f, 2160f, 1080f);
        var panel = new GameObject("Panel");
        var rect = panel.AddComponent<RectTransform>();
        var updater = panel.AddComponent<SafeAreaUpdater>();
        host.Step();
        Assert.Equal(new Vector2(0.04f, 0f), rect.anchorMin);

        Screen.SetResolution(1200, 1080);
        Screen.safeArea = new Rect(0f, 0f, 1200f, 1080f);
        host.Step();
        Assert.Equal(Vector2.Zero, rect.anchorMin);
        Assert.Same(rect, updater.safeAreaTransform);
    }

    [Theory]
    [InlineData(1920, 1080, false, 0.5f)]
    [InlineData(1024, 768, true, 0.4f)]
    [InlineData(2400, 1080, false, 0.5f)]
    public void ARatioOverrideWithDefaultSettingsActsOnlyOnFourThirdScreens(int width, int height, bool applied, float match)
    {
        Screen.SetResolution(width, height);
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<CanvasScaler>().matchWidthOrHeight = 0.5f;
        var byRatio = canvas.AddComponent<CanvasScalerByRatio>();
        Assert.Equal(applied, byRatio.TryApply());
        Assert.Equal(match, canvas.GetComponent<CanvasScaler>()!.matchWidthOrHeight);
    }

    [Fact]
    public void KeepAuthoredRestoresTheFactorTheScalerFirstHad()
    {
        Screen.SetResolution(2400, 1080);
        var canvas = new GameObject("Canvas");
        var scaler = canvas.AddComponent<CanvasScaler>();
        scaler.matchWidthOrHeight = 0.25f;
        var byRatio = canvas.AddComponent<CanvasScalerByRatio>();
        scaler.matchWidthOrHeight = 0.9f;
        byRatio.On18_9 = CanvasScalerByRatio.BucketAction.KeepAuthored;
        Assert.True(byRatio.TryApply());
        Assert.Equal(0.25f, scaler.matchWidthOrHeight);
    }

    [Theory]
    [InlineData(2250, 1000, "18_9")]
    [InlineData(1700, 1000, null)]
    [InlineData(1000, 1000, "4_3")]
    public void ACopiedPlacementIsTheFirstTemplateSetForTheRatio(int width, int height, string? expected)
    {
        Screen.SetResolution(width, height);
        var template18 = Template("18_9", new Vector2(10f, 20f));
        var template43 = Template("4_3", new Vector2(30f, 40f));
        var target = new GameObject("Target");
        target.SetActive(false);
        var rect = target.AddComponent<RectTransform>();
        var copy = target.AddComponent<CopyRectPosition>();
        copy.rect_18_9 = template18;
        copy.rect_4_3 = template43;
        target.SetActive(true);

        var want = expected switch { "18_9" => template18.anchoredPosition, "4_3" => template43.anchoredPosition, _ => Vector2.Zero };
        Assert.Equal(want, rect.anchoredPosition);
    }

    private static RectTransform Template(string name, Vector2 position)
    {
        var rect = new GameObject(name).AddComponent<RectTransform>();
        rect.SetPlacement(Vector2.Zero, Vector2.One, position, new Vector2(5f, 5f));
        return rect;
    }

    [Fact]
    public void GridCellsShareTheRectangleByRowsAndColumns()
    {
        var grid = new GameObject("Grid");
        grid.SetActive(false);
        grid.AddComponent<RectTransform>().sizeDelta = new Vector2(600f, 300f);
        grid.AddComponent<GridLayoutGroup>();
        var scale = grid.AddComponent<GridContentScale>();
        scale.rows = 2;
        scale.cols = 4;
        grid.SetActive(true);
        Assert.Equal(new Vector2(150f, 150f), grid.GetComponent<GridLayoutGroup>()!.cellSize);
    }

    [Theory]
    [InlineData(26L * 36_000_000_000L + 5L * 600_000_000L, "26H 5m")]
    [InlineData(59L * 600_000_000L, "0H 59m")]
    [InlineData(0L, "0H 0m")]
    public void PlayTimeIsWholeHoursAndTheMinutesOfTheHour(long ticks, string expected)
        => Assert.Equal(expected, UIHelper.GetPlayTimeString(ticks));

    [Theory]
    [InlineData("#FF8000", 1f, 128f / 255f, 0f, 1f)]
    [InlineData("0xFF800080", 1f, 128f / 255f, 0f, 128f / 255f)]
    [InlineData("#0x000000FF", 0f, 0f, 0f, 1f)]
    public void ColoursReadAsHexadecimalBytes(string text, float r, float g, float b, float a)
    {
        var color = UIHelper.ParseColor(text);
        Assert.Equal(new[] { r, g, b, a }, new[] { color.r, color.g, color.b, color.a });
    }

    [Theory]
    [InlineData("#FF80")]
    [InlineData("GGHHII")]
    public void ABadColourTextFails(string text) => Assert.ThrowsAny<Exception>(() => UIHelper.ParseColor(text));

    [Fact]
    public void FormattingWithTooFewArgumentsLeavesTheTextUnchanged()
    {
        Assert.Equal("{0} of {1}", UIHelper.FormatString("{0} of {1}", 3));
        Assert.Equal("3 of 5", UIHelper.FormatString("{0} of {1}", 3, 5));
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    public void TheSoundSwitchOfASceneSparesLoopingSourcesButThatOfAComponentDoesNot(bool componentWide, bool effectEnabled, bool loopEnabled)
    {
        KDContext.Settings.IsSoundOn = false;
        var root = new GameObject("Root");
        var effect = root.AddComponent<AudioSource>();
        var child = new GameObject("Child");
        child.transform.SetParent(root.transform);
        var loop = child.AddComponent<AudioSource>();
        loop.loop = true;
        child.SetActive(false);

        if (componentWide)
            UIHelper.InitComponentSfx(root);
        else
            UIHelper.InitSceneSfx();

        Assert.Equal(effectEnabled, effect.enabled);
        Assert.Equal(loopEnabled, loop.enabled);
    }

    [Fact]
    public void ShortDatesFollowTheGamesLanguageNotTheDesktops()
    {
        var before = (CultureInfo.CurrentCulture, TextCulture.Current);
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
            TextCulture.Current = "de";
            Assert.Equal("24.12.2024", UIHelper.ToShortDateString(new DateTime(2024, 12, 24, 18, 5, 0)));
            Assert.Equal("18:05", UIHelper.ToShortTimeString(new DateTime(2024, 12, 24, 18, 5, 0)));
        }
        finally
        {
            (CultureInfo.CurrentCulture, TextCulture.Current) = before;
        }
    }
}
