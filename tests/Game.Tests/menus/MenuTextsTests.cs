using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Engine.Language;
using Vantor.KeldraARPG1.Items;
using Vantor.KeldraARPG1.Items.Base;
using Vantor.KeldraARPG1.Scenes;
using Vantor.KeldraARPG1.Templates;
using Object = Keldra.Engine.Core.Object;

namespace KeldraSaga.Game.Tests.menus;

/// <summary>Every text the front end looks up is written in English, so no screen ever shows a bare key.</summary>
public sealed class MenuTextsTests : IDisposable
{
    private readonly MenuTestBed bed = new();

    public void Dispose() => bed.Dispose();

    [Fact]
    public void EveryKeyedLabelOfTheScenesAndWindowsHasAnEnglishText()
    {
        var codes = new SortedSet<string>(StringComparer.Ordinal);
        // The splash last: it holds the menu's load, and every later load waits behind it.
        foreach (var scene in new[] { MainMenuScene.SceneName, AboutScene.SceneName, BaseUIScene.LoadingGameScene, SplashScene.SceneName })
        {
            SceneManager.LoadScene(scene);
            bed.Host.Step();
            Collect(codes);
        }
        foreach (var path in new[] { PromotionDialogTemplates.OtherGamesPath, PromotionDialogTemplates.SequelPath, SavedSlotRowTemplate.Path })
            Object.Instantiate(Resources.Load<GameObject>(path)!);
        bed.Host.Step();
        Collect(codes);

        Assert.True(codes.Count > 60, "only " + codes.Count + " keyed labels were found");
        Assert.DoesNotContain(codes, code => !KUIRes.ResourceManager.BaseEntries.ContainsKey(code.ToLowerInvariant()));
    }

    [Theory]
    [InlineData("charLevel")]
    [InlineData("questACT")]
    [InlineData("questPrimary")]
    [InlineData("questSide")]
    [InlineData("mainConfirmExit")]
    [InlineData("mainDeleteHeroConfirm")]
    [InlineData("mainNewVersionAvailable")]
    [InlineData("mainAchievementsUnavailable")]
    [InlineData("loadingRefusedTitle")]
    [InlineData("loadingRefusedText")]
    [InlineData("infoCreditsText")]
    public void EveryGeneralTextTheMenusLookUpIsWritten(string key)
        => Assert.True(KRes.ResourceManager.BaseEntries.ContainsKey(key.ToLowerInvariant()), key);

    private static void Collect(SortedSet<string> codes)
    {
        foreach (var root in SceneManager.GetActiveScene().GetRootGameObjects())
        {
            foreach (var text in root.GetComponentsInChildren<ResText>(true))
                codes.Add(text.ResourceCode!);
        }
    }
}
