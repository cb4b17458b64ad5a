using Vantor.KeldraARPG1.Domain;

namespace KeldraSaga.Game.Tests.common;

public sealed class FakeQuestStatsSource : IQuestStatsSource
{
    public string? ActiveQuestId { get; set; } = "Q1_01P";
    public bool IsReplayActs { get; set; }
    public bool HasHero { get; set; } = true;
    public int HeroLevel { get; set; } = 3;
    public int HeroMaxHealthPoints { get; set; } = 180;
    public float HeroDamagePerSecond { get; set; } = 12.5f;
}
