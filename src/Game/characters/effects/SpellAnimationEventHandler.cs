using Keldra.Engine.Core;

namespace Vantor.KeldraARPG1.Controllers;

/// <summary>The receiver of the cast animations' events, so that they always find one; the effects are timed by the casts.</summary>
public class SpellAnimationEventHandler : Behaviour
{
    public void ActivateCharacterEffect()
    {
    }

    public void ActivateEffect()
    {
    }

    public void ActivateCharacterEffect2()
    {
    }

    public void ActivateAdditionalEffect()
    {
    }
}
