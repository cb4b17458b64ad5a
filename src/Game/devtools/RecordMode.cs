using Keldra.Engine.Core;
using Keldra.Engine.Input;
using Keldra.Engine.Rendering;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Game.Scenes;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Modes.Arena;
using Vantor.KeldraARPG1.Modes.Runner;

namespace Vantor.KeldraARPG1.DevTools;

/// <summary>
/// Prepares the maps, the arena and the runner for capturing gameplay video: the highest frame rate and quality, the
/// scene's post-processing on every camera, and the on-screen controls shown whatever the device. On a map, Page Down
/// jumps the slot to the next of a few prepared story moments and loads its map. Each of those scenes gets it once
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

    private GameScene? map;

    public static void Install()
    {
        KDConsts.VIDEO_RECORD_MODE = true;
        SceneManager.sceneLoaded -= SceneLoaded;
        SceneManager.sceneLoaded += SceneLoaded;
    }

    public static void Uninstall()
    {
        KDConsts.VIDEO_RECORD_MODE = false;
        SceneManager.sceneLoaded -= SceneLoaded;
    }

    private static void SceneLoaded(Scene scene, LoadSceneMode mode)
    {
        foreach (var root in scene.GetRootGameObjects())
        {
            if (root.GetComponent<GameScene>() != null || root.GetComponent<FightingGameScene>() != null || root.GetComponent<HorseGameScene>() != null)
                root.AddComponent<RecordMode>();
        }
    }

    protected override void Start()
    {
        base.Start();
        map = GetComponent<GameScene>();
        PrepareRecordMode(gameObject);
    }

    /// <summary>
    /// Quality and frame rate for recording; when the main camera draws the post-processing effect, it is switched on
    /// and every camera of the scene without one gets one with the main camera's profile (a camera that has its own
    /// keeps it); the scene's touch zones and buttons are never hidden, and their rigs apply that at once.
    /// </summary>
    public static void PrepareRecordMode(GameObject scene)
    {
        Application.targetFrameRate = RecordFrameRate;
        QualitySettings.SetQualityLevel(RecordQualityLevel, true);
        QualitySettings.antiAliasing = RecordAntiAliasing;
        if (Camera.main?.GetComponent<PostProcessEffect>() is { } mainEffect)
        {
            mainEffect.enabled = true;
            foreach (var camera in scene.GetComponentsInChildren<Camera>(true))
            {
                if (camera.GetComponent<PostProcessEffect>() == null)
                    camera.gameObject.AddComponent<PostProcessEffect>().profile = mainEffect.profile;
            }
        }
        foreach (var control in scene.GetComponentsInChildren<TouchControl>(true))
        {
            if (control is TouchPad or TouchButton)
                control.disablingConditions = TouchDisablingConditions.Never;
        }
        foreach (var rig in scene.GetComponentsInChildren<TouchRig>(true))
        {
            rig.MarkSwitchesChanged();
            rig.ApplySwitches();
        }
    }

    protected override void Update()
    {
        base.Update();
        RecordModeUpdate();
    }

    /// <summary>Only the frame Page Down goes down counts, so a held key jumps once.</summary>
    public void RecordModeUpdate()
    {
        if (map != null && VirtualInput.GetKeyDown(KeyCode.PageDown))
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
