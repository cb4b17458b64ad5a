using Object = Keldra.Engine.Core.Object;

namespace Keldra.Engine.Animation;

/// <summary>
/// A named method called on the animator's object when playback of a clip passes <see cref="time"/> (seconds from
/// the clip's start), once per loop.
/// </summary>
public sealed class AnimationEvent
{
    public AnimationEvent()
    {
    }

    public AnimationEvent(float time, string functionName)
    {
        this.time = time;
        this.functionName = functionName;
    }

    public float time { get; set; }
    public string functionName { get; set; } = "";
    public string? stringParameter { get; set; }
    public float floatParameter { get; set; }
    public int intParameter { get; set; }
    public Object? objectReferenceParameter { get; set; }

    /// <summary>What the receiving method gets when it takes one argument: the first parameter that was set, else the event.</summary>
    internal object argument
    {
        get
        {
            if (objectReferenceParameter is not null)
                return objectReferenceParameter;
            if (!string.IsNullOrEmpty(stringParameter))
                return stringParameter;
            if (floatParameter != 0f)
                return floatParameter;
            if (intParameter != 0)
                return intParameter;
            return this;
        }
    }
}
