using Vantor.KeldraARPG1.Common;

namespace Vantor.KeldraARPG1.Game.Scenes;

/// <summary>
/// A development map, opened straight from the command line: it plays a slot of its own when none is loaded
/// (<see cref="DevSlot"/>), and, not being a place of the world, gives its characters the levels of the first area.
/// </summary>
public abstract class DevMapScene : GameScene
{
    protected override string LevelPlaceId => KDConsts.QuestLocations.A1O1;

    protected override void Awake()
    {
        DevSlot.EnsureSlot(SceneLocationId);
        HudStage.AddIfAsked(gameObject);
        HeroStage.AddIfAsked(gameObject);
        QuestStage.AddIfAsked(gameObject);
        AiStage.AddIfAsked(gameObject);
        KindStage.AddIfAsked(gameObject);
        base.Awake();
    }
}
