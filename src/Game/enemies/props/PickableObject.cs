using Keldra.Engine.Core;

namespace Vantor.KeldraARPG1.Controllers.Props;

/// <summary>An item lying on a map for the hero to pick up; the kinds of loot and their pick-up come with the pickables' own code.</summary>
public class PickableObject : Behaviour
{
}
