using Keldra.Engine.Core;
using Vantor.KeldraARPG1.DevTools.TestScenes;
using Vantor.KeldraARPG1.Game.Scenes;

namespace KeldraSaga.App.Demos;

/// <summary>"KTestPerformances": the glow test map on the development meadow.</summary>
public sealed class GlowTestMap : IDemoScene
{
    public string Name => nameof(KTestPerformances);

    public void Build(Scene scene) => TestMaps.Build<KTestPerformances>(scene, DevFlatMapScene.SceneName);
}
