using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controls;
using Vantor.KeldraARPG1.Domain.Quests;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Scenes;

namespace KeldraSaga.Game.Tests.menus.act_selection;

public sealed class ActSelectionSceneTests : IDisposable
{
    private readonly MenuTestBed bed = new();

    public void Dispose() => bed.Dispose();

    private static void ConfirmedHero()
    {
        KDContext.CreateNewGameSlot(false);
        var hero = KDContext.CreateNewHero();
        KDContext.InitNewHeroClass(hero, false, false, true);
        KDContext.TutorialCompleted(hero, KDConsts.GameDifficulties.NORMAL);
    }

    [Fact]
    public void AFreshHeroSeesActOneAsCurrentInDetailWithItsStartAndNoCompletedPanel()
    {
        ConfirmedHero();
        var scene = bed.Open<ActSelectionScene>(ActSelectionScene.SceneName);

        Assert.Equal([1, 2, 3, 4], scene.acts.Select(a => a.Number));
        Assert.Equal(1, scene.currentAct!.Number);
        Assert.Equal([true, false, false, false], scene.listPanel!.itemsButtons.Select(r => r.imgSelected!.activeSelf));
        Assert.All(scene.listPanel.itemsButtons, r => Assert.False(r.pnlComplete!.activeSelf));
        Assert.Equal(0, scene.listPanel.CurrentIndex);
        Assert.True(scene.detailsPanel!.gameObject.activeSelf);
        Assert.Equal("Act 1", scene.detailsPanel.txtTitle!.text);
        Assert.True(scene.detailsPanel.btnConfirm!.gameObject.activeSelf);
        Assert.False(scene.gameCompletedPanel!.activeSelf);
        Assert.NotNull(scene.listPanel.itemsButtons[0].imgAct!.sprite);
    }

    [Fact]
    public void WithActThreeActiveTheFirstTwoShowTheirFiguresAndTheListIsScrolledByTwoRows()
    {
        ConfirmedHero();
        var slot = KDContext.Slot!;
        slot.CompletedActs!.Add(new CompletedActStatus { ActNumber = 1, TotalPlayTimeTicks = new TimeSpan(2, 5, 0).Ticks });
        slot.CompletedActs.Add(new CompletedActStatus { ActNumber = 2, TotalPlayTimeTicks = new TimeSpan(4, 0, 0).Ticks });
        slot.ActiveAct = new ActStatus { ActNumber = 3 };
        var scene = bed.Open<ActSelectionScene>(ActSelectionScene.SceneName);

        var rows = scene.listPanel!.itemsButtons;
        Assert.Equal([true, true, false, false], rows.Select(r => r.pnlComplete!.activeSelf));
        Assert.Equal([false, false, true, false], rows.Select(r => r.imgSelected!.activeSelf));
        Assert.Equal("Play time: 2H 5m", rows[0].txtActCompletePlayTime!.text);
        Assert.Matches(@"^Main quests: 0/\d+$", rows[1].txtActCompletePrimaryQuests!.text);
        Assert.Equal(2 * scene.listPanel.RowStep, scene.listPanel.GridItems!.anchoredPosition.Y, 3);
        Assert.Equal(3, scene.currentAct!.Number);
    }

    [Fact]
    public void AfterTheStoryTheDetailsGiveWayToTheFourReplays()
    {
        ConfirmedHero();
        KDContext.Slot!.IsGameCompletedAct4 = true;
        KDContext.Slot.ActiveAct = null;
        var scene = bed.Open<ActSelectionScene>(ActSelectionScene.SceneName);

        Assert.False(scene.detailsPanel!.gameObject.activeSelf);
        Assert.True(scene.gameCompletedPanel!.activeSelf);
        Assert.Equal(["Replay act 1", "Replay act 2", "Replay act 3", "Replay act 4"],
            new[] { scene.txtReplayAct1, scene.txtReplayAct2, scene.txtReplayAct3, scene.txtReplayAct4 }.Select(t => t!.text));
    }

