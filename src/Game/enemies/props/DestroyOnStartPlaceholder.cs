using Keldra.Engine.Core;

namespace Vantor.KeldraARPG1.Controllers.Props;

/// <summary>A marker for the map's author only: its object goes as soon as it is created.</summary>
public class DestroyOnStartPlaceholder : Behaviour
{
    protected override void Awake()
    {
        base.Awake();
        Destroy(gameObject);
    }
}
