using Keldra.Engine.Core;
using Keldra.Engine.Input;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controls;
using Vantor.KeldraARPG1.Domain.Quests;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Maps;
using Vantor.KeldraARPG1.Online.Leaderboards;
using Vantor.KeldraARPG1.Panels;
using Vantor.KeldraARPG1.Scenes;

namespace KeldraSaga.Game.Tests.menus.act5;

public sealed class Act5SelectionSceneTests : IDisposable
{
    private readonly MenuTestBed bed = new();

    public void Dispose()
    {
        Leaderboards.Reset();
        Act5Return.PendingMessage = null;
        bed.Dispose();
    }

    private static void HeroWithLevelsDone(int completed)
    {
        KDContext.CreateNewGameSlot(false);
        var hero = KDContext.CreateNewHero();
        KDContext.InitNewHeroClass(hero, false, false, true);
        KDContext.TutorialCompleted(hero, KDConsts.GameDifficulties.NORMAL);
        hero.CharLevel = 30;
        for (int i = 1; i <= completed; i++)
            KDContext.Slot!.CompletedQuests!.Add(new CompletedQuestStatus { QuestId = $"Q5_{i:00}T" });
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 3)]
    [InlineData(15, 14)]
    public void TheListOpensOnTheLastPlayableLevelScrolledToItWithTheLaterOnesLocked(int completed, int selected)
    {
        HeroWithLevelsDone(completed);
        var scene = bed.Open<Act5SelectionScene>(Act5SelectionScene.SceneName);

        var rows = scene.listPanel!.Rows;
        Assert.Equal(15, rows.Count);
        Assert.Equal(selected, scene.listPanel.GetSelectedIndex());
        Assert.Equal($"Q5_{selected + 1:00}T", scene.selectedQuest!.QuestId);
        Assert.Equal(Enumerable.Range(0, 15).Select(i => i > selected), rows.Select(r => r.IsLocked));
        Assert.Equal(Enumerable.Range(0, 15).Select(i => i > selected), rows.Select(r => r.imgHolderLocked!.gameObject.activeSelf));
        Assert.Equal(selected * scene.listPanel.RowStep, ((RectTransform)scene.listPanel.GridItems!).anchoredPosition.Y, 3);
        Assert.Equal($"DEPTH {selected + 1}", scene.detailsPanel!.txtLevelTitle!.text);
        Assert.False(string.IsNullOrEmpty(scene.detailsPanel.txtLevelSubTitle!.text));
    }

    [Fact]
    public void ALockedRowIgnoresATapAndAnOpenOneShowsItsBossLitOnceCompleted()
    {
        HeroWithLevelsDone(1);
        var scene = bed.Open<Act5SelectionScene>(Act5SelectionScene.SceneName);
        var rows = scene.listPanel!.Rows;

        bed.Click(rows[5]);
        bed.Host.Step(2);
        Assert.Equal(1, scene.listPanel.GetSelectedIndex());

        bed.Click(rows[1]);
        bed.Host.Step(2);
        Assert.Equal("Q5_02T", scene.selectedQuest!.QuestId);
        Assert.True(scene.displayEnv!.enemyContainer!.activeSelf);
        Assert.False(scene.displayEnv.enemyLight!.activeSelf, "a level not yet completed keeps its boss in the dark");

        scene.listPanel.SelectItemAtIndex(0);
        Assert.Equal("Q5_01T", scene.selectedQuest!.QuestId);
        Assert.True(scene.displayEnv.enemyLight.activeSelf, "a completed level's boss stands in the light");
    }

    [Fact]
    public void AcceptingBeginsTheLevelDropsTheFirstActSelectionAndOpensItsDungeon()
    {
        HeroWithLevelsDone(2);
        KDContext.ScenesStack.Push(Act5Return.ActSelectionScene);
        KDContext.ScenesStack.Push("MainMenuScene");
        KDContext.ScenesStack.Push(Act5Return.ActSelectionScene);
        var scene = bed.Open<Act5SelectionScene>(Act5SelectionScene.SceneName);

        scene.detailsPanel!.BtnAcceptClicked();

        Assert.Equal("Q5_03T", KDContext.ActiveQuest!.QuestId);
        Assert.Equal(KDConsts.QuestLocations.A5P1, KDContext.LocationId);
        Assert.Equal(KDConsts.QuestLocations.A5P1, KDContext.TmpGameScene);
        Assert.Equal(["MainMenuScene", Act5Return.ActSelectionScene], KDContext.ScenesStack);
    }

    [Fact]
    public void WithTheScoresPanelOpenTheKeysNeverReachTheLevelsButtonsUnderItAndEnterStartsNothing()
    {
        HeroWithLevelsDone(2);
        Leaderboards.Service = new LocalLeaderboard();
        var scene = bed.Open<Act5SelectionScene>(Act5SelectionScene.SceneName);
        var details = scene.detailsPanel!;
        scene.DetailsPanel_ButtonHighScoresClicked(scene.selectedQuest!);
        bed.Host.Step(3);
        Assert.True(scene.scoresPanel!.gameObject.activeInHierarchy);
        Assert.True(details.btnAccept!.gameObject.activeInHierarchy, "the level's buttons are still there, under the scores");
        bed.Click(details.btnAccept);
        Assert.Null(KDContext.ActiveQuest);

        var navigator = scene.GetComponent<MenuNavigator>()!;
        var reached = new List<string?>();
        foreach (var key in new[] { KeyCode.DownArrow, KeyCode.DownArrow, KeyCode.RightArrow, KeyCode.DownArrow, KeyCode.DownArrow, KeyCode.LeftArrow, KeyCode.RightArrow, KeyCode.UpArrow })
        {
            bed.Tap(key);
            reached.Add(navigator.Chosen?.name);
        }
        Assert.DoesNotContain(details.btnAccept.name, reached);
        Assert.DoesNotContain(details.btnHighScores!.name, reached);

        bed.Tap(KeyCode.Return);
        Assert.Null(KDContext.ActiveQuest);
        Assert.Null(KDContext.TmpGameScene);
    }

    [Fact]
    public void AMessageLeftByTheDungeonIsShownOnceOnOpening()
    {
        HeroWithLevelsDone(0);
        Act5Return.PendingMessage = A5P1Scene.NoLevelMessage + "Q9";
        bed.Open<Act5SelectionScene>(Act5SelectionScene.SceneName);

        Assert.Contains(Keldra.Engine.Core.Object.FindObjectsOfType<Vantor.KeldraARPG1.Controls.ConfirmDialog>(), d => d.isActiveAndEnabled);
        Assert.Null(Act5Return.PendingMessage);
    }

    [Fact]
    public void AScoresReplyForAnotherLevelThanTheOneShownIsDropped()
    {
        HeroWithLevelsDone(15);
        var board = new HeldLeaderboard();
        board.Boards["lb_act5_level1"] = [new LeaderboardEntry("Old", 0, 900)];
        board.Boards["lb_act5_level2"] = [new LeaderboardEntry("Ann", 0, 5000), new LeaderboardEntry("", 1, 4000)];
        Leaderboards.Service = board;
        var scene = bed.Open<Act5SelectionScene>(Act5SelectionScene.SceneName);
        var scores = scene.scoresPanel!;

        scores.LoadAndDisplay(scene.quests[0]);
        scores.LoadAndDisplay(scene.quests[1]);
        board.Release("lb_act5_level2");
        board.Release("lb_act5_level1");
        bed.Host.Step(2);

        var shown = scores.GridItems!.GetComponentsInChildren<Act5ScoresListItem>(true).Select(r => r.txtRank!.text).ToList();
        Assert.Equal(["#1 - Ann", "#2"], shown);
    }

    [Fact]
    public void ThePlayerNamesHimselfFromTheScoresPanelAndHisRowsCarryTheName()
    {
        HeroWithLevelsDone(1);
        var board = new LocalLeaderboard();
        Leaderboards.Service = board;
        board.LoginWithCustomId(Leaderboards.Games.LocalUserId, true, _ => { }, _ => { });
        board.UpdateStatistic("lb_act5_level1", 15530, () => { }, _ => { });
        var scene = bed.Open<Act5SelectionScene>(Act5SelectionScene.SceneName);
        var scores = scene.scoresPanel!;
        scene.DetailsPanel_ButtonHighScoresClicked(scene.quests[0]);
        bed.Host.Step(3);
        Assert.Equal("Your score #1", scores.PlayerScorePanel!.txtRank!.text);

        Assert.True(scores.btnEditPlayerName is { } edit && edit.gameObject.activeInHierarchy, "the scores panel offers no way to set a name");
        scores.btnEditPlayerName!.onClick.Invoke();
        bed.Host.Step(2);
        var dialog = scores.editNameDlg!;
        Assert.True(dialog.IsOpen);
        Assert.True(scores.IsDialogOpen());
        dialog.txtEditName!.text = "  Varko ";
        dialog.btnConfirm!.onClick.Invoke();
        bed.Host.Step(3);

        Assert.Equal("Varko", KDContext.Settings.LeaderboardDisplayName);
        Assert.Equal("#1 - Varko", scores.PlayerScorePanel.txtRank.text);
        Assert.Equal(["#1 - Varko"], scores.GridItems!.GetComponentsInChildren<Act5ScoresListItem>(true).Select(r => r.txtRank!.text));
    }
}
