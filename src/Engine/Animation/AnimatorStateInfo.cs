namespace Keldra.Engine.Animation;

/// <summary>Where an animator is in a state: which state, and how far through its clip (1 = one play).</summary>
public readonly struct AnimatorStateInfo
{
    internal AnimatorStateInfo(string name, string tag, float normalizedTime, float length, float speed, bool loop)
    {
        this.name = name;
        this.tag = tag;
        this.normalizedTime = normalizedTime;
        this.length = length;
        this.speed = speed;
        this.loop = loop;
    }

    /// <summary>The state's name; empty when the animator plays nothing.</summary>
    public string name { get; }
    public string tag { get; }

    /// <summary>Plays of the clip so far: the whole part counts loops, the fraction is the place in the current one.</summary>
    public float normalizedTime { get; }

    /// <summary>Seconds of one play of the state's clip at speed 1.</summary>
    public float length { get; }
    public float speed { get; }
    public bool loop { get; }

    public bool IsName(string stateName) => name.Length > 0 && string.Equals(name, stateName, StringComparison.Ordinal);

    public bool IsTag(string stateTag) => string.Equals(tag, stateTag, StringComparison.Ordinal);
}
