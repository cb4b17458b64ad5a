namespace Vantor.KeldraARPG1.Modes.Arena;

/// <summary>The shell fighter, who borrows the exterminator's voices.</summary>
public class ShellFightController : FightingEnemyController
{
    public override FighterSoundSet SoundSet => FighterSoundSets.Exterminator;
}
