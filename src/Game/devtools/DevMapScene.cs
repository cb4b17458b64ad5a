namespace Vantor.KeldraARPG1.Game.Scenes;

/// <summary>
/// A development map, opened straight from the command line: it plays a slot of its own when none is loaded
/// (<see cref="DevSlot"/>), and, not being a place of the world, takes its allies at level 1.
/// </summary>
public abstract class DevMapScene : GameScene
{
    protected override int MapAllyLevel => 1;

    protected override void Awake()
    {
        DevSlot.EnsureSlot(SceneLocationId);
        base.Awake();
    }
}
