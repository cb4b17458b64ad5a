/*
 * Selects world axes or the transform's own for Transform's Translate and Rotate.
 */
namespace Keldra.Engine.Core;

public enum Space
{
    World,
    Self,
}
