using System.Numerics;
using KeldraSaga.Game.Tests.characters.hero;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Game.Scenes;

namespace KeldraSaga.Game.Tests.scene.fights;

/// <summary>
/// The hero set down among foes, by a load or by rising again after a death: an awake goblin beside him and its
/// stomp do him no harm for a moment, and then they do.
/// </summary>
public sealed class HeroGraceTests : IDisposable
{
    private readonly HeroFightBed bed = new();

    public void Dispose() => bed.Dispose();

    private void RiseAgain()
    {
        bed.Host.StepSeconds(GameScene.HeroGraceSeconds + 0.5f);
        var hero = bed.Hero;
        hero.RemoveHealthPoints(hero.Char!.HPCurrent + 1, null, false);
        Assert.True(bed.Host.RunUntil(() => bed.Map.gameOverPanel!.IsOpen, 3f), "no game-over window");
        KDContext.Slot!.PlayerIthrals = 1000;
        bed.Map.gameOverPanel!.ButtonReviveHeroClicked();
        Assert.Equal(GameScene.GameStatuses.Normal, bed.Map.GameStatus);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void After_a_load_or_a_revive_an_awake_goblin_beside_the_hero_does_him_no_harm_for_the_grace_and_then_it_does(bool revive)
    {
        if (revive)
            RiseAgain();
        var hero = bed.Hero;
        int full = hero.Char!.HPCurrent;
        var goblin = bed.Dummy(new Vector3(0f, 0f, 1.4f));
        goblin.WakeUp(hero);
        int swings = goblin.attackId;
        bed.Map.ApplyCastSpellEffects(goblin, hero, new GameCardSpell(KDConsts.SpellCardTypes.EnemyStdStompAoE, 5), 1f, 0f);

        bed.Host.StepSeconds(GameScene.HeroGraceSeconds - 0.2f);
        Assert.NotEqual(swings, goblin.attackId);
        Assert.Equal(full, hero.Char.HPCurrent);
        Assert.False(hero.IsDead);

        Assert.True(bed.Host.RunUntil(() => hero.Char.HPCurrent < full, 10f), "the goblin never hurt the hero after the grace");
    }
}
