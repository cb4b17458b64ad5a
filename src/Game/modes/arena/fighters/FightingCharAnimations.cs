/*
 * Supplies the clip lengths from which AttackMelee works out a punch's playing speed. Init must
 * run before the first lookup and replaces whatever an earlier call had read.
 */
using Keldra.Engine.Animation;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Modes.Arena;

/// <summary>The fighter's clip lengths by clip name, read once from its main animator's controller.</summary>
public class FightingCharAnimations
{
    public readonly Dictionary<string, float> BaseLengths = new(StringComparer.Ordinal);

    public void Init(Animator? animator)
    {
        BaseLengths.Clear();
        var clips = animator?.runtimeAnimatorController?.animationClips;
        if (clips == null)
            return;
        foreach (var clip in clips)
        {
            // Empty clips are left out, and of two clips with one name the first counts.
            if (clip != null && clip.length > 0f)
                BaseLengths.TryAdd(clip.name, clip.length);
        }
    }

    public float GetBaseLength(string name)
    {
        if (BaseLengths.TryGetValue(name, out float length))
            return length;
        // One second stands in for an unknown clip, so the speed division still gets a usable
        // length.
        LogHelper.LogDebug("ANIMATION LENGTH NOT FOUND: " + name);
        return 1f;
    }
}
