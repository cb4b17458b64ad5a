using Keldra.Engine.Animation;
using Keldra.Engine.Core;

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
}
