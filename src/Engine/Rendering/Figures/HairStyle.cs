/*
 * Selects the shapes AddHair puts on the head; None adds none.
 */
namespace Keldra.Engine.Rendering.Figures;

public enum HairStyle
{
    None,
    Short,
    Long,
    Ponytail,
    Spiky,
}
