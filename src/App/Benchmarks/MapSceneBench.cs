using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Game.Scenes;

namespace KeldraSaga.App.Benchmarks;

/// <summary>The map scene's flat map with 60 enemies spawned on its placeholders: the map scene's own frame, measured.</summary>
public sealed class MapSceneBench : IDemoScene
{
    public const int CrowdSize = 60;

    public string Name => "MapSceneBench";

    public void Build(Scene scene)
    {
        Application.targetFrameRate = 1000;
        DevFlatMap.Build(scene).AddComponent<DevCrowd>().count = CrowdSize;
    }
}
