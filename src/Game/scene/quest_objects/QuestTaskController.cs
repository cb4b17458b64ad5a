using System.Globalization;
using Keldra.Engine.Core;
using Keldra.Engine.Physics;
using Keldra.Engine.Rendering;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Quests;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Controllers.Props;

/// <summary>
/// What the player meets for one task of a quest on a map, as the map's author set it up: the place to reach, the
/// object whose activation completes it, the quest items, the markers of the hero and the ally at the task and
/// during its dialogue, the dialogue's camera and speaker. It detects only the hero entering its trigger and the
/// first activation of its object, and reports both through <see cref="TaskCompleted"/>; the map scene decides
/// everything else.
/// </summary>
public class QuestTaskController : Behaviour
{
    public delegate void TaskCompletedDelegate(QuestTaskController taskController, KDConsts.QuestTaskCompletionTypes completionType, bool isQuestActivator);

    public event TaskCompletedDelegate? TaskCompleted;

    public string QuestId = "";
    public QuestInfo? QuestInfo;
    public QuestTaskInfo? TaskInfo;

    /// <summary>The whole number after the last "_" of the object's name, as in "Task_0".</summary>
    public int TaskId;

    public CharPlaceholder? HeroPlaceholder;
    public CharPlaceholder? AllyPlaceholder;
    public DialogueCharPlaceholder? DialogueHeroPlaceholder;
    public DialogueCharPlaceholder? DialogueAllyPlaceholder;
    public bool IsActivated;

    /// <summary>A label for the map's author; the game never reads it.</summary>
    public string Descriptor = "";

    /// <summary>A trigger region the hero enters to complete the task.</summary>
    public GameObject? CompleteOnTrigger;

    /// <summary>The task completes the first time this object becomes active.</summary>
    public GameObject? CompleteOnActiveObject;

    /// <summary>The container of the task's quest pickables.</summary>
    public GameObject? CompleteOnPickablePicked;

    /// <summary>A place id: going through the exit to that place completes the task.</summary>
    public string? CompleteOnLocationEnter;
    public bool CompleteOnAreaClear;
    public bool CompleteOnBossKilled;
    public bool CompleteOnNpcRescued;

    /// <summary>With <see cref="CompleteOnBossKilled"/>, only a boss of this type counts; none lets any boss count.</summary>
    public KDConsts.EnemiesTypes BossEnemyType;
    public bool CompleteOnTeleportBack;

    /// <summary>The play-test bot clears the area around the task before anything else, whatever completes it.</summary>
    public bool AutoModeClearArea;
    public bool HideMiniMapIcon;

    /// <summary>Going through the exit of <see cref="CompleteOnLocationEnter"/> does not complete the task: the map's script does.</summary>
    public bool IsCompletedManually;

    /// <summary>Shown, and hidden, when the task is activated; never reverted.</summary>
    public GameObject[] ActiveObjects = [];
    public GameObject[] InactiveObjects = [];

    /// <summary>A location exit whose hero and ally markers serve as this task's.</summary>
    public GameLocation? LocationPlaceholders;
    public Camera? DialogueCamera;
    public NpcSimpleController? DialogueNpc;
    public GameObject? DialogueChar;
    public bool IsAutoDialogue;
    public bool IsQuestActivator;
    public bool IsQuestFightActivator;

    /// <summary>The map has handled this task's completion; a later kill no longer completes it.</summary>
    public bool IsCompleted;

    private bool isInitialized;

    protected override void Start()
    {
        base.Start();
        if (!isInitialized)
            InitTaskObjects();
    }

    public void Initialize(string questId, QuestInfo? questInfo, QuestTaskInfo? taskInfo)
    {
        QuestId = questId;
        QuestInfo = questInfo;
        TaskInfo = taskInfo;
        if (!isInitialized)
            InitTaskObjects();
    }

    public void Initialize()
    {
        if (!isInitialized)
            InitTaskObjects();
    }

