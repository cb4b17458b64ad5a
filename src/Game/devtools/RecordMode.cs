using Keldra.Engine.Core;
using Keldra.Engine.Input;
using Keldra.Engine.Rendering;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Game.Scenes;
using Vantor.KeldraARPG1.Items.Base;

namespace Vantor.KeldraARPG1.DevTools;

/// <summary>
/// Prepares scenes for capturing gameplay video: the highest frame rate and quality; on a map, Page Down jumps the
/// slot to the next of a few prepared story moments and loads its map. Every scene that opens gets it once
/// <see cref="Install"/> has switched the mode on.
/// </summary>
public sealed class RecordMode : Behaviour
{
    public const int RecordFrameRate = 240;
    public const int RecordQualityLevel = 6;
    public const int RecordAntiAliasing = 8;

    /// <summary>A prepared story moment: the act, the quest, and the tasks to complete (or the side quest's task index).</summary>
    public sealed record RecordModeQuest(int ActNum, string? QuestId, int TaskNum);

    public static readonly IReadOnlyList<RecordModeQuest> recordQuests = [new(0, null, 0), new(1, "Q1_03P", 4), new(3, "Q3_02P", 3)];

    /// <summary>The index of the last moment jumped to; it lives for the process, so successive maps go on down the list.</summary>
    public static int RecordQuestIdx;

    public static void Install()
    {
        KDConsts.VIDEO_RECORD_MODE = true;
        SceneManager.sceneLoaded -= SceneLoaded;
        SceneManager.sceneLoaded += SceneLoaded;
    }

    private static void SceneLoaded(Scene scene, LoadSceneMode mode)
    {
        foreach (var root in scene.GetRootGameObjects())
        {
            if (root.GetComponent<BaseUIScene>() != null)
                root.AddComponent<RecordMode>();
        }
    }

    protected override void Start()
    {
        base.Start();
        PrepareRecordMode();
    }

    public static void PrepareRecordMode()
    {
        Application.targetFrameRate = RecordFrameRate;
        QualitySettings.SetQualityLevel(RecordQualityLevel, true);
        QualitySettings.antiAliasing = RecordAntiAliasing;
    }

    protected override void Update()
    {
        base.Update();
        if (VirtualInput.GetKeyDown(KeyCode.PageDown) && GetComponent<GameScene>() is { } map)
            JumpToNextMoment(map);
    }

    /// <summary>The next prepared moment: its act and quest begun at its task, then the slot's map loaded; past the list nothing happens.</summary>
    public static bool JumpToNextMoment(GameScene? map)
    {
        RecordQuestIdx++;
        if (RecordQuestIdx >= recordQuests.Count)
            return false;
        var moment = recordQuests[RecordQuestIdx];
        KDContext.BeginNewAct(QuestsHelper.GetActInfo(moment.ActNum));
        var info = QuestsHelper.GetQuestInfo(moment.QuestId!);
        if (info.QuestType is KDConsts.QuestTypes.Primary or KDConsts.QuestTypes.HorseRiding)
        {
            KDContext.BeginPrimaryQuest(moment.QuestId!);
            for (int i = 0; i < moment.TaskNum; i++)
                KDContext.ActiveTaskCompleted();
        }
        else
        {
            KDContext.BeginSideQuest(info, info.Tasks[moment.TaskNum]);
        }
        if (map != null)
        {
            map.ExitGame(false);
            map.GameStatus = GameScene.GameStatuses.Transition;
            map.NavigateToGameScene(false);
        }
        return true;
    }
}
