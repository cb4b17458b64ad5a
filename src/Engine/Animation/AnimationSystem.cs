using Keldra.Engine.Platform;

namespace Keldra.Engine.Animation;

/// <summary>Evaluates every enabled animator once per frame, after Update and before LateUpdate.</summary>
internal static class AnimationSystem
{
    /// <summary>Order among the AfterUpdate hooks; timelines run before it so their events reach this frame's pose.</summary>
    public const int EvaluateOrder = 0;

    private static readonly List<Animator> Enabled = [];
    private static readonly List<Animator> Walk = [];

    static AnimationSystem()
    {
        EngineLoop.AddHook(EngineStage.AfterUpdate, EvaluateOrder, Evaluate);
        EngineLoop.AddHook(EngineStage.Reset, 0, Enabled.Clear);
    }

    public static int count => Enabled.Count;

    public static void Add(Animator animator)
    {
        if (!Enabled.Contains(animator))
            Enabled.Add(animator);
    }

    public static void Remove(Animator animator) => Enabled.Remove(animator);

    private static void Evaluate()
    {
        Walk.Clear();
        Walk.AddRange(Enabled);
        foreach (var animator in Walk)
        {
            if (animator.isActiveAndEnabled)
                animator.Evaluate();
        }
        Walk.Clear();
    }
}
