using Keldra.Engine.Core;
using Keldra.Engine.Rendering;

namespace Vantor.KeldraARPG1.Controllers;

/// <summary>
/// Melts a dying enemy or an opened chest away: "_DissolvePower" of the own materials of every enabled
/// renderer runs from 1 down to -0.1 in 1.1 s of game time. The caller swaps in the dissolving look first and
/// removes the object afterwards.
/// </summary>
public class DissolveEffect : Behaviour
{
    public const float Gone = -0.1f;

    public Renderer[] rends = [];
    public bool isDissolving;
    public float currFactor = 1f;

    public void Dissolve()
    {
        rends = GetComponentsInChildren<Renderer>(true);
        isDissolving = true;
        currFactor = 1f;
    }

    protected override void Update()
    {
        base.Update();
        if (!isDissolving)
            return;
        currFactor -= Time.deltaTime;
        if (currFactor <= Gone)
        {
            currFactor = Gone;
            isDissolving = false;
        }
        if (gameObject.activeInHierarchy)
            MaterialParameters.SetFloat(rends, MaterialParameters.DissolvePower, currFactor);
    }
}
