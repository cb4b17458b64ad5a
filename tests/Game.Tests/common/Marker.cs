using Keldra.Engine.Core;

namespace KeldraSaga.Game.Tests.context;

public class Marker : Behaviour
{
}
