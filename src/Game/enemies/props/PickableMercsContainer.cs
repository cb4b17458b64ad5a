using Keldra.Engine.Core;

namespace Vantor.KeldraARPG1.Controllers.Props;

/// <summary>A spot where a mercenary job puts one of its items; its sphere, when it has one, bounds how far from the centre.</summary>
public class PickableMercsContainer : Behaviour
{
}
