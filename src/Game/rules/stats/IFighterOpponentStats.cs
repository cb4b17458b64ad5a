namespace Vantor.KeldraARPG1.Engine.Stats;

/// <summary>The arena opponent's numbers: a fighter's, with its chances to block each kind of punch.</summary>
public interface IFighterOpponentStats : IFighterStats
{
    int BlockLowPct { get; set; }

    int BlockMedPct { get; set; }

    int BlockHighPct { get; set; }
}
