using Keldra.Engine.Core;
using Keldra.Engine.UI;

namespace Vantor.KeldraARPG1.Templates;

/// <summary>The colours and measures the front-end scenes share, on the 1920 by 1080 layout the canvases scale.</summary>
public static class MenuLook
{
    public static readonly Color Night = new(0.045f, 0.043f, 0.07f);
    public static readonly Color Glow = new(0.95f, 0.7f, 0.35f, 0.016f);
    public static readonly Color Gold = UIBuilder.FrameColor;
    public static readonly Color Text = UIBuilder.TextColor;
    public static readonly Color Muted = new(0.66f, 0.63f, 0.58f);
    public static readonly Color Panel = UIBuilder.PanelColor;
    public static readonly Color PanelHeader = new(0.2f, 0.15f, 0.12f, 1f);
    public static readonly Color Row = new(0.17f, 0.15f, 0.19f, 1f);
    public static readonly Color RowSelected = new(0.38f, 0.28f, 0.15f, 1f);
    public static readonly Color PrimaryButton = new(0.45f, 0.32f, 0.16f);
    public static readonly Color SecondaryButton = new(0.26f, 0.22f, 0.24f);
    public static readonly Color DangerButton = new(0.42f, 0.17f, 0.15f);
    public static readonly Color Dim = new(0f, 0f, 0f, 0.6f);

    /// <summary>
    /// On screens narrower than 16:9 the front end fits the reference width, so nothing of its 1920 by 1080
    /// layout is cut off at the sides; the spare height stays above and below.
    /// </summary>
    public const float NarrowScreenMatch = 0f;

    public const int MenuCanvasOrder = 10;
    public const int WindowCanvasOrder = 1000;

    public const float ButtonHeight = 84f;
    public const float ButtonSpacing = 18f;
    public const float HeaderHeight = 74f;
    public const int ButtonFontSize = 30;
    public const int BodyFontSize = 28;

    /// <summary>
    /// The hover, press and disabled tints of the front-end buttons. The disabled tint is opaque: a see-through
    /// face would let the gold frame under it shine through and look livelier than an enabled button.
    /// </summary>
    public static ColorBlock ButtonTints => new()
    {
        normalColor = Color.white,
        highlightedColor = new Color(1.3f, 1.25f, 1.15f),
        pressedColor = new Color(0.8f, 0.78f, 0.75f),
        disabledColor = new Color(0.5f, 0.5f, 0.5f, 1f),
    };
}
