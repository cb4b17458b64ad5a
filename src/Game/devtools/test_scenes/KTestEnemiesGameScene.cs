using Vantor.KeldraARPG1.Game.Scenes;

namespace Vantor.KeldraARPG1.DevTools.TestScenes;

/// <summary>
/// The map scene the enemy line-up's controllers find: it only becomes the running map, without building a
/// level, and does nothing on its first frame or after.
/// </summary>
public sealed class KTestEnemiesGameScene : GameScene
{
    public const string LocationId = "XXX";

    public override string SceneLocationId => LocationId;

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
    }

    protected override void Update()
    {
    }
}
