using Vantor.KeldraARPG1.Modes.Arena;

namespace KeldraSaga.Game.Tests.modes.arena;

/// <summary>
/// The yard's fighters never stand inside each other, whether the opponent closes in on a hero who waits or the
/// hero presses into the opponent, and at their closest the punches of both still land.
/// </summary>
public sealed class FighterSpacingTests : IDisposable
{
    private readonly ArenaWorld world = new();

    public void Dispose()
    {
        VirtualInputScope.ReleaseAll();
        world.Dispose();
    }

    [Theory]
    [InlineData("Q2_04F", false)]
    [InlineData("Q2_04F", true)]
    [InlineData("Q2_05F", true)]
    [InlineData("Q2_06F", true)]
    public void The_fighters_keep_their_bodies_apart_and_still_reach_each_other(string questId, bool heroPressesIn)
    {
        world.BeginFight(questId);
        var arena = world.Open();
        world.WaitForTheFight();
        var hero = arena.heroController!;
        var opponent = arena.enemyController!;
        float least = hero.LeastSpacing(opponent);
        Assert.True(least >= hero.ColliderRadius + opponent.ColliderRadius + FightingBaseController.BodyGap - 1e-4f);
        if (heroPressesIn)
            VirtualInputScope.Hold("Right");

        float closest = float.MaxValue;
        for (int frame = 0; frame < 8 * 60 && !hero.IsDead && !opponent.IsDead; frame++)
        {
            if (heroPressesIn && frame % 30 == 0)
                VirtualInputScope.Hold("FAttack1");
            world.Bed.Host.Step();
            VirtualInputScope.Release("FAttack1");
            closest = MathF.Min(closest, opponent.transform.position.X - hero.transform.position.X);
        }

        Assert.InRange(closest, least - 1e-3f, least + 0.5f);
        Assert.True(hero.HPCurrent < hero.HPMax, "the opponent's punches never reached the hero");
        if (heroPressesIn)
            Assert.True(opponent.HPCurrent < opponent.HPMax, "the hero's punches never reached the opponent");
    }
}
