using Keldra.Engine.Core;
using Keldra.Engine.Rendering;

namespace Vantor.KeldraARPG1.Controllers.Props;

/// <summary>An invisible marker: whatever the editor showed of it is removed, its transform stays.</summary>
public class Placeholder : Behaviour
{
    protected override void Awake()
    {
        base.Awake();
        foreach (var renderer in GetComponentsInChildren<Renderer>(true))
            Destroy(renderer);
    }
}
