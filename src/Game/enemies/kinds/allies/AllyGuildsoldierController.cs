namespace Vantor.KeldraARPG1.Controllers.Enemies;

/// <summary>A guild soldier who joins a quest; he stays down when he falls.</summary>
public sealed class AllyGuildsoldierController : AllyController
{
    public override bool IsAllyMain => false;

    public override bool IsAllyQuest => true;

    public override bool IsAutoRevive => false;
}
