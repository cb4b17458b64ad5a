namespace Vantor.KeldraARPG1.Controllers;

/// <summary>The manager of the arena's fights, a talking character of its own kind.</summary>
public class NpcFightManagerController : NpcSimpleController
{
    protected override string FigureKind => NpcFigures.Villager2;
}
