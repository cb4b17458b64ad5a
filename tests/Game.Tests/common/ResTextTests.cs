using Keldra.Engine.Core;
using Keldra.Engine.Platform;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Items;

namespace KeldraSaga.Game.Tests.common;

public sealed class ResTextTests : IDisposable
{
    private readonly TestHost host = new();

    public ResTextTests()
    {
        Resources.Register<TextAsset>("Lang/khelpres", () => new TextAsset("helpIntro=Tap to move"));
        Resources.Register<TextAsset>("Lang/kuires", () => new TextAsset("helpful=Wrong table\nHelpPanelTitle=Help\nbtnPlay=Play"));
        KDContext.CurrentCulture = "en";
        KDContext.CultureChanged();
    }

    /// <summary>The stand-in tables go, so later tests read the game's own files again.</summary>
    public void Dispose()
    {
        host.Dispose();
        Resources.Unregister("Lang/khelpres");
        Resources.Unregister("Lang/kuires");
        KDContext.CultureChanged();
    }

    private static Text Show(string code)
    {
        var label = new GameObject("Label");
        label.SetActive(false);
        var text = label.AddComponent<Text>();
        label.AddComponent<ResText>().ResourceCode = code;
        label.SetActive(true);
        return text;
    }

    [Theory]
    [InlineData("helpIntro", "Tap to move")]
    [InlineData("HelpIntro", "HelpIntro")]
    [InlineData("HelpPanelTitle", "Help")]
    [InlineData("btnPlay", "Play")]
    [InlineData("btnUnknown", "btnUnknown")]
    [InlineData("helpful", "helpful")]
    public void CodeChoosesTheTableAndAnUnknownCodeShowsItself(string code, string shown)
    {
        Assert.Equal(shown, Show(code).text);
    }

    [Fact]
    public void AKeyedTextShownInCapitalsIsStoredInNormalCaseAndStaysInCapitalsWhenItReloads()
    {
        var text = ResText.ShowInCapitals(Show("btnPlay"));
        Assert.Equal("PLAY", text.text);

        text.GetComponent<ResText>()!.LoadLanguageResource();
        Assert.Equal("PLAY", text.text);
    }

    [Fact]
    public void ObjectWithoutATextWidgetIsLeftAlone()
    {
        var bare = new GameObject("Bare");
        var res = bare.AddComponent<ResText>();
        res.ResourceCode = "btnPlay";
        res.LoadLanguageResource();
        Assert.Null(bare.GetComponent<Text>());
    }
}
