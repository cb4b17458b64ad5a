using System.Numerics;

namespace Vantor.KeldraARPG1.DevTools;

/// <summary>
/// The bot's headway clock towards one target. Headway is the way still to walk along the planned path and
/// nothing else: it runs while that way does not shrink by <see cref="Step"/> below the best so far, and while
/// there is no way at all. When the way is planned anew (a new target, or a longer way than the one the best was
/// taken on, as when something came into the old one) the best is re-based on the new way's length. A hero within
/// <see cref="Arrived"/> of the end of a way that reaches the target has arrived and waits there without a clock.
/// </summary>
public sealed class AutoHeadway
{
    public const float Step = 0.5f;
    public const float NewTargetDistance = 1f;
    public const float ReplanRise = 2f;
    public const float Arrived = 1f;

    private Vector3? target;
    private float best = float.MaxValue;

    /// <summary>Seconds without headway.</summary>
    public float StuckSeconds { get; private set; }

    /// <summary>The way left at the last step; none while no complete way leads to the target.</summary>
    public float? WayLeft { get; private set; }

    /// <summary>The best way left since the last re-basing.</summary>
    public float Best => best;

    /// <summary>
    /// One frame: the target walked to, the way left along the path (none without one), whether that path reaches
    /// the target, whether a longer way may re-base the best (not while the hero steps aside, which lengthens the
    /// same way), and the frame's time.
    /// </summary>
    public void Update(Vector3 towards, float? wayLeft, bool reachesTarget, bool mayRebase, float deltaTime)
    {
        if (target is not { } last || Vector3.Distance(last, towards) > NewTargetDistance)
        {
            target = towards;
            Restart();
        }
        WayLeft = wayLeft;
        if (wayLeft is not { } way)
        {
            StuckSeconds += deltaTime;
            return;
        }
        if (mayRebase && best != float.MaxValue && way > best + ReplanRise)
            best = way;
        if (way < best - Step || best == float.MaxValue || (reachesTarget && way <= Arrived))
        {
            best = way;
            StuckSeconds = 0f;
            return;
        }
        StuckSeconds += deltaTime;
    }

    /// <summary>Starts again from nothing, as after a set-down or a new map.</summary>
    public void Restart()
    {
        best = float.MaxValue;
        StuckSeconds = 0f;
    }
}
