using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Engine.Stats;
using Vantor.KeldraARPG1.Items.Base;
using Vantor.KeldraARPG1.Maps;
using Vantor.KeldraARPG1.Panels;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Scenes;

/// <summary>
/// The act-5 levels: fifteen crypt levels, each opened by completing the one before; the selected level's
/// details, its boss on the preview stage (lit once the level is completed), its start and its high scores.
/// Back returns to the act selection.
/// </summary>
public class Act5SelectionScene : BaseUIScene
{
    public const string SceneName = Act5Return.LevelListScene;
    public const float HighRatioScaler = 0.7f;

    public Act5LevelsListPanel? listPanel;
    public Act5LevelDetailsPanel? detailsPanel;
    public Act5ScoresListPanel? scoresPanel;
    public List<Act5QuestInfo> quests = [];
    public Act5QuestInfo? selectedQuest;
    public EnemyDisplayEnv? displayEnv;

    public override string? SceneMusic => KDConsts.Musics.MainMenu;

    public override float GetHighRatioScaler(string canvasName) => HighRatioScaler;

    protected override void Start()
    {
        base.Start();
        InitUI();
        LoadQuests();
        if (Act5Return.TakeMessage() is { } message)
            ShowAlertDialog(GameTitle, message, 650, 400);
        KDHelper.CleanupMemory();
    }

    public void InitUI()
    {
        try
        {
            SetActive(scoresPanel, false);
            if (listPanel != null)
                listPanel.OnItemSelected += ListPanel_OnItemSelected;
            if (detailsPanel != null)
            {
                detailsPanel.ButtonAcceptClicked += DetailsPanel_ButtonAcceptClicked;
                detailsPanel.ButtonHighScoresClicked += DetailsPanel_ButtonHighScoresClicked;
                detailsPanel.SetCurrentItem(null, 0, null);
            }
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex);
        }
    }

    public void LoadQuests()
    {
        try
        {
            quests = QuestsHelper.GetAct5Quests();
            selectedQuest = null;
            listPanel?.SetItems(quests);
            listPanel?.SelectLastEnabledItem();
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex);
        }
    }

    public void ListPanel_OnItemSelected(Act5QuestInfo? quest, int itemIdx)
    {
        try
        {
            selectedQuest = quest;
            SetActive(scoresPanel, false);
            if (quest != null && quest.BossType != KDConsts.EnemiesTypes.none)
            {
                var boss = new Enemy(quest.BossType, KDConsts.EnemiesVariants.warrior, KDConsts.EnemiesGrades.boss, 1);
                detailsPanel?.SetCurrentItem(quest, itemIdx, boss);
                displayEnv?.SetEnemy(boss, quest.IsCompleted);
            }
            else
            {
                detailsPanel?.SetCurrentItem(null, 0, null);
                displayEnv?.SetEnemy(null, false);
            }
        }
        catch (Exception ex)
        {
            HandleException(ex);
        }
    }

    /// <summary>The level begins in the slot, which is saved, and its dungeon opens through the loading scene; the act selection leaves the back stack.</summary>
    public void DetailsPanel_ButtonAcceptClicked(Act5QuestInfo? quest)
    {
        if (quest == null)
            return;
        try
        {
            KDContext.BeginAct5Quest(quest);
            RemoveScenesFromStack(Act5Return.ActSelectionScene);
            NavigateToGameScene(false);
        }
        catch (Exception ex)
        {
            HandleException(ex);
        }
    }

    public void DetailsPanel_ButtonHighScoresClicked(Act5QuestInfo? item)
    {
        try
        {
            scoresPanel?.LoadAndDisplay(item);
        }
        catch (Exception ex)
        {
            HandleException(ex);
        }
    }

    public override void ButtonBackClicked()
    {
        try
        {
            if (scoresPanel != null && scoresPanel.gameObject.activeInHierarchy && scoresPanel.IsDialogOpen())
                return;
            base.ButtonBackClicked();
            KDContext.IsEscKeyConsumed = true;
        }
        catch (Exception ex)
        {
            HandleException(ex);
        }
    }
}
