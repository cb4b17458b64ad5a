namespace Vantor.KeldraARPG1.Controllers.Enemies;

/// <summary>A soldier of the baron who joins a quest; he stays down when he falls.</summary>
public sealed class AllyBaronsoldierController : AllyController
{
    public override bool IsAllyMain => false;

    public override bool IsAllyQuest => true;
}
