using Keldra.Engine.Core;
using Keldra.Engine.Rendering;

namespace Vantor.KeldraARPG1.Content;

/// <summary>
/// The particle colours of an element: a bright core, the edge colour particles fade to, the colour of its
/// smoke or dust, and whether it adds light (fire, ice, lightning, holy, poison, ...) or darkens (shadow, earth).
/// </summary>
public readonly record struct EffectColours(Color Core, Color Edge, Color Smoke, EffectBlendMode Blend)
{
    public static EffectColours Of(Element element) => element switch
    {
        Element.Fire => new(new Color(1f, 0.86f, 0.45f), new Color(1f, 0.32f, 0.05f), new Color(0.22f, 0.18f, 0.16f, 0.55f), EffectBlendMode.Additive),
        Element.Ice => new(new Color(0.85f, 0.97f, 1f), new Color(0.25f, 0.75f, 1f), new Color(0.8f, 0.9f, 1f, 0.35f), EffectBlendMode.Additive),
        Element.Lightning => new(new Color(0.92f, 0.92f, 1f), new Color(0.55f, 0.45f, 1f), new Color(0.55f, 0.6f, 0.9f, 0.3f), EffectBlendMode.Additive),
        Element.Poison => new(new Color(0.78f, 1f, 0.4f), new Color(0.18f, 0.72f, 0.12f), new Color(0.2f, 0.4f, 0.1f, 0.5f), EffectBlendMode.Additive),
        Element.Holy => new(new Color(1f, 1f, 0.88f), new Color(1f, 0.78f, 0.3f), new Color(1f, 0.95f, 0.75f, 0.3f), EffectBlendMode.Additive),
        Element.Shadow => new(new Color(0.76f, 0.42f, 1f), new Color(0.42f, 0.12f, 0.62f), new Color(0.1f, 0.02f, 0.14f, 0.7f), EffectBlendMode.Alpha),
        Element.Earth => new(new Color(0.82f, 0.66f, 0.44f), new Color(0.42f, 0.29f, 0.16f), new Color(0.45f, 0.36f, 0.26f, 0.6f), EffectBlendMode.Alpha),
        Element.Water => new(new Color(0.7f, 0.9f, 1f), new Color(0.12f, 0.4f, 0.95f), new Color(0.6f, 0.8f, 1f, 0.35f), EffectBlendMode.Additive),
        Element.Ithral => new(new Color(0.85f, 1f, 1f), new Color(0.5f, 0.35f, 1f), new Color(0.6f, 0.9f, 1f, 0.35f), EffectBlendMode.Additive),
        Element.Heal => new(new Color(0.92f, 1f, 0.9f), new Color(0.25f, 0.95f, 0.4f), new Color(0.8f, 1f, 0.8f, 0.3f), EffectBlendMode.Additive),
        Element.Mana => new(new Color(0.82f, 0.9f, 1f), new Color(0.18f, 0.38f, 1f), new Color(0.6f, 0.7f, 1f, 0.3f), EffectBlendMode.Additive),
        Element.Blood => new(new Color(1f, 0.5f, 0.4f), new Color(0.85f, 0.05f, 0.05f), new Color(0.35f, 0.02f, 0.02f, 0.6f), EffectBlendMode.Additive),
        Element.Wind => new(new Color(0.88f, 1f, 0.96f), new Color(0.35f, 0.9f, 0.78f), new Color(0.85f, 0.92f, 0.92f, 0.35f), EffectBlendMode.Additive),
        _ => new(new Color(1f, 1f, 0.96f), new Color(0.72f, 0.74f, 0.8f), new Color(0.55f, 0.55f, 0.58f, 0.5f), EffectBlendMode.Additive),
    };

    /// <summary>From the core to the edge colour, fading out at the end.</summary>
    public Gradient Fade() => Fade(Core, Edge);

    /// <summary>Fading in, holding, then out: for particles that should show only in the middle of their life.</summary>
    public static Gradient Pulse(Color colour, float from = 0.2f, float to = 0.75f)
    {
        var gradient = new Gradient();
        gradient.SetKeys([new(colour, 0f), new(colour, 1f)], [new(0f, 0f), new(1f, from), new(1f, to), new(0f, 1f)]);
        return gradient;
    }

    public static Gradient Fade(Color from, Color to)
    {
        var gradient = new Gradient();
        gradient.SetKeys([new(Color.white, 0f), new(Multiply(to, from), 0.6f), new(Multiply(to, from), 1f)],
            [new(1f, 0f), new(0.85f, 0.5f), new(0f, 1f)]);
        return gradient;
    }

    /// <summary>The over-life tint that takes a particle starting in <paramref name="start"/> to <paramref name="end"/>.</summary>
    private static Color Multiply(Color end, Color start)
        => new(Ratio(end.r, start.r), Ratio(end.g, start.g), Ratio(end.b, start.b), 1f);

    private static float Ratio(float end, float start) => start > 0.01f ? Math.Clamp(end / start, 0f, 1f) : 0f;
}
