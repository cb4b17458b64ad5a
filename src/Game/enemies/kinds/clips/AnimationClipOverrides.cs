using Keldra.Engine.Animation;

namespace Vantor.KeldraARPG1.Controllers.Enemies;

/// <summary>The clips of a shared state machine, each with its replacement or none, found by the shared clip's name.</summary>
public sealed class AnimationClipOverrides(int capacity) : List<KeyValuePair<AnimationClip, AnimationClip?>>(capacity)
{
    /// <summary>The replacement of the first clip of that name; writing an unknown name does nothing.</summary>
    public AnimationClip? this[string name]
    {
        get
        {
            int index = FindIndex(pair => pair.Key.name == name);
            return index >= 0 ? this[index].Value : null;
        }
        set
        {
            int index = FindIndex(pair => pair.Key.name == name);
            if (index >= 0)
                this[index] = new KeyValuePair<AnimationClip, AnimationClip?>(this[index].Key, value);
        }
    }
}
