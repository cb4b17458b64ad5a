/*
 * Gives the shared enemy fighter the exterminator voices; its fighting is inherited.
 */
namespace Vantor.KeldraARPG1.Modes.Arena;

/// <summary>The exterminator.</summary>
public class ExterminatorFightController : FightingEnemyController
{
    public override FighterSoundSet SoundSet => FighterSoundSets.Exterminator;
}
