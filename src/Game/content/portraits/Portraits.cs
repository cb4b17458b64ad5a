using Keldra.Engine.Core;
using Keldra.Engine.Rendering;

namespace Vantor.KeldraARPG1.Content;

/// <summary>
/// The painted portraits of speakers and allies, each look painted on its first request and kept for the
/// process; the HUD finds an ally kind's portrait under "Allies/icons/&lt;kind&gt;_bar_icon".
/// </summary>
public static class Portraits
{
    public const int Size = 128;
    public const string AllyIconFolder = "Allies/icons/";
    public const string AllyIconSuffix = "_bar_icon";

    private static readonly Dictionary<PortraitLook, Sprite> Painted = [];

    public static Sprite Of(PortraitLook look)
    {
        if (Painted.TryGetValue(look, out var sprite))
            return sprite;
        var canvas = new IconCanvas(Size);
        PortraitPainter.Draw(canvas, look);
        sprite = canvas.ToSprite("portrait");
        Painted[look] = sprite;
        return sprite;
    }

    public static string AllyIconPath(Common.KDConsts.AllyTypes kind) => AllyIconFolder + kind + AllyIconSuffix;

    internal static void Register()
    {
        foreach (var kind in Enum.GetValues<Common.KDConsts.AllyTypes>())
        {
            if (kind != Common.KDConsts.AllyTypes.None)
                Resources.Register<Sprite>(AllyIconPath(kind), () => Of(PortraitLooks.Ally(kind)));
        }
    }
}
