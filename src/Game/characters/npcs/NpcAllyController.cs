using Vantor.KeldraARPG1.Common;

namespace Vantor.KeldraARPG1.Controllers;

/// <summary>A figure on the hire board standing for one ally on offer.</summary>
public class NpcAllyController : NpcSimpleController
{
    public KDConsts.AllyTypes AllyType;

    protected override string FigureKind => NpcFigures.Recruit;
}
