/*
 * Gives the shared enemy fighter the barbarian voices; all its fighting is inherited.
 */
namespace Vantor.KeldraARPG1.Modes.Arena;

/// <summary>The barbarian Brogrer.</summary>
public class BarbarianBrogrerFightController : FightingEnemyController
{
    public override FighterSoundSet SoundSet => FighterSoundSets.Barbarian;
}
