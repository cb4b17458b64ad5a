using Keldra.Engine.Core;

namespace Vantor.KeldraARPG1.Maps;

/// <summary>
/// The baron's castle: the soldiers who came with the hero fight beside him up to the baron's word, the wall
/// before the cellar stair is down while the hero is sent below, and coming up from the underground finishes
/// the way out at once.
/// </summary>
public sealed class A2O1Scene : MapScriptScene
{
    public const string CastleQuest = "Q2_01P";

    private GameObject? magicWall1;
    private GameObject? npcDaughter;
    private ScriptedAllies? escort;

    public bool AlliesGenerated => escort?.IsGenerated == true;

    protected override void Awake()
    {
        base.Awake();
        ArrivalTasks.CompleteSilently((CastleQuest, "ExitLowerLevel"));
    }

    protected override void InitFirstFrame()
    {
        base.InitFirstFrame();
        npcDaughter = StoryLookups.Named(gameObject, "NpcDaughter");
        InitQuestItems();
    }

    public override void TaskCompleted(bool isQuestActivator)
    {
        base.TaskCompleted(isQuestActivator);
        if (StoryStep.Current().Is(CastleQuest, 3))
        {
            RemoveQuestAllies();
            escort = null;
            InitQuestItems();
        }
    }

    private void InitQuestItems()
    {
        magicWall1 = StoryLookups.Named(gameObject, "MagicWall1");
        var step = StoryStep.Current();
        SetActive(magicWall1, !(step.QuestId == CastleQuest && step.TaskId > 2 && step.TaskId < 7));
        InitSceneObjects(step);
    }

    private void InitSceneObjects(StoryStep step)
    {
        if (AlliesGenerated)
            return;
        SetActive(npcDaughter, true);
        // The soldiers and the daughter walk with the hero in place of the hired ally, who only stays off this map.
        escort ??= new ScriptedAllies(StoryLookups.Named(gameObject, "Allies1"), replacesOwnAlly: false);
        bool wanted = step.QuestId == CastleQuest && step.TaskId <= 2;
        if (wanted)
            SetActive(npcDaughter, false);
        escort.Check(this, wanted);
    }
}
