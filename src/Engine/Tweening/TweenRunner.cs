using Keldra.Engine.Core;
using Keldra.Engine.Platform;

namespace Keldra.Engine.Tweening;

/// <summary>Steps every running tween once a frame, after the behaviours' late update.</summary>
internal static class TweenRunner
{
    /// <summary>Before the interface layout, so moved widgets are placed in the same frame.</summary>
    public const int UpdateOrder = 20;

    private static readonly List<Tween> Running = [];
    private static bool _hooked;

    public static IReadOnlyList<Tween> All => Running;

    public static Tween Add(Tween tween)
    {
        if (!_hooked)
        {
            _hooked = true;
            EngineLoop.AddHook(EngineStage.AfterLateUpdate, UpdateOrder, Update);
            EngineLoop.AddHook(EngineStage.Reset, 0, Running.Clear);
        }
        Running.Add(tween);
        return tween;
    }

    private static void Update()
    {
        float scaled = Time.deltaTime, unscaled = Time.unscaledDeltaTime;
        // Tweens made by a callback during this pass start next frame.
        int count = Running.Count;
        for (int i = 0; i < count && i < Running.Count; i++)
            Running[i].Step(scaled, unscaled);
        Running.RemoveAll(static t => !t.isActive);
    }
}
