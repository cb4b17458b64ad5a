/*
 * Checks how portraits are described and painted. PortraitLooks turns an ally kind or a figure
 * into a look, and Portraits.Of turns a look into a sprite that it keeps for later calls. The
 * first two tests follow that path to the sprite, its resource path and its pixels. The last two
 * stop at the look and compare its head, colours and beard with what the figure wears.
 */
using Keldra.Engine.Core;
using Keldra.Engine.Platform;
using Keldra.Engine.Rendering;
using Keldra.Engine.Rendering.Figures;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Content;

namespace KeldraSaga.Game.Tests.content;

/// <summary>Portraits are painted once per look, fill their round frame and leave its corners clear; a figure's portrait shows what the figure wears.</summary>
public sealed class PortraitsTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_look_is_painted_once_and_the_hud_finds_each_ally_kind_under_its_icon_path()
    {
        var look = PortraitLooks.Ally(KDConsts.AllyTypes.dwarf1);
        // Sameness is tested by reference: equal pictures painted twice would fail. The next line
        // rules out one sprite being given for all looks.
        Assert.Same(Portraits.Of(look), Portraits.Of(look));
        Assert.NotSame(Portraits.Of(look), Portraits.Of(PortraitLooks.Ally(KDConsts.AllyTypes.wizard1)));

        ContentResources.Register();
        // Loading by path must return the sprite already painted for this look, so both routes
        // share one picture. The path only resolves after registration.
        Assert.Same(Portraits.Of(look), Resources.Load<Sprite>(Portraits.AllyIconPath(KDConsts.AllyTypes.dwarf1)));
    }

    [Theory]
    [InlineData(KDConsts.AllyTypes.default_knight)]
    [InlineData(KDConsts.AllyTypes.baron_daughter)]
    [InlineData(KDConsts.AllyTypes.shaman1)]
    [InlineData(KDConsts.AllyTypes.evo_ice_demon)]
    public void The_picture_is_opaque_at_its_centre_and_clear_in_its_corners(KDConsts.AllyTypes kind)
    {
        var texture = Portraits.Of(PortraitLooks.Ally(kind)).texture!;
        int n = Portraits.Size;
        // Alpha is compared to two decimals, which tolerates rounding in the stored pixels.
        Assert.Equal(1f, texture.GetPixel(n / 2, n / 2).a, 2);
        // Pixel indices end at n - 1, so these are the four outermost pixels, outside the round
        // frame.
        foreach (var (x, y) in new[] { (0, 0), (n - 1, 0), (0, n - 1), (n - 1, n - 1) })
            Assert.Equal(0f, texture.GetPixel(x, y).a, 2);
    }

    /// <summary>
    /// A null headwear means that no accessory is added. The scarf row shows that an accessory
    /// which does not cover the head leaves the hair visible.
    /// </summary>
    [Theory]
    [InlineData(HairStyle.Short, null, PortraitHead.ShortHair)]
    [InlineData(HairStyle.Spiky, null, PortraitHead.ShortHair)]
    [InlineData(HairStyle.Long, null, PortraitHead.LongHair)]
    [InlineData(HairStyle.Ponytail, null, PortraitHead.LongHair)]
    [InlineData(HairStyle.None, null, PortraitHead.Bald)]
    [InlineData(HairStyle.Long, AccessoryKind.Helmet, PortraitHead.Helmet)]
    [InlineData(HairStyle.Short, AccessoryKind.Hood, PortraitHead.Hood)]
    [InlineData(HairStyle.Short, AccessoryKind.PointedHat, PortraitHead.PointedHat)]
    [InlineData(HairStyle.None, AccessoryKind.Horns, PortraitHead.Horns)]
    [InlineData(HairStyle.Short, AccessoryKind.Scarf, PortraitHead.ShortHair)]
    public void A_figures_portrait_shows_its_headwear_before_its_hair(HairStyle hair, AccessoryKind? headwear, PortraitHead head)
    {
        var worn = new Color(0.2f, 0.6f, 0.3f);
        // The hair and the worn piece have different colours, so the head colour reveals which of
        // them it was taken from.
        var figure = new HumanoidLook { hairStyle = hair, hair = new Color(0.5f, 0.3f, 0.1f) };
        if (headwear is { } kind)
            figure.accessories.Add(new FigureAccessory("piece", kind, worn));
        var look = PortraitLooks.Figure(figure);

        Assert.Equal(head, look.Head);
        // Helmet, hood, hat and horns give the head their own colour. In the other cases the hair
        // colour is expected, even for a bald head.
        bool covered = headwear is AccessoryKind.Helmet or AccessoryKind.Hood or AccessoryKind.PointedHat or AccessoryKind.Horns;
        Assert.Equal(covered ? worn : figure.hair, look.HeadColor);
    }

    [Fact]
    public void A_figures_portrait_wears_its_skin_its_chest_piece_over_the_shirt_and_only_a_shown_beard()
    {
        var plate = new Color(0.7f, 0.7f, 0.75f);
        var figure = new HumanoidLook { skin = new Color(0.5f, 0.35f, 0.25f), shirt = new Color(0.6f, 0.2f, 0.1f) };
        // Without accessories the cloth is the shirt and there is no beard, which is the baseline
        // for the steps below.
        Assert.Equal((figure.skin, figure.shirt, false), Summary(PortraitLooks.Figure(figure)));

        // A hidden beard stays in the accessory list but must not reach the portrait.
        figure.accessories.Add(new FigureAccessory("beard", AccessoryKind.Beard, figure.hair, visible: false));
        Assert.False(PortraitLooks.Figure(figure).Beard);
        // The hidden beard is still in the list, so one visible beard has to be enough. The look
        // is built anew after each change to the figure.
        figure.accessories.Add(new FigureAccessory("beard2", AccessoryKind.Beard, figure.hair));
        figure.accessories.Add(new FigureAccessory("plate", AccessoryKind.ChestPlate, plate));
        Assert.Equal((figure.skin, plate, true), Summary(PortraitLooks.Figure(figure)));

        // Packs the three traits into a tuple, so a single assertion compares them together.
        static (Color, Color, bool) Summary(PortraitLook look) => (look.Skin, look.Cloth, look.Beard);
    }
}
