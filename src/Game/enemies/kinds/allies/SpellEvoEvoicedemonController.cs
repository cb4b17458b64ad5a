namespace Vantor.KeldraARPG1.Controllers.Enemies;

/// <summary>The ice demon a spell calls up for a while.</summary>
public sealed class SpellEvoEvoicedemonController : AllyController
{
    public override bool IsAllyMain => false;

    public override bool IsAllyEvoked => true;

    public override bool IsSpellEvocation => true;

    public override bool IsNotAttackableEvocation => false;
}
