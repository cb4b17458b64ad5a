using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Engine.Language;

namespace Vantor.KeldraARPG1.Controls;

/// <summary>The window that closes a quest: its title, then the map goes on when the player closes it.</summary>
public class GameQuestCompleted : HudResultWindow
{
    public delegate void WindowClosedDelegate(KDConsts.TaskCompletedResult? result);

    public event WindowClosedDelegate? WindowClosed;

    public Text? txtQuest;

    public KDConsts.TaskCompletedResult? Result { get; private set; }

    public virtual void ShowQuestCompleted(KDConsts.TaskCompletedResult? result)
    {
        Result = result;
        SetText(txtQuest, result?.CompletedQuestId is { } questId ? KQuestsRes.GetString(questId + "_title") : "");
        Show();
    }

    protected override void RaiseClosed() => WindowClosed?.Invoke(Result);
}
