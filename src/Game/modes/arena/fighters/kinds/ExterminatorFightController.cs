namespace Vantor.KeldraARPG1.Modes.Arena;

/// <summary>The exterminator.</summary>
public class ExterminatorFightController : FightingEnemyController
{
    public override string SfxWin => "Enemies/exterminator-taunt1";
    public override string SfxDeath => "Enemies/exterminator-dead1";
    public override string SfxHurtLow => "Enemies/exterminator-hurt1";
    public override string SfxHurtMed => "Enemies/exterminator-hurt2";
    public override string SfxHurtHigh => "Enemies/exterminator-hurt3";
}
