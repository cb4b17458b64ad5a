/*
 * Adds no members of its own to Behaviour, so instances carry only inherited state.
 */
using Keldra.Engine.Core;

namespace KeldraSaga.Game.Tests.common;

public class Marker : Behaviour
{
}
