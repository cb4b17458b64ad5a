using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Rendering;
using Vantor.KeldraARPG1.Engine;
using static Vantor.KeldraARPG1.Common.KDConsts;

namespace Vantor.KeldraARPG1.Content;

/// <summary>
/// The rarity frames the item panels draw around an icon, "Icons/Rarity/rarity-A" to "rarity-F": a rounded
/// square border in the rarity's colour, a soft glow inside it from the rare pieces up, and a clear middle.
/// </summary>
public static class InterfaceIcons
{
    public const string RarityFolder = "Icons/Rarity/";

    public static void Register()
    {
        foreach (var rarity in Enum.GetValues<EquipRarities>())
        {
            string name = "rarity-" + rarity.ToString()[0];
            Resources.Register<Sprite>(RarityFolder + name, () => RarityFrame(name, rarity));
        }
    }

    private static Sprite RarityFrame(string name, EquipRarities rarity)
    {
        var colour = CardsHelper.GetColorByRarity(rarity);
        var canvas = new IconCanvas(IconAtlases.IconSize);
        var frame = Shapes.Box(Vector2.Zero, new Vector2(0.94f), 0.18f);
        if (rarity >= EquipRarities.C_Rare)
            canvas.Fill(frame.Rounded(-0.08f), new Paint(Palette.WithAlpha(colour, 0.22f), 0f, 0f, true));
        canvas.Fill(frame.Shell(0.035f), Figure.OutlineColor);
        canvas.Fill(frame.Rounded(-0.02f).Shell(0.03f), new Paint(colour, 0.45f, 0.2f));
        if (rarity >= EquipRarities.E_Legendary)
        {
            foreach (var corner in new[] { new Vector2(-0.8f, 0.8f), new Vector2(0.8f, 0.8f), new Vector2(-0.8f, -0.8f), new Vector2(0.8f, -0.8f) })
                canvas.Fill(Shapes.Regular(corner, 0.12f, 4), new Paint(Palette.Shade(colour, 1.3f), 0.5f));
        }
        return canvas.ToSprite(name);
    }
}
