using System.Numerics;
using Keldra.Engine.Core;

namespace Vantor.KeldraARPG1.Content.Equipment;

/// <summary>
/// The colours of the set variants: each set dyes the cloth in its own colour, gilds, silvers or bronzes the
/// trim and tints the bulk of the piece towards its colour (cloth and leather strongly, metal a little). A family
/// skips the dyes close to its own cloth, so that no set looks like the plain piece.
/// </summary>
internal static class SetPalette
{
    private static readonly (Color Dye, Color Metal)[] Sets =
    [
        (new Color(0.66f, 0.12f, 0.1f), new Color(0.9f, 0.68f, 0.26f)),
        (new Color(0.14f, 0.3f, 0.68f), new Color(0.86f, 0.88f, 0.94f)),
        (new Color(0.1f, 0.46f, 0.24f), new Color(0.78f, 0.5f, 0.28f)),
        (new Color(0.44f, 0.16f, 0.6f), new Color(0.95f, 0.84f, 0.46f)),
        (new Color(0.85f, 0.6f, 0.12f), new Color(0.7f, 0.72f, 0.78f)),
        (new Color(0.12f, 0.12f, 0.14f), new Color(0.92f, 0.74f, 0.34f)),
    ];

    private const float Nearest = 0.3f;

    /// <summary>The dye of a set (1 and up) of the family whose own cloth is <paramref name="cloth"/>.</summary>
    public static Color Dye(Color cloth, int setNumber) => For(cloth, setNumber).Dye;

    public static Color Metal(Color cloth, int setNumber) => For(cloth, setNumber).Metal;

    private static (Color Dye, Color Metal) For(Color cloth, int setNumber)
    {
        var own = new Vector3(cloth.r, cloth.g, cloth.b);
        var usable = Sets.Where(s => Vector3.Distance(own, new Vector3(s.Dye.r, s.Dye.g, s.Dye.b)) > Nearest).ToArray();
        return usable[(setNumber - 1) % usable.Length];
    }
}
