using Vantor.KeldraARPG1.Game.Scenes;

namespace Vantor.KeldraARPG1.Controllers;

/// <summary>A merchant of a map: walking into it opens the shop.</summary>
public class NpcMerchantController : NpcServiceController
{
    protected override string FigureKind => NpcFigures.Merchant;

    protected override void Activated() => GameScene.Instance?.MerchantActivated(this);
}
