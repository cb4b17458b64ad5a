using System.Numerics;
using Keldra.Engine.Core;

namespace Vantor.KeldraARPG1.Content;

/// <summary>
/// An object of an icon made of parts: a soft drop shadow and one dark outline around all its parts, then
/// each part filled in order, so the object reads as one silhouette on any background. Each part is
/// measured once, for all three passes.
/// </summary>
internal sealed class Figure
{
    public static readonly Color OutlineColor = new(0.06f, 0.05f, 0.07f);

    private const float ShadowReach = 0.07f;
    private static readonly Vector2 ShadowOffset = new(0.035f, -0.05f);
    private static readonly Color ShadowColor = new(0f, 0f, 0f, 0.45f);

    private readonly List<(Silhouette Shape, Paint Paint)> _parts = [];

    public Figure Add(Silhouette shape, Paint paint)
    {
        _parts.Add((shape, paint));
        return this;
    }

    public void Draw(IconCanvas canvas, float outline = 0.045f, bool shadow = true)
    {
        if (_parts.Count == 0)
            return;
        float reach = outline + (shadow ? ShadowReach + ShadowOffset.Length() : 0f);
        float depth = MathF.Max(canvas.EdgeWidth, outline + canvas.Pixel);
        var fields = _parts.Select(part => canvas.Measure(part.Shape, reach, depth)).ToList();
        var box = _parts.Select(part => part.Shape.Bounds).Aggregate((a, b) => a.Union(b));
        var whole = canvas.Measure(new Silhouette(_ => float.MaxValue, box), reach, 0f);
        foreach (var field in fields)
            whole.Union(field);
        if (shadow)
            canvas.Glow(whole, (int)MathF.Round(ShadowOffset.X / canvas.Pixel), (int)MathF.Round(ShadowOffset.Y / canvas.Pixel), outline, ShadowReach, ShadowColor);
        canvas.Grown(whole, outline, OutlineColor);
        for (int i = 0; i < _parts.Count; i++)
            canvas.Fill(fields[i], _parts[i].Shape.Bounds, _parts[i].Paint);
    }
}
