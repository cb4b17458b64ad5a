using Keldra.Engine.Core;

namespace Vantor.KeldraARPG1.Controllers.Props;

/// <summary>The content of a mercenary job on its map: the regions its enemies come from and the spots its items lie at.</summary>
public class MercenaryItemsObject : Behaviour
{
    public GameObject? EnemiesContainer;
    public GameObject? PickablesContainer;
}
