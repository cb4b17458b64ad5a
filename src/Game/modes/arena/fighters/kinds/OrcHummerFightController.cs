namespace Vantor.KeldraARPG1.Modes.Arena;

/// <summary>The orc with the hammer fists; its hurt voices run 2, 3, 1.</summary>
public class OrcHummerFightController : FightingEnemyController
{
    public override string SfxWin => "Enemies/ogre-taunt2";
    public override string SfxDeath => "Enemies/ogre-dead1";
    public override string SfxHurtLow => "Enemies/ogre-hurt2";
    public override string SfxHurtMed => "Enemies/ogre-hurt3";
    public override string SfxHurtHigh => "Enemies/ogre-hurt1";
}
