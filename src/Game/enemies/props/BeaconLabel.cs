using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Rendering;
using Keldra.Engine.UI;

namespace Vantor.KeldraARPG1.Controllers.Props;

/// <summary>
/// The floating label over a beacon, asked for anew every frame: white text on a dark plate, word-wrapped in a 300 by 60 pixel box
/// whose top edge's middle stands 3 units above the beacon, its size following the screen's width (20 at 1280
/// pixels). It remembers the box's top-left corner on the screen where it last stood.
/// </summary>
public sealed class BeaconLabel
{
    public const float Height = 3f;
    public const int ReferenceWidth = 1280;
    public const int ReferenceSize = 20;
    public static readonly Vector2 Box = new(300f, 60f);

    /// <summary>The dark plate round the text, so it reads over any scenery.</summary>
    public static readonly Color Plate = new(0.08f, 0.07f, 0.06f, 0.62f);

    public float LastX;
    public float LastY;

    public static int FontSize(int screenWidth) => screenWidth * ReferenceSize / ReferenceWidth;

    /// <summary>Draws the text over the point; nothing without text or a main camera.</summary>
    public bool Draw(Vector3 beaconPosition, string? text)
    {
        var camera = Camera.main;
        if (string.IsNullOrEmpty(text) || camera == null || !camera)
            return false;
        var point = beaconPosition + new Vector3(0f, Height, 0f);
        var screen = camera.WorldToScreenPoint(point);
        LastX = screen.X - Box.X / 2f;
        LastY = Screen.height - screen.Y;
        WorldLabels.DrawBoxed(point, text, Color.white, FontSize(Screen.width), Box, Plate);
        return true;
    }
}
