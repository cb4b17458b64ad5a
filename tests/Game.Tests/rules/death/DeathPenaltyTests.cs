using KeldraSaga.Game.Tests.slots;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Quests;
using Vantor.KeldraARPG1.Engine;

namespace KeldraSaga.Game.Tests.rules.death;

public sealed class DeathPenaltyTests : IDisposable
{
    private readonly SlotScope scope = new();

    public DeathPenaltyTests() => SlotScope.NewConfirmedGame();

    public void Dispose() => scope.Dispose();

    [Theory]
    [InlineData(KDConsts.GameDifficulties.NIGHTMARE, 1005, 804)]
    [InlineData(KDConsts.GameDifficulties.HARDCORE, 25, 23)]
    [InlineData(KDConsts.GameDifficulties.HARDCORE, 35, 31)]
    [InlineData(KDConsts.GameDifficulties.HARDCORE, 15, 13)]
    [InlineData(KDConsts.GameDifficulties.NORMAL, 1005, 1005)]
    [InlineData(KDConsts.GameDifficulties.EASY, 1005, 1005)]
    public void AGameOverTakesItsShareOfGoldAndOfTheLevelsExperience(int difficulty, int gold, int goldLeft)
    {
        var slot = KDContext.Slot!;
        var hero = slot.Hero!;
        slot.GameDifficulty = difficulty;
        slot.PlayerGold = gold;
        hero.CurrentXP = hero.StartLevelRequiredXP + 50;
        hero.HPCurrent = 1;
        long xpLost = difficulty == KDConsts.GameDifficulties.NIGHTMARE ? 10 : difficulty == KDConsts.GameDifficulties.HARDCORE ? 5 : 0;

        Assert.True(KDContext.SaveGameOver().Wait());

        Assert.Equal(goldLeft, slot.PlayerGold);
        Assert.Equal(hero.StartLevelRequiredXP + 50 - xpLost, hero.CurrentXP);
        Assert.Equal(hero.GetMaxHealthPoints(), hero.HPCurrent);
    }

    [Theory]
    [InlineData(KDConsts.GameDifficulties.NIGHTMARE)]
    [InlineData(KDConsts.GameDifficulties.HARDCORE)]
    public void ThePenaltyNeverTakesExperienceTheHeroHasNotEarnedWithinItsLevel(int difficulty)
    {
        Assert.Equal(new GameOverPenalty(0, 0), GameOverPenalty.For(difficulty, 0, -400));
    }

    [Theory]
    [InlineData(0, KDConsts.GameDifficulties.NORMAL, 10)]
    [InlineData(1, KDConsts.GameDifficulties.HARDCORE, 20)]
    [InlineData(2, KDConsts.GameDifficulties.EASY, 15)]
    [InlineData(3, KDConsts.GameDifficulties.HARDCORE, 30)]
    [InlineData(3, KDConsts.GameDifficulties.NIGHTMARE, 20)]
    [InlineData(4, KDConsts.GameDifficulties.HARDCORE, 35)]
    [InlineData(5, KDConsts.GameDifficulties.NORMAL, 30)]
    [InlineData(5, KDConsts.GameDifficulties.HARDCORE, 40)]
    public void TheReviveCostFollowsActAndDifficulty(int act, int difficulty, int cost)
    {
        KDContext.Slot!.ActiveAct = new ActStatus { ActNumber = act };
        KDContext.Slot.GameDifficulty = difficulty;
        Assert.Equal(cost, KDContext.GetReviveIthralsCost());
    }
}