    /// <summary>
    /// Reads the task id from the object's name. A name without "_" keeps id 0; a name whose text after the last
    /// "_" is not a whole number is reported by name and answers false, so its quest leaves it out and the map's
    /// other quest objects still set up.
    /// </summary>
    public bool InitTaskId()
    {
        string objectName = name;
        int at = string.IsNullOrEmpty(objectName) ? -1 : objectName.LastIndexOf('_');
        if (at < 0)
            return true;
        if (int.TryParse(objectName[(at + 1)..], NumberStyles.AllowLeadingSign | NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite,
                CultureInfo.InvariantCulture, out int id))
        {
            TaskId = id;
            return true;
        }
        LogHelper.LogDebugError("Quest objects: task object " + LogHelper.Quote(objectName) + " has no task id after its last '_'; it is left out", this);
        return false;
    }

    public void ActivateTask()
    {
        if (!isInitialized)
            InitTaskObjects();
        IsActivated = true;
        gameObject.SetActive(true);
        foreach (Transform child in transform)
        {
            if (child.GetComponent<CharPlaceholder>() == null && child.GetComponent<DialogueCharPlaceholder>() == null)
                child.gameObject.SetActive(true);
        }
        if (DialogueCamera != null)
            DialogueCamera.gameObject.SetActive(false);
        foreach (var shown in ActiveObjects)
        {
            if (shown != null)
                shown.SetActive(true);
        }
        foreach (var hidden in InactiveObjects)
        {
            if (hidden != null)
                hidden.SetActive(false);
        }
    }

    public void DeactivateTaskIfActive()
    {
        if (!IsActivated)
            return;
        IsActivated = false;
        gameObject.SetActive(false);
    }

    public void EnableAsQuestActivator(QuestInfo questInfo)
    {
        IsQuestActivator = true;
        if (questInfo.QuestType == KDConsts.QuestTypes.Fight)
            IsQuestFightActivator = true;
        ActivateTask();
    }

    /// <summary>Reports the task done as <paramref name="completionType"/>: for map scripts, animation and cut-scene events.</summary>
    public void HandleTaskCompleted(KDConsts.QuestTaskCompletionTypes completionType) => TaskCompleted?.Invoke(this, completionType, IsQuestActivator);

    private void InitTaskObjects()
    {
        isInitialized = true;
        if (CompleteOnTrigger != null)
        {
            var trigger = CompleteOnTrigger.GetComponent<RegionTriggerController>() ?? CompleteOnTrigger.AddComponent<RegionTriggerController>();
            trigger.SetMask(KDContext.Layers.HeroMask).TriggerEnterered += Trigger_TriggerEnterered;
        }
        if (CompleteOnActiveObject != null)
            CompleteOnActiveObject.AddComponent<GameCutSceneTrigger>().OnActivated += _ => HandleTaskCompleted(KDConsts.QuestTaskCompletionTypes.ObjectActivated);
        if (LocationPlaceholders != null)
        {
            HeroPlaceholder = LocationPlaceholders.HeroPlaceholder;
            AllyPlaceholder = LocationPlaceholders.AllyPlaceholder;
        }
        foreach (var marker in GetComponentsInChildren<CharPlaceholder>(true))
        {
            if (marker.IsAlly)
                AllyPlaceholder = marker;
            else
                HeroPlaceholder = marker;
        }
        foreach (var marker in GetComponentsInChildren<DialogueCharPlaceholder>(true))
        {
            if (marker.IsAlly)
                DialogueAllyPlaceholder = marker;
            else
                DialogueHeroPlaceholder = marker;
        }
        foreach (Transform child in transform)
            child.gameObject.SetActive(false);
    }

    /// <summary>Spends the region for good, unless this object offers a quest: a declined offer can be taken up on the next visit.</summary>
    private bool Trigger_TriggerEnterered(GameObject me, Collider other)
    {
        HandleTaskCompleted(KDConsts.QuestTaskCompletionTypes.Trigger);
        return !IsQuestActivator;
    }
}
