/*
 * Lists the open mercenary jobs and hands the accepted one to the game scene. The inherited Show
 * calls Fill, which loads the jobs and selects the first; each selection travels from the list
 * panel through ItemSelected to the details panel. Its accept button leads to Accept, which
 * informs the scene and hides the window, and the end of the transition raises the closed event.
 */
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Engine.Stats;
using Vantor.KeldraARPG1.Game.Scenes;
using Vantor.KeldraARPG1.Panels;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Controls;

/// <summary>The mercenary board of a hub town: the act's open jobs, the selected one's details, and its acceptance.</summary>
public class GameMercenaryWindow : HudResultWindow
{
    public delegate void MercenaryBoardWindowClosedDelegate(GameMercenaryWindow dlg);

    public event MercenaryBoardWindowClosedDelegate? MercenaryBoardWindowClosed;

    public MercenaryQuestListPanel? listPanel;
    public MercenaryQuestDetailsPanel? detailsPanel;

    public List<MercenaryQuestInfo> quests = [];

    protected override void Awake()
    {
        base.Awake();
        if (listPanel != null)
            listPanel.OnItemSelected += ItemSelected;
        if (detailsPanel != null)
        {
            detailsPanel.ButtonAcceptClicked += Accept;
            detailsPanel.SetCurrentItem(null, -1);
        }
    }

    protected override void Fill()
    {
        // Caught here rather than in Show, so a failure to load the jobs is logged and the window
        // still opens.
        try
        {
            quests = QuestsHelper.GetEnabledMercenaryQuests() ?? [];
            listPanel?.SetItems(quests);
            listPanel?.SelectFirstItem();
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex);
        }
    }

    /// <summary>
    /// Nothing to reset, since the closed event carries only the window and an accepted job has
    /// already gone to the scene.
    /// </summary>
    protected override void ResetResult()
    {
    }

    protected override void RaiseClosed() => MercenaryBoardWindowClosed?.Invoke(this);

    private void ItemSelected(MercenaryQuestInfo? item, int index)
    {
        try
        {
            detailsPanel?.SetCurrentItem(item, index);
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex);
        }
    }

    private void Accept(MercenaryQuestInfo quest, int index)
    {
        try
        {
            GameScene.Instance?.MercenaryQuestAccepted(quest);
            // Reached only when the scene took the job without an exception; otherwise the board
            // stays open.
            Hide();
        }
        catch (Exception ex)
        {
            GameScene.Instance?.HandleException(ex);
        }
    }
}
