using Vantor.KeldraARPG1.Game.Scenes;

namespace Vantor.KeldraARPG1.Controllers;

/// <summary>The trainer who resets a hero's points: walking into it opens the respec.</summary>
public class NpcRespecController : NpcServiceController
{
    protected override string FigureKind => NpcFigures.Trainer;

    protected override void Activated() => GameScene.Instance?.RespecNpcActivated(this);
}