    [Theory]
    [InlineData(1, ReplayDifficultyDialogResults.Hardcore, KDConsts.GameDifficulties.HARDCORE, true)]
    [InlineData(2, ReplayDifficultyDialogResults.Easy, KDConsts.GameDifficulties.EASY, false)]
    [InlineData(4, ReplayDifficultyDialogResults.Normal, KDConsts.GameDifficulties.NORMAL, false)]
    public void AReplayStartsTheActAfreshAtTheChosenDifficultyWithTheKnightOnlyInActOne(int act, ReplayDifficultyDialogResults answer,
        int difficulty, bool withKnight)
    {
        ConfirmedHero();
        var slot = KDContext.Slot!;
        slot.IsGameCompletedAct4 = true;
        slot.ActiveAct = null;
        slot.Ally = null;
        slot.GameDifficulty = KDConsts.GameDifficulties.NIGHTMARE;
        var scene = bed.Open<ActSelectionScene>(ActSelectionScene.SceneName);

        scene.ReplayAct(act);
        bed.Host.StepSeconds(0.5f);
        Assert.True(scene.replayDifficultyDlg!.IsOpen);
        var button = answer switch
        {
            ReplayDifficultyDialogResults.Hardcore => scene.replayDifficultyDlg.btnHardcore,
            ReplayDifficultyDialogResults.Easy => scene.replayDifficultyDlg.btnEasy,
            _ => scene.replayDifficultyDlg.btnNormal,
        };
        bed.Click(button!);
        bed.Host.StepSeconds(0.5f);

        Assert.True(slot.IsReplayActs);
        Assert.Equal(difficulty, slot.ReplayGameDifficulty);
        Assert.Equal(KDConsts.GameDifficulties.NIGHTMARE, slot.GameDifficulty);
        Assert.Empty(slot.ReplayCompletedQuests!);
        Assert.Equal(withKnight ? KDConsts.AllyTypes.default_knight : (KDConsts.AllyTypes?)null, slot.Ally?.AllyType);
        Assert.Equal(act, slot.ActiveAct!.ActNumber);
        Assert.Equal(QuestsHelper.GetFirstQuestIdByAct(act), slot.ActiveQuest!.QuestId);
        Assert.Equal(PlayableMaps.SceneFor(slot.LocationId), KDContext.TmpGameScene);
    }

    [Fact]
    public void ClosingTheReplayDialogWithoutADifficultyLeavesTheSlotAsItWas()
    {
        ConfirmedHero();
        var slot = KDContext.Slot!;
        slot.IsGameCompletedAct4 = true;
        slot.ActiveAct = null;
        var scene = bed.Open<ActSelectionScene>(ActSelectionScene.SceneName);

        scene.ReplayAct(2);
        bed.Host.StepSeconds(0.5f);
        bed.Click(scene.replayDifficultyDlg!.btnCancel!);
        bed.Host.StepSeconds(0.5f);

        Assert.False(scene.replayDifficultyDlg.IsOpen);
        Assert.False(slot.IsReplayActs);
        Assert.Null(slot.ActiveAct);
        Assert.Equal(KDConsts.AllyTypes.default_knight, slot.Ally!.AllyType);
        Assert.Same(scene, MenuTestBed.Find<ActSelectionScene>());
    }

    [Fact]
    public void StartingTheCurrentActBeginsItsFirstQuestAndLoadsItsPlaceOrTheTestMapWhileThePlaceCannotPlay()
    {
        ConfirmedHero();
        var scene = bed.Open<ActSelectionScene>(ActSelectionScene.SceneName);

        bed.Click(scene.detailsPanel!.btnConfirm!);

        var slot = KDContext.Slot!;
        Assert.Equal(QuestsHelper.GetFirstQuestIdByAct(1), slot.ActiveQuest!.QuestId);
        Assert.Equal(PlayableMaps.SceneFor(slot.LocationId), KDContext.TmpGameScene);
        Assert.True(bed.Host.RunUntil(() => SceneManager.GetActiveScene().name == Vantor.KeldraARPG1.Items.Base.BaseUIScene.LoadingGameScene, 3f));
        Assert.Empty(KDContext.ScenesStack);
    }
}
