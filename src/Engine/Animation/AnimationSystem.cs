using Keldra.Engine.Core;
using Keldra.Engine.Platform;

namespace Keldra.Engine.Animation;

/// <summary>
/// Evaluates every enabled animator each frame, after Update and before LateUpdate. A frame longer than
/// <see cref="MaxStep"/> is played in even steps, and after each step but the last <see cref="Posed"/> tells
/// what game time the bones now stand at, so whatever follows a bone can see the path it swept, not only where it ended.
/// The root motion of the whole frame is applied once, after the last step.
/// </summary>
internal static class AnimationSystem
{
    /// <summary>Order among the AfterUpdate hooks; timelines run before it so their events reach this frame's pose.</summary>
    public const int EvaluateOrder = 0;

    /// <summary>Longest stretch of game time one pose step covers while the frame allows it.</summary>
    public const float MaxStep = 1f / 50f;

    private const int MaxStepsPerFrame = 17;

    private static readonly List<Animator> Enabled = [];
    private static readonly List<Animator> Walk = [];

    static AnimationSystem()
    {
        EngineLoop.AddHook(EngineStage.AfterUpdate, EvaluateOrder, Evaluate);
        EngineLoop.AddHook(EngineStage.Reset, 0, Enabled.Clear);
    }

    /// <summary>Raised between the steps of a long frame with the game time the bones are posed at.</summary>
    public static event Action<float>? Posed;

    public static int count => Enabled.Count;

    public static void Add(Animator animator)
    {
        if (!Enabled.Contains(animator))
            Enabled.Add(animator);
    }

    public static void Remove(Animator animator) => Enabled.Remove(animator);

    private static void Evaluate()
    {
        float delta = Time.deltaTime;
        int steps = Math.Clamp((int)MathF.Ceiling(delta / MaxStep - 1e-3f), 1, MaxStepsPerFrame);
        float share = 1f / steps;
        float start = Time.time - delta;
        Walk.Clear();
        Walk.AddRange(Enabled);
        foreach (var animator in Walk)
        {
            if (animator.isActiveAndEnabled)
                animator.BeginFrame();
        }
        for (int step = 1; step <= steps; step++)
        {
            foreach (var animator in Walk)
            {
                if (animator.isActiveAndEnabled)
                    animator.Evaluate(share);
            }
            if (step < steps)
                Posed?.Invoke(start + delta * step * share);
        }
        foreach (var animator in Walk)
        {
            if (animator.isActiveAndEnabled)
                animator.FinishFrame();
        }
        Walk.Clear();
    }
}
