using Keldra.Engine.Core;

namespace Keldra.Engine.Rendering;

/// <summary>
/// Colour over a span 0..1 from colour keys and opacity keys, blended between keys and held beyond the first and
/// the last. The key arrays handed in and out are copies: change a key by reading, changing and setting them back.
/// </summary>
[Serializable]
public sealed class Gradient
{
    private GradientColorKey[] _colorKeys = [new(Color.white, 0f), new(Color.white, 1f)];
    private GradientAlphaKey[] _alphaKeys = [new(1f, 0f), new(1f, 1f)];

    public Gradient()
    {
    }

    /// <summary>From <paramref name="start"/> to <paramref name="end"/>, opacity included.</summary>
    public Gradient(Color start, Color end)
    {
        SetKeys([new(start, 0f), new(end, 1f)], [new(start.a, 0f), new(end.a, 1f)]);
    }

    public GradientColorKey[] colorKeys
    {
        get => (GradientColorKey[])_colorKeys.Clone();
        set => _colorKeys = Sorted(value, k => k.time);
    }

    public GradientAlphaKey[] alphaKeys
    {
        get => (GradientAlphaKey[])_alphaKeys.Clone();
        set => _alphaKeys = Sorted(value, k => k.time);
    }

    public void SetKeys(GradientColorKey[] colors, GradientAlphaKey[] alphas)
    {
        colorKeys = colors;
        alphaKeys = alphas;
    }

    public Color Evaluate(float time)
    {
        var c = EvaluateColor(time);
        return new Color(c.r, c.g, c.b, EvaluateAlpha(time));
    }

    private Color EvaluateColor(float t)
    {
        var keys = _colorKeys;
        if (keys.Length == 0)
            return Color.white;
        if (t <= keys[0].time)
            return keys[0].color;
        for (int i = 1; i < keys.Length; i++)
        {
            if (t <= keys[i].time)
            {
                float span = keys[i].time - keys[i - 1].time;
                return Color.Lerp(keys[i - 1].color, keys[i].color, span > 0f ? (t - keys[i - 1].time) / span : 1f);
            }
        }
        return keys[^1].color;
    }

    private float EvaluateAlpha(float t)
    {
        var keys = _alphaKeys;
        if (keys.Length == 0)
            return 1f;
        if (t <= keys[0].time)
            return keys[0].alpha;
        for (int i = 1; i < keys.Length; i++)
        {
            if (t <= keys[i].time)
            {
                float span = keys[i].time - keys[i - 1].time;
                return Mathf.Lerp(keys[i - 1].alpha, keys[i].alpha, span > 0f ? (t - keys[i - 1].time) / span : 1f);
            }
        }
        return keys[^1].alpha;
    }

    private static T[] Sorted<T>(T[]? keys, Func<T, float> time)
        => keys is null ? [] : keys.OrderBy(time).ToArray();
}
