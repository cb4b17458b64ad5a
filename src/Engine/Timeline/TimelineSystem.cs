using Keldra.Engine.Platform;

namespace Keldra.Engine.Timeline;

/// <summary>Advances every enabled director once per frame after Update, before animation, so events reach this frame's pose.</summary>
internal static class TimelineSystem
{
    public const int TickOrder = -100;

    private static readonly List<PlayableDirector> Enabled = [];
    private static readonly List<PlayableDirector> Walk = [];

    static TimelineSystem()
    {
        EngineLoop.AddHook(EngineStage.AfterUpdate, TickOrder, Tick);
        EngineLoop.AddHook(EngineStage.Reset, 0, Enabled.Clear);
    }

    public static void Add(PlayableDirector director)
    {
        if (!Enabled.Contains(director))
            Enabled.Add(director);
    }

    public static void Remove(PlayableDirector director) => Enabled.Remove(director);

    private static void Tick()
    {
        Walk.Clear();
        Walk.AddRange(Enabled);
        foreach (var director in Walk)
        {
            if (director.isActiveAndEnabled)
                director.Tick();
        }
        Walk.Clear();
    }
}
