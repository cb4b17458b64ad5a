using System.Collections;
using Keldra.Engine.Core;
using Keldra.Engine.Timeline;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers;
using Vantor.KeldraARPG1.Domain.Quests;
using Vantor.KeldraARPG1.Game.Controllers.Player;

namespace Vantor.KeldraARPG1.Game.Scenes;

/// <summary>Characters who talk, the camera turned to an object for a while, and cut-scenes. The staged dialogues come with the map's dialogues.</summary>
public abstract partial class GameScene
{
    public const string TalkingParameter = "IsTalking";
    public const string WaveTrigger = "Wave";

    /// <summary>The camera on the object for 4.5 seconds, then back on the hero.</summary>
    public void FocusOnObjectTimed(GameObject? obj) => StartPausableCoroutine(FocusFor(obj, KDConsts.CharParams.CameraFocusLength));

    private IEnumerator FocusFor(GameObject? obj, float seconds)
    {
        FocusOnObject(obj);
        yield return new WaitForSeconds(seconds);
        StopFocusOnObject();
    }

    public void PlayCutScene(PlayableDirector? cutscene)
    {
        if (cutscene == null)
            return;
        cutscene.gameObject.SetActive(true);
        cutscene.Play();
    }

    /// <summary>True when the rescue starts a dialogue with the character.</summary>
    public virtual bool RescuableNpcRescued(NpcRescuableController npc, HeroController heroController) => false;

    public virtual void NpcRescuable_DialogueCompleted(QuestStatus quest, QuestTaskStatus task, bool isQuestActivator, bool isAccepted)
    {
    }

    public void SetNpcTalking(NpcSimpleController? npc, bool value) => npc?.SetAnimatorBool(TalkingParameter, value);

    public void SetNpcWaving(NpcSimpleController? npc) => npc?.SetAnimatorTrigger(WaveTrigger);
}
