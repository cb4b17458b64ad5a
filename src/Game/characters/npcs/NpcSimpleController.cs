using Keldra.Engine.Animation;
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Domain.Quests;

namespace Vantor.KeldraARPG1.Controllers;

/// <summary>A non-player character of a map: its animator, set from the map and from trigger volumes.</summary>
public class NpcSimpleController : Behaviour
{
    /// <summary>The character's animator, may be none.</summary>
    public Animator? Anim;

    protected override void Awake()
    {
        base.Awake();
        Anim ??= GetComponentInChildren<Animator>(true);
    }

    public void SetAnimatorTrigger(string name)
    {
        if (Anim)
            Anim!.SetTrigger(name);
    }

    public void SetAnimatorBool(string name, bool value)
    {
        if (Anim)
            Anim!.SetBool(name, value);
    }

    /// <summary>A line of a dialogue this character speaks has started; a character that reacts to given lines overrides it.</summary>
    public virtual void DialogueLineStarted(QuestInfo? quest, QuestTaskInfo? task, QuestDialogueLine line, int lineIdx)
    {
    }
}
