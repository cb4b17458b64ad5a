namespace Vantor.KeldraARPG1.Modes.Arena;

/// <summary>The orc with the hammer fists.</summary>
public class OrcHummerFightController : FightingEnemyController
{
    public override FighterSoundSet SoundSet => FighterSoundSets.Ogre;
}
