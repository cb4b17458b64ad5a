/*
 * Paints the texture of one armour layer in memory. Build takes the plain colour from the style or
 * a set colour from SetColour, lets Pattern choose the TexturePatterns painter, draws a border
 * over the result and puts the pixels into a named texture. Set number 0 means the plain piece,
 * and only numbers above it reach SetPalette.
 */
using Keldra.Engine.Core;
using Keldra.Engine.Rendering;
using static Vantor.KeldraARPG1.Common.KDConsts;

namespace Vantor.KeldraARPG1.Content.Equipment;

/// <summary>
/// The textures of an armour family, one per layer ("chainmail_main", "chainmail_trim", "chainmail_cloth"), and
/// the set variants of each ("chainmail_main_2" for set 1, and on), all in the family's folder.
/// </summary>
internal static class ArmourTextures
{
    /// <summary>
    /// Lower-casing is culture-invariant, so a name comes out the same under every system language.
    /// </summary>
    public static string Name(EquipmentMacroTypes family, ArmourLayer layer)
        => family.ToString().ToLowerInvariant() + "_" + layer.ToString().ToLowerInvariant();

    /// <summary>The layer's texture, plain (set 0) or in a set's colours.</summary>
    public static Texture2D Build(ArmourStyle style, ArmourLayer layer, int setNumber)
    {
        string name = Name(style.Family, layer);
        var colour = setNumber > 0 ? SetColour(style, layer, setNumber) : style.Of(layer);
        // The seed comes from the enum values alone, so a layer repeats the same pattern on every
        // build and in all its sets. Renumbering either enum changes the patterns.
        int seed = (int)style.Family * 31 + (int)layer * 7;
        var pixels = Pattern(style, layer, colour, seed);
        // The border overwrites finished rows, so it has to follow Pattern. In a set, cloth gets
        // three rows of the set's metal and main two of its darkened dye, even on metal armour; a
        // plain piece gets a darker hem only where the layer is neither trim, metal nor fur.
        if (setNumber > 0 && layer == ArmourLayer.Cloth)
            TexturePatterns.Border(pixels, SetPalette.Metal(style.Cloth, setNumber), 3);
        else if (setNumber > 0 && layer == ArmourLayer.Main)
            TexturePatterns.Border(pixels, TexturePatterns.Shade(SetPalette.Dye(style.Cloth, setNumber), 0.8f), 2);
        else if (layer != ArmourLayer.Trim && !style.IsMetal && !(style.Fur && layer == ArmourLayer.Cloth))
            TexturePatterns.Border(pixels, TexturePatterns.Shade(colour, 0.7f), 2);
        var texture = new Texture2D(TexturePatterns.Size, TexturePatterns.Size)
        {
            name = setNumber > 0 ? EquipmentPaths.SetTextureName(name, setNumber) : name,
        };
        texture.SetPixels(pixels);
        texture.Apply();
        return texture;
    }

    /// <summary>
    /// Quilted is tested first and so wins over the material. The last arm serves the cloth layer.
    /// </summary>
    private static Color[] Pattern(ArmourStyle style, ArmourLayer layer, Color c, int seed) => layer switch
    {
        ArmourLayer.Main => style.Material switch
        {
            _ when style.Quilted => TexturePatterns.Quilt(c, seed),
            ArmourMaterial.Rags => TexturePatterns.Rags(c, seed),
            ArmourMaterial.Leather => TexturePatterns.Grain(c, seed),
            ArmourMaterial.Mail => TexturePatterns.Rings(c, seed),
            ArmourMaterial.Plate => TexturePatterns.Plate(c, seed),
            ArmourMaterial.Robe => TexturePatterns.Weave(c, seed),
            _ => TexturePatterns.Weave(c, seed, thread: 2),
        },
        ArmourLayer.Trim => style.TrimKind switch
        {
            TrimKind.Metal => TexturePatterns.BrushedMetal(c, seed),
            TrimKind.Leather => TexturePatterns.Grain(c, seed),
            _ => TexturePatterns.Weave(c, seed, thread: 3),
        },
        _ => style.Fur ? TexturePatterns.Fur(c, seed) : TexturePatterns.Weave(c, seed),
    };

    private static Color SetColour(ArmourStyle style, ArmourLayer layer, int setNumber)
    {
        var own = style.Of(layer);
        // The dye is looked up by the family's cloth colour for every layer, so all layers of a
        // set agree on one palette entry. The weights then say how far a layer moves towards it: a
        // leather channel of 0.2 with a dye of 0.66 becomes 0.2 + 0.46 * 0.4 = 0.384. Metal trim
        // is not mixed but replaced.
        var dye = SetPalette.Dye(style.Cloth, setNumber);
        return layer switch
        {
            ArmourLayer.Main => Color.Lerp(own, dye, style.Material switch
            {
                ArmourMaterial.Mail => 0.08f,
                ArmourMaterial.Plate => 0.1f,
                ArmourMaterial.Leather => 0.4f,
                _ => 0.55f,
            }),
            ArmourLayer.Trim => style.TrimKind == TrimKind.Metal ? SetPalette.Metal(style.Cloth, setNumber) : Color.Lerp(own, dye, 0.4f),
            _ => Color.Lerp(own, dye, style.Fur ? 0.15f : 0.85f),
        };
    }
}
