using System.Collections;
using Keldra.Engine.Core;
using Keldra.Engine.Rendering;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers.Props;

namespace Vantor.KeldraARPG1.Game.Scenes;

/// <summary>
/// Stages the quest flow on a development map for a look or a screenshot, chosen by the environment variable
/// <see cref="Variable"/>: "dialogue" plays the opening dialogue of act 1's first quest beside the hero, with its
/// fade, its camera framing each speaker and its subtitles; "reach" walks the hero into the active task's trigger
/// after a second. Nothing is saved.
/// </summary>
public class QuestStage : MapStage
{
    public const string Variable = "KELDRA_QUEST_STAGE";
    public const string StagedQuestId = "Q1_01P";

    public static void AddIfAsked(GameObject map) => AddIfAsked<QuestStage>(map, Variable);

    protected override IEnumerator Stage()
    {
        yield return null;
        var map = GameScene.Instance;
        if (stage == "reach")
        {
            yield return new WaitForSeconds(1f);
            if (map?.heroController != null && map.activeTaskController?.CompleteOnTrigger is { } trigger)
                map.heroController.transform.position = trigger.transform.position;
            yield break;
        }
        if (stage != "dialogue" || map == null || map.heroController == null)
            yield break;
        KDContext.BeginPrimaryQuest(StagedQuestId);
        var holder = new GameObject("StagedDialogue_0");
        holder.transform.SetParent(map.transform, false);
        var task = holder.AddComponent<QuestTaskController>();
        var cameraObject = new GameObject("DialogueCamera");
        cameraObject.transform.SetParent(holder.transform, false);
        task.DialogueCamera = cameraObject.AddComponent<Camera>();
        task.IsAutoDialogue = true;
        task.DialogueChar = map.allyController != null ? map.allyController.gameObject : null;
        map.StartCharsDialogue(task, (_, _, _, _) => { }, false, true);
    }
}
