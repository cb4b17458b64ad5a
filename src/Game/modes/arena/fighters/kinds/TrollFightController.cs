/*
 * Gives the shared enemy fighter the troll voices; its fighting is inherited.
 */
namespace Vantor.KeldraARPG1.Modes.Arena;

/// <summary>The troll.</summary>
public class TrollFightController : FightingEnemyController
{
    public override FighterSoundSet SoundSet => FighterSoundSets.Troll;
}
