using Object = Keldra.Engine.Core.Object;

namespace Keldra.Engine.Timeline;

/// <summary>
/// One line of a timeline. A director binds each track to a scene object (its actor) and asks it to show each
/// moment; a muted track does nothing.
/// </summary>
public abstract class TrackAsset : Object
{
    public bool muted { get; set; }

    /// <summary>Where the track's content ends, in seconds.</summary>
    public abstract float end { get; }

    /// <summary>
    /// Shows the moment <paramref name="time"/>, having shown <paramref name="previous"/> before (a negative value
    /// on the first evaluation of a play, so content at the very start counts as reached).
    /// </summary>
    internal abstract void Evaluate(PlayableDirector director, Object? binding, float previous, float time);

    /// <summary>The play begins: remember what stopping must put back.</summary>
    internal virtual void Begin(Object? binding)
    {
    }

    /// <summary>The play ended or was stopped.</summary>
    internal virtual void End(Object? binding)
    {
    }
}
