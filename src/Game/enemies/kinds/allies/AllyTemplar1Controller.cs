namespace Vantor.KeldraARPG1.Controllers.Enemies;

/// <summary>The templar who fights at the hero's side in the story and gets up again after falling.</summary>
public sealed class AllyTemplar1Controller : AllyController
{
    public override bool IsAllyMain => false;

    public override bool IsAllyQuest => true;

    public override bool IsAutoRevive => true;
}
