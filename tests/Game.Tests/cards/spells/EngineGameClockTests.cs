using Keldra.Engine.Core;
using Keldra.Engine.Platform;
using Vantor.KeldraARPG1.Domain.Cards;

namespace KeldraSaga.Game.Tests.cards.spells;

public class EngineGameClockTests
{
    [Fact]
    public void HitsExpireOnScaledGameTimeAndNotWhilePaused()
    {
        using var host = new TestHost();
        var effect = new GameCardSpellEffect { ReApplyAfterTime = 1f };
        effect.AddHitTarget("orc");

        Time.timeScale = 0f;
        host.StepSeconds(3f);
        Assert.True(effect.ContainsHitTargetId("orc"));

        Time.timeScale = 1f;
        host.StepSeconds(1.1f);
        Assert.False(effect.ContainsHitTargetId("orc"));
        Assert.True(effect.IsHitTargetExpired("orc"));
    }
}
