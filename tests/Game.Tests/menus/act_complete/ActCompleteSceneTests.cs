using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain;
using Vantor.KeldraARPG1.Domain.Quests;
using Vantor.KeldraARPG1.Engine.Language;
using Vantor.KeldraARPG1.Scenes;

namespace KeldraSaga.Game.Tests.menus.act_complete;

public sealed class ActCompleteSceneTests : IDisposable
{
    private readonly MenuTestBed bed = new();

    public void Dispose() => bed.Dispose();

    [Theory]
    [InlineData(1500, 150)]
    [InlineData(1505, 150)]
    [InlineData(1515, 152)]
    [InlineData(0, 0)]
    [InlineData(14, 1)]
    public void TheVideoBonusIsATenthOfTheActsGoldWithHalvesGoingToTheEvenNeighbour(int actGold, int bonus)
        => Assert.Equal(bonus, ActVideoBonus.Gold(actGold));

    /// <summary>A confirmed hero who has just finished act 1 with 1,515 gold of act reward.</summary>
    private ActCompleteScene OpenAfterActOne(bool isGameCompleted = false)
    {
        KDContext.CreateNewGameSlot(false);
        var hero = KDContext.CreateNewHero();
        KDContext.InitNewHeroClass(hero, true, false, false);
        KDContext.TutorialCompleted(hero, KDConsts.GameDifficulties.NORMAL);
        var slot = KDContext.Slot!;
        slot.PlayerGold = 1000;
        slot.PlayerIthrals = 5;
        slot.CompletedActs!.Add(new CompletedActStatus { ActNumber = 1, EnemiesKilled = 1234, TotalPlayTimeTicks = new TimeSpan(3, 25, 0).Ticks });
        KDContext.SaveCurrentSlot(KDConsts.SlotSaveTypes.ActCompleted, 0).Wait();
        KDContext.ActCompletedResult = new KDConsts.TaskCompletedResult
        {
            IsActCompleted = true, IsGameCompleted = isGameCompleted, CompletedActNumber = 1, ActRewardGold = 1515, ActRewardIthrals = 10, ActRewardXP = 25000,
        };
        return bed.Open<ActCompleteScene>(ActCompleteScene.SceneName);
    }

    [Fact]
    public void TheActsFiguresAndRewardsAreShownAndTheResultIsTakenFromTheContext()
    {
        var scene = OpenAfterActOne();

        Assert.Null(KDContext.ActCompletedResult);
        Assert.Equal("Act 1 complete", scene.txtTitle!.text);
        Assert.Equal("Enemies killed: 1,234", scene.txtEnemiesKilled!.text);
        Assert.Equal("Play time: 3H 25m", scene.txtPlayTime!.text);
        Assert.Equal(("1,515", "10", "25,000"), (scene.txtRewardGold!.text, scene.txtRewardIthrals!.text, scene.txtRewardXP!.text));
        Assert.StartsWith(KRes.GetString("actcompletePrimaryQuests") + ": 0/", scene.txtPrimaryQuests!.text);
    }

    [Fact]
    public void AFinishedVideoAddsTheBonusOnceAndSavesItTogetherWithTheCountOfWatchedVideos()
    {
        var scene = OpenAfterActOne();

        scene.HandleRewardVideoResult(KDConsts.AdsShowResult.Finished);
        scene.HandleRewardVideoResult(KDConsts.AdsShowResult.Finished);
        KDContext.Slot = null;

        Assert.True(scene.isRewardAssigned);
        Assert.False(scene.btnRewardVideo!.gameObject.activeSelf);
        Assert.Equal(KRes.GetString("gameBonusReceived"), scene.txtRewardVideo!.text);
        Assert.Equal(("1,667", "13"), (scene.txtRewardGold!.text, scene.txtRewardIthrals!.text));
        var saved = GameSlots.Load().SavedSlotsInfos.Single();
        Assert.True(KDContext.LoadSavedSlot(saved));
        var slot = KDContext.Slot!;
        Assert.Equal((1152, 8), (slot.PlayerGold, slot.PlayerIthrals));
        Assert.Equal(1, slot.Stats!.WatchedActCompletedAds);
        Assert.Equal(KDConsts.SlotSaveTypes.ActCompleted, slot.SaveType);
    }

    [Theory]
    [InlineData(KDConsts.AdsShowResult.Skipped, "Watch a short video for a bonus of gold and 3 Ithrals.")]
    [InlineData(KDConsts.AdsShowResult.Failed, "No video is available right now. Try again later.")]
    public void AVideoClosedEarlyOrNotShownGrantsNothingAndLeavesTheOfferWithAFinalText(KDConsts.AdsShowResult result, string text)
    {
        var scene = OpenAfterActOne();
        scene.ButtonRewardVideoClicked();
        Assert.NotEqual(KRes.GetString("gameLoadingVideo"), text);

        scene.HandleRewardVideoResult(result);

        Assert.Equal(text, scene.txtRewardVideo!.text);
        Assert.False(scene.isRewardAssigned);
        Assert.True(scene.btnRewardVideo!.gameObject.activeSelf);
        Assert.Equal(1000, KDContext.Slot!.PlayerGold);
    }

    [Theory]
    [InlineData(false, ActSelectionScene.SceneName)]
    [InlineData(true, ActSelectionScene.FinalGameScene)]
    public void ContinueAndTheBackKeyLeadToTheActSelectionOrAfterTheLastActToTheClosingSceneWithoutItsSkip(bool gameCompleted, string next)
    {
        Keldra.Engine.Core.SceneManager.RegisterScene(ActSelectionScene.FinalGameScene, _ => new Keldra.Engine.Core.GameObject("Final"));
        var scene = OpenAfterActOne(gameCompleted);
        KDContext.TmpEnableCancelFinalScene = true;

        scene.ButtonBackClicked();

        Assert.True(bed.Host.RunUntil(() => Keldra.Engine.Core.SceneManager.GetActiveScene().name == next, 5f));
        Assert.Empty(KDContext.ScenesStack);
        if (gameCompleted)
            Assert.False(KDContext.TmpEnableCancelFinalScene);
    }
}
