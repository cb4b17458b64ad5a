using Keldra.Engine.Core;
using Keldra.Engine.Rendering;
using Vantor.KeldraARPG1.Common;

namespace Vantor.KeldraARPG1.Controllers.Props;

/// <summary>
/// What the player meets for one task of a quest on a map, as the map's author set it up; detecting the task's
/// completion and its dialogue come with the quest flow.
/// </summary>
public class QuestTaskController : Behaviour
{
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
    public bool HideMiniMapIcon;

    /// <summary>Going through the exit of <see cref="CompleteOnLocationEnter"/> does not complete the task: the map's script does.</summary>
    public bool IsCompletedManually;

    /// <summary>Shown, and hidden, when the task is activated.</summary>
    public GameObject[] ActiveObjects = [];
    public GameObject[] InactiveObjects = [];

    /// <summary>A location exit whose hero and ally markers serve as this task's.</summary>
    public GameLocation? LocationPlaceholders;
    public Camera? DialogueCamera;
    public NpcSimpleController? DialogueNpc;
    public GameObject? DialogueChar;
    public bool IsAutoDialogue;
}
