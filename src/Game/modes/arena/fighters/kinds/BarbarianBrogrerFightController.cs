namespace Vantor.KeldraARPG1.Modes.Arena;

/// <summary>The barbarian Brogrer.</summary>
public class BarbarianBrogrerFightController : FightingEnemyController
{
    public override string SfxWin => "Ally/barbarian-brog-taunt1";
    public override string SfxDeath => "Ally/barbarian-brog-dead1";
    public override string SfxHurtLow => "Ally/barbarian-brog-hurt1";
    public override string SfxHurtMed => "Ally/barbarian-brog-hurt2";
    public override string SfxHurtHigh => "Ally/barbarian-brog-hurt3";
}
