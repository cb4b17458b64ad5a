namespace Vantor.KeldraARPG1.Controllers.Enemies;

/// <summary>The fire demon a spell calls up for a while.</summary>
public sealed class SpellEvoEvofiredemonController : AllyController
{
    public override bool IsAllyMain => false;

    public override bool IsAllyEvoked => true;

    public override bool IsSpellEvocation => true;

    public override bool IsNotAttackableEvocation => false;
}
