namespace Vantor.KeldraARPG1.Game.Scenes;

/// <summary>The development map "TestMap": a flat map with every kind of object a map holds.</summary>
public class TestMapScene : DevMapScene
{
    public const string SceneName = "TestMap";

    public override string SceneLocationId => SceneName;
}
