using Vantor.KeldraARPG1.Domain.Cards;

namespace KeldraSaga.Game.Tests.cards.spells;

public sealed class HitBookkeepingTests : IDisposable
{
    private readonly ManualClock clock = new(100f);

    public void Dispose() => clock.Dispose();

    [Fact]
    public void WithoutReApplyATargetStaysHitForGood()
    {
        var effect = new GameCardSpellEffect();
        effect.AddHitTarget("orc");

        clock.Now += 3600f;

        Assert.True(effect.ContainsHitTargetId("orc"));
        Assert.False(effect.ContainsHitTargetId("troll"));
    }

    [Theory]
    [InlineData(1.4f, true, false)]
    [InlineData(1.5f, false, true)]
    [InlineData(2.0f, false, true)]
    public void ReApplyOpensExactlyWhenItsTimeHasPassed(float elapsed, bool contained, bool expired)
    {
        var effect = new GameCardSpellEffect { ReApplyAfterTime = 1.5f };
        effect.AddHitTarget("orc");

        clock.Now += elapsed;

        Assert.Equal(contained, effect.ContainsHitTargetId("orc"));
        Assert.Equal(expired, effect.IsHitTargetExpired("orc"));
    }

    [Fact]
    public void AnotherHitRestartsTheWait()
    {
        var effect = new GameCardSpellEffect { ReApplyAfterTime = 1f };
        effect.AddHitTarget("orc");
        clock.Now += 1f;
        effect.AddHitTarget("orc");
        clock.Now += 0.5f;

        Assert.True(effect.ContainsHitTargetId("orc"));
        Assert.Equal(1, effect.HitTargetsCount());
    }

    [Fact]
    public void AMissingMapCountsAsEmpty()
    {
        var effect = new GameCardSpellEffect { HitTargets = null };

        Assert.False(effect.ContainsHitTargetId("orc"));
        Assert.False(effect.IsHitTargetExpired("orc"));
        Assert.Equal(0, effect.HitTargetsCount());

        effect.AddHitTarget("orc");
        Assert.Equal(1, effect.HitTargetsCount());
    }

    [Fact]
    public void InitRestoresMissingLists()
    {
        var effect = new GameCardSpellEffect { TargetEffects = null!, FilterWeaponCategories = null!, HitTargets = null };

        effect.Init();

        Assert.NotNull(effect.TargetEffects);
        Assert.NotNull(effect.FilterWeaponCategories);
        Assert.NotNull(effect.HitTargets);
    }

    [Theory]
    [InlineData(30f, 2, 21f)]
    [InlineData(5f, 1, 4f)]
    [InlineData(1f, 1, 1f)]
    [InlineData(2f, 1, 1f)]
    [InlineData(100f, 6, 10f)]
    [InlineData(100f, 7, 5f)]
    [InlineData(100f, 12, 5f)]
    [InlineData(0f, 3, 0f)]
    [InlineData(30f, 0, 30f)]
    public void BounceReduction(float value, int hits, float expected)
    {
        var effect = new GameCardSpellEffect { Value = value };
        for (int i = 0; i < hits; i++)
        {
            effect.AddHitTarget("target" + i);
        }

        GameCardSpellHelper.ApplyBounceEffect(effect);

        Assert.Equal(expected, effect.Value);
    }
}
