namespace Vantor.KeldraARPG1.Game.Scenes;

/// <summary>The map scene's own flat map, built in code (<see cref="DevFlatMap"/>), for checks and measurements.</summary>
public class DevFlatMapScene : DevMapScene
{
    public const string SceneName = "DevFlatMap";

    public override string SceneLocationId => SceneName;
}
