using Keldra.Engine.Core;
using Keldra.Engine.Platform;
using Keldra.Engine.Rendering;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Content;

namespace KeldraSaga.Game.Tests.content;

/// <summary>Portraits are painted once per look, fill their round frame and leave its corners clear.</summary>
public sealed class PortraitsTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_look_is_painted_once_and_the_hud_finds_each_ally_kind_under_its_icon_path()
    {
        var look = PortraitLooks.Ally(KDConsts.AllyTypes.dwarf1);
        Assert.Same(Portraits.Of(look), Portraits.Of(look));
        Assert.NotSame(Portraits.Of(look), Portraits.Of(PortraitLooks.Ally(KDConsts.AllyTypes.wizard1)));

        ContentResources.Register();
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
        Assert.Equal(1f, texture.GetPixel(n / 2, n / 2).a, 2);
        foreach (var (x, y) in new[] { (0, 0), (n - 1, 0), (0, n - 1), (n - 1, n - 1) })
            Assert.Equal(0f, texture.GetPixel(x, y).a, 2);
    }
}
