using Keldra.Engine.Animation;
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Domain.Quests;

namespace Vantor.KeldraARPG1.Controllers;

/// <summary>A talking character of a map: its figure and animator, set from the map, the dialogues and trigger volumes.</summary>
public class NpcSimpleController : Behaviour
{
    /// <summary>The character's animator, may be none.</summary>
    public Animator? Anim;

    /// <summary>The figure a character placed without one of its own is given.</summary>
    protected virtual string FigureKind => NpcFigures.Villager;

    protected override void Awake()
    {
        base.Awake();
        Create();
    }

    /// <summary>The creation step: the figure and the animator (its own, else the first below it).</summary>
    protected virtual void Create()
    {
        NpcFigures.Ensure(gameObject, FigureKind);
        Anim ??= GetComponent<Animator>() ?? GetComponentInChildren<Animator>(true);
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

    public void SetAnimatorFloat(string name, float value)
    {
        if (Anim)
            Anim!.SetFloat(name, value);
    }

    /// <summary>A line of a dialogue this character speaks has started; a character that reacts to given lines overrides it.</summary>
    public virtual void DialogueLineStarted(QuestInfo? quest, QuestTaskInfo? task, QuestDialogueLine line, int lineIdx)
    {
    }

    // Receivers of the animation events of these names; the talking characters play no effect on them.
    public void ActivateEffect()
    {
    }

    public void ActivateCharacterEffect()
    {
    }

    public void ActivateCharacterEffect2()
    {
    }

    public void ActivateAdditionalEffect()
    {
    }
}
