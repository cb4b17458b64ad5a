using System.Numerics;
using Keldra.Engine.Core;

namespace Vantor.KeldraARPG1.Content;

/// <summary>
/// Paints a portrait's head and shoulders on its backdrop disc, in icon units (y up), the figure cut to the
/// disc so it fills a round frame.
/// </summary>
internal static class PortraitPainter
{
    private const float DiscRadius = 0.98f;
    private static readonly Color EyeColor = new(0.1f, 0.08f, 0.08f);

    public static void Draw(IconCanvas canvas, PortraitLook look)
    {
        var disc = Shapes.Circle(Vector2.Zero, DiscRadius);
        canvas.Fill(disc, new Paint(look.Backdrop, 0.6f, 0.25f, Radial: true));
        Silhouette Cut(Silhouette s) => new(p => MathF.Max(s.Distance(p), disc.Distance(p)), s.Bounds);

        var figure = new Figure();
        figure.Add(Cut(Shapes.Ellipse(new Vector2(0f, -1.02f), new Vector2(0.86f, 0.62f))), look.Cloth);
        figure.Add(Shapes.Box(new Vector2(0f, -0.36f), new Vector2(0.13f, 0.16f), 0.04f), Palette.Shade(look.Skin, 0.85f));
        if (look.Head == PortraitHead.LongHair)
            figure.Add(Cut(Shapes.Box(new Vector2(0f, -0.12f), new Vector2(0.42f, 0.42f), 0.2f)), Palette.Shade(look.HeadColor, 0.8f));
        if (look.Head == PortraitHead.Hood)
            figure.Add(Cut(Shapes.Symmetric(new Vector2(0f, 0.74f), new Vector2(0.36f, 0.52f), new Vector2(0.5f, 0.08f), new Vector2(0.52f, -0.5f), new Vector2(0f, -0.58f))), look.HeadColor);
        figure.Add(Shapes.Ellipse(new Vector2(0f, 0.04f), new Vector2(0.33f, 0.41f)), look.Skin);
        if (look.Beard)
            figure.Add(Shapes.Symmetric(new Vector2(0f, -0.08f), new Vector2(0.3f, -0.02f), new Vector2(0.26f, -0.3f), new Vector2(0f, -0.52f)), HairOrBeard(look));
        AddHead(figure, look);
        figure.Draw(canvas, 0.035f, shadow: true);

        float eyeY = look.Head == PortraitHead.Helmet ? 0.02f : 0.06f;
        canvas.Fill(Shapes.Circle(new Vector2(-0.13f, eyeY), 0.045f), Paint.Flat(EyeColor));
        canvas.Fill(Shapes.Circle(new Vector2(0.13f, eyeY), 0.045f), Paint.Flat(EyeColor));
    }

    private static Color HairOrBeard(PortraitLook look) => look.Head switch
    {
        PortraitHead.ShortHair or PortraitHead.LongHair => look.HeadColor,
        _ => new Color(0.45f, 0.3f, 0.18f),
    };

    private static void AddHead(Figure figure, PortraitLook look)
    {
        switch (look.Head)
        {
            case PortraitHead.ShortHair:
            case PortraitHead.LongHair:
                figure.Add(Shapes.Ellipse(new Vector2(0f, 0.26f), new Vector2(0.36f, 0.26f))
                    .Subtract(Shapes.Ellipse(new Vector2(0.02f, 0.02f), new Vector2(0.3f, 0.2f))), look.HeadColor);
                break;
            case PortraitHead.Hood:
                figure.Add(Shapes.Arc(new Vector2(0f, 0.04f), 0.36f, 0.05f, 20f, 160f), look.HeadColor);
                break;
            case PortraitHead.Helmet:
                figure.Add(Shapes.Box(new Vector2(0f, 0.14f), new Vector2(0.4f, 0.38f), 0.3f)
                    .Subtract(Shapes.Box(new Vector2(0f, -0.02f), new Vector2(0.24f, 0.17f), 0.1f)), look.HeadColor);
                figure.Add(Shapes.Box(new Vector2(0f, 0.02f), new Vector2(0.035f, 0.16f), 0.02f), look.HeadColor);
                figure.Add(Shapes.Tapered(new Vector2(0f, 0.5f), 0.07f, new Vector2(0f, 0.74f), 0.03f), Palette.Shade(look.Cloth, 1.1f));
                break;
            case PortraitHead.PointedHat:
                figure.Add(Shapes.Polygon(new Vector2(-0.36f, 0.28f), new Vector2(0.36f, 0.28f), new Vector2(0.22f, 0.9f)), look.HeadColor);
                figure.Add(Shapes.Ellipse(new Vector2(0f, 0.28f), new Vector2(0.58f, 0.1f)), Palette.Shade(look.HeadColor, 1.2f));
                break;
            case PortraitHead.Horns:
                figure.Add(Shapes.Tapered(new Vector2(-0.24f, 0.34f), 0.08f, new Vector2(-0.46f, 0.74f), 0.02f), look.HeadColor);
                figure.Add(Shapes.Tapered(new Vector2(0.24f, 0.34f), 0.08f, new Vector2(0.46f, 0.74f), 0.02f), look.HeadColor);
                break;
        }
    }
}
