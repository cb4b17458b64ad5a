using System.Numerics;
using Keldra.Engine.Audio;
using Keldra.Engine.Core;
using Keldra.Engine.UI;

namespace Keldra.Engine.Tweening;

/// <summary>Starts tweens of the usual properties, and stops them by target.</summary>
public static class Tweens
{
    public static Tween Alpha(Graphic graphic, float to, float duration)
    {
        float from = 0f;
        return Start(graphic, duration, () => from = graphic.color.a, t =>
        {
            Color c = graphic.color;
            c.a = Mathf.LerpUnclamped(from, to, t);
            graphic.color = c;
        });
    }

    public static Tween Alpha(CanvasGroup group, float to, float duration)
    {
        float from = 0f;
        return Start(group, duration, () => from = group.alpha, t => group.alpha = Mathf.LerpUnclamped(from, to, t));
    }

    public static Tween Color(Graphic graphic, Color to, float duration)
    {
        Color from = default;
        return Start(graphic, duration, () => from = graphic.color, t => graphic.color = LerpUnclamped(from, to, t));
    }

    public static Tween Scale(Transform transform, Vector3 to, float duration)
    {
        Vector3 from = default;
        return Start(transform, duration, () => from = transform.localScale, t => transform.localScale = Vector3.Lerp(from, to, t));
    }

    public static Tween Scale(Transform transform, float to, float duration) => Scale(transform, new Vector3(to), duration);

    /// <summary>Moves to a world position.</summary>
    public static Tween Move(Transform transform, Vector3 to, float duration)
    {
        Vector3 from = default;
        return Start(transform, duration, () => from = transform.position, t => transform.position = Vector3.Lerp(from, to, t));
    }

    public static Tween MoveLocal(Transform transform, Vector3 to, float duration)
    {
        Vector3 from = default;
        return Start(transform, duration, () => from = transform.localPosition, t => transform.localPosition = Vector3.Lerp(from, to, t));
    }

    /// <summary>Turns to a local rotation given in degrees, the short way round.</summary>
    public static Tween Rotate(Transform transform, Vector3 toLocalEuler, float duration)
    {
        Quaternion from = default, to = QuaternionEx.Euler(toLocalEuler);
        return Start(transform, duration, () => from = transform.localRotation, t => transform.localRotation = Quaternion.Slerp(from, to, t));
    }

    /// <summary>Turns by an angle about a local axis; a full turn or more is taken as given.</summary>
    public static Tween RotateAround(Transform transform, Vector3 localAxis, float degrees, float duration)
    {
        Quaternion from = default;
        Vector3 axis = Vector3.Normalize(localAxis);
        return Start(transform, duration, () => from = transform.localRotation,
            t => transform.localRotation = from * Quaternion.CreateFromAxisAngle(axis, degrees * t * Mathf.Deg2Rad));
    }

    /// <summary>Shakes the local rotation by up to <paramref name="strength"/> degrees per axis, dying away, back to where it was.</summary>
    public static Tween ShakeRotation(Transform transform, float duration, Vector3 strength, int vibrato = 10)
    {
        Quaternion from = default;
        float cycles = Math.Max(1, vibrato);
        return Start(transform, duration, () => from = transform.localRotation, t =>
        {
            float fade = 1f - t;
            float phase = t * cycles * MathF.PI * 2f;
            var offset = new Vector3(MathF.Sin(phase) * strength.X, MathF.Sin(phase * 1.3f + 1f) * strength.Y, MathF.Sin(phase * 0.7f + 2f) * strength.Z) * fade;
            transform.localRotation = from * QuaternionEx.Euler(offset);
        }).SetEase(Ease.Linear);
    }

    public static Tween Volume(AudioSource source, float to, float duration)
    {
        float from = 0f;
        return Start(source, duration, () => from = source.volume, t => source.volume = Mathf.LerpUnclamped(from, to, t));
    }

    /// <summary>A plain number from one value to another, handed to <paramref name="onValue"/> each step; <paramref name="owner"/> is what kills it.</summary>
    public static Tween Value(object? owner, float from, float to, float duration, Action<float> onValue)
        => Start(owner, duration, static () => { }, t => onValue(Mathf.LerpUnclamped(from, to, t)));

    public static Tween Value(object? owner, Vector3 from, Vector3 to, float duration, Action<Vector3> onValue)
        => Start(owner, duration, static () => { }, t => onValue(Vector3.Lerp(from, to, t)));

    public static Tween Value(object? owner, Color from, Color to, float duration, Action<Color> onValue)
        => Start(owner, duration, static () => { }, t => onValue(LerpUnclamped(from, to, t)));

    /// <summary>Stops the tweens of a target (or of the components of a game object); with <paramref name="complete"/> they jump to their end and complete.</summary>
    public static int Kill(object target, bool complete = false)
    {
        int killed = 0;
        foreach (Tween tween in TweenRunner.All.ToArray())
        {
            if (tween.isActive && tween.Targets(target))
            {
                tween.Kill(complete);
                killed++;
            }
        }
        return killed;
    }

    public static int KillAll(bool complete = false)
    {
        int killed = 0;
        foreach (Tween tween in TweenRunner.All.ToArray())
        {
            if (!tween.isActive)
                continue;
            tween.Kill(complete);
            killed++;
        }
        return killed;
    }

    public static bool IsTweening(object target) => TweenRunner.All.Any(t => t.isActive && t.Targets(target));

    private static Tween Start(object? target, float duration, Action capture, Action<float> apply)
        => TweenRunner.Add(new Tween(target, duration, capture, apply));

    private static Color LerpUnclamped(Color a, Color b, float t)
        => new(a.r + (b.r - a.r) * t, a.g + (b.g - a.g) * t, a.b + (b.b - a.b) * t, a.a + (b.a - a.a) * t);
}
