using Vantor.KeldraARPG1.Domain.Cards;
using static Vantor.KeldraARPG1.Common.KDConsts;

namespace KeldraSaga.Game.Tests.cards.spells;

public sealed class CastingCopyTests : IDisposable
{
    private readonly ManualClock clock = new(10f);

    public void Dispose() => clock.Dispose();

    [Fact]
    public void EachCastWorksOnItsOwnEffects()
    {
        var learned = new GameCardSpell(SpellCardTypes.Fireball, 4) { ButtonBinding = 3, CurrentCooldown = 0.5f };

        var first = learned.CloneForCasting();
        var second = learned.CloneForCasting();
        first.Effects[0].AddHitTarget("goblin-1");

        Assert.True(first.Effects[0].ContainsHitTargetId("goblin-1"));
        Assert.False(second.Effects[0].ContainsHitTargetId("goblin-1"));
        Assert.Equal(0, learned.Effects[0].HitTargetsCount());
        Assert.NotSame(learned.Effects[0], first.Effects[0]);
        Assert.NotEqual(first.Effects[0], second.Effects[0]);
    }

    [Fact]
    public void ACopyHasTheSameSpellButNoneOfTheCardState()
    {
        var learned = new GameCardSpell(SpellCardTypes.LightningStrike, 6)
        {
            ButtonBinding = 3,
            CurrentCooldown = 2,
            DisplayCooldownTime = 4,
            CasterAnimationLength = 1.3f,
        };

        var copy = learned.CloneForCasting();

        Assert.Equal((SpellCardTypes.LightningStrike, 6), (copy.SpellType, copy.SpellLevel));
        Assert.NotEqual(learned.AssignedCardId, copy.AssignedCardId);
        Assert.Equal(learned.MainEffect!.Value, copy.MainEffect!.Value);
        Assert.Equal((0, 0f, 0f, 0f), (copy.ButtonBinding, copy.CurrentCooldown, copy.DisplayCooldownTime, copy.CasterAnimationLength));
    }

    [Fact]
    public void BouncingACopyLeavesTheLearnedCardAlone()
    {
        var learned = new GameCardSpell(SpellCardTypes.LightningStrike, 2);
        var copy = learned.CloneForCasting();
        copy.MainEffect!.AddHitTarget("a");

        GameCardSpellHelper.ApplyBounceEffect(copy.MainEffect);

        Assert.Equal(30f, copy.MainEffect.Value);
        Assert.Equal(35f, learned.MainEffect!.Value);
    }
}
