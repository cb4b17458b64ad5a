namespace Vantor.KeldraARPG1.Modes.Arena;

/// <summary>The troll.</summary>
public class TrollFightController : FightingEnemyController
{
    public override string SfxWin => "Enemies/trollfight-taunt1";
    public override string SfxDeath => "Enemies/trollfight-dead1";
    public override string SfxHurtLow => "Enemies/trollfight-hurt1";
    public override string SfxHurtMed => "Enemies/trollfight-hurt2";
    public override string SfxHurtHigh => "Enemies/trollfight-hurt3";
}
