using Keldra.Engine.Core;
using Vantor.KeldraARPG1.DevTools.TestScenes;

namespace KeldraSaga.App.Demos;

/// <summary>"TestGameScene": the test map scene, standing for the last outdoor area of act 1, on the development meadow.</summary>
public sealed class TestGameSceneMap : IDemoScene
{
    public string Name => nameof(TestGameScene);

    public void Build(Scene scene) => TestMaps.Build<TestGameScene>(scene, TestGameScene.LocationId);
}
