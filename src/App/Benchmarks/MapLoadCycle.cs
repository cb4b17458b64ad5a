using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Game.Scenes;
using Loc = Vantor.KeldraARPG1.Common.KDConsts.QuestLocations;

namespace KeldraSaga.App.Benchmarks;

/// <summary>
/// The act-1 hub and its first forest opened in turn on the development slot, each for a few seconds, with the
/// managed heap after a full collection and the resident memory printed after every round trip (see
/// <see cref="MapLoadCycleDriver"/>). Run it as long as wanted with --frames.
/// </summary>
public sealed class MapLoadCycle : IDemoScene
{
    public string Name => "MapLoadCycle";

    public void Build(Scene scene)
    {
        DevSlot.EnsureSlot(Loc.A1BASE);
        var driver = new GameObject("MapLoadCycle").AddComponent<MapLoadCycleDriver>();
        driver.places = [Loc.A1BASE, Loc.A1O1];
        Keldra.Engine.Core.Object.DontDestroyOnLoad(driver.gameObject);
    }
}
