using Vantor.KeldraARPG1.Game.Scenes;

namespace KeldraSaga.Game.Tests.scene.quest_flow;

/// <summary>A map scene that is the place its root object is named after.</summary>
internal sealed class PlaceMapScene : GameScene
{
    public override string SceneLocationId => gameObject.name;
}
