using Keldra.Engine.Core;
using KeldraSaga.Game.Tests.common;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Engine.Language;
using Vantor.KeldraARPG1.Items;
using Vantor.KeldraARPG1.Modes.Arena;
using Vantor.KeldraARPG1.Modes.Runner;
using Vantor.KeldraARPG1.Scenes;
using Object = Keldra.Engine.Core.Object;

namespace KeldraSaga.Game.Tests.menus;

/// <summary>
/// Every window, panel and row template of the menus and of the map's interface, and every front-end scene, built
/// once: each text it looks up is written, so none of them ever shows a bare key. The story bot only sees the
/// windows it walks through; this covers the others.
/// </summary>
public sealed class TemplateTextsTests : IDisposable
{
    private static readonly string[] TemplateFolders = ["Menus/", "UI/", "GameScene/UI/", "GameScene/Fighting/", "GameScene/Horse", "GameScene/Dialogues", "GameScene/CONTROLS"];

    private readonly MenuTestBed bed = new();

    public void Dispose() => bed.Dispose();

    private static bool IsTemplate(string path) => TemplateFolders.Any(folder => path.StartsWith(folder, StringComparison.Ordinal));

    /// <summary>Each keyed label's code, with where it stands, that its table lacks.</summary>
    private static IEnumerable<string> UnwrittenCodes(GameObject root, string where)
        => root.GetComponentsInChildren<ResText>(true)
            .Where(t => !string.IsNullOrEmpty(t.ResourceCode))
            .Where(t => !(t.ResourceCode!.StartsWith("help", StringComparison.Ordinal) ? KHelpRes.ResourceManager : KUIRes.ResourceManager)
                .BaseEntries.ContainsKey(t.ResourceCode.Trim().ToLowerInvariant()))
            .Select(t => where + ": " + t.name + " \"" + t.ResourceCode + "\"");

    [Fact]
    public void EveryMenuAndInterfaceTemplateAndEveryFrontEndSceneLooksUpOnlyWrittenKeys()
    {
        ServiceScenes.Register();
        RunnerHudTemplates.Register();
        ArenaHudTemplates.Register();
        KDContext.CreateNewGameSlot(false);
        var hero = KDContext.CreateNewHero();
        KDContext.InitNewHeroClass(hero, false, false, true);
        KDContext.TutorialCompleted(hero, KDConsts.GameDifficulties.NORMAL);

        var unwritten = new List<string>();
        var built = new List<string>();
        int labels = 0;
        using var log = new LogCapture();
        foreach (string path in Resources.RegisteredPaths.Where(IsTemplate).Order(StringComparer.Ordinal).ToList())
        {
            if (Resources.Load<GameObject>(path) is not { } template)
                continue;
            var instance = Object.Instantiate(template);
            instance.SetActive(true);
            bed.Host.Step();
            built.Add(path);
            labels += instance.GetComponentsInChildren<ResText>(true).Length;
            unwritten.AddRange(UnwrittenCodes(instance, path));
            Object.Destroy(instance);
            bed.Host.Step();
        }
        foreach (string scene in new[]
        {
            MainMenuScene.SceneName, AboutScene.SceneName, HeroCreationScene.SceneName, ActSelectionScene.SceneName,
            Act5SelectionScene.SceneName, HeroManagementScene.SceneName,
        })
        {
            SceneManager.LoadScene(scene);
            bed.Host.StepSeconds(0.5f);
            foreach (var root in SceneManager.GetActiveScene().GetRootGameObjects())
            {
                labels += root.GetComponentsInChildren<ResText>(true).Length;
                unwritten.AddRange(UnwrittenCodes(root, scene));
            }
        }
        var missing = log.Of(LogType.Error).Where(line => line.StartsWith("Cannot find resource key", StringComparison.Ordinal)).Distinct();

        Assert.Contains("GameScene/UI/GamePauseWindow", built);
        Assert.Contains("Menus/CanvasWindowSettings", built);
        Assert.True(labels > 200, "only " + labels + " keyed labels in " + built.Count + " templates");
        Assert.Empty(unwritten);
        Assert.Empty(missing);
    }
}
