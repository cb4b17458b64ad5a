namespace Vantor.KeldraARPG1.Engine.Stats;

/// <summary>The numbers of an arena fighter that the fight quests set.</summary>
public interface IFighterStats
{
    int HPMax { get; set; }

    float MoveSpeed { get; set; }

    int DamageLow { get; set; }

    int DamageMed { get; set; }

    int DamageHigh { get; set; }
}
