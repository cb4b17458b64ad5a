using System.Numerics;

namespace Keldra.Engine.Animation.Procedural;

/// <summary>Makes clips from a few key poses, or from a pose function sampled over one cycle, and gives them root curves.</summary>
public static class ClipMaker
{
    /// <summary>A clip through the poses at their times; a bone missing from a pose is at rest there.</summary>
    public static AnimationClip Keyed(string name, float length, bool loop, params (float Time, Pose Pose)[] keys)
    {
        var clip = new AnimationClip(name, length, loop);
        var bones = new List<string>();
        foreach (var (_, pose) in keys)
        {
            foreach (string bone in pose.bones)
            {
                if (!bones.Contains(bone))
                    bones.Add(bone);
            }
        }
        foreach (string bone in bones)
        {
            var boneKeys = new BoneKey[keys.Length];
            for (int i = 0; i < keys.Length; i++)
            {
                var (euler, offset) = keys[i].Pose.Get(bone);
                boneKeys[i] = new BoneKey(keys[i].Time * length, euler, offset);
            }
            clip.SetCurve(bone, boneKeys);
        }
        return clip;
    }

    /// <summary>A looping clip sampled from <paramref name="pose"/> at <paramref name="samples"/> points of the cycle (phase 0 to 1).</summary>
    public static AnimationClip Cycle(string name, float length, int samples, Func<float, Pose> pose)
    {
        var keys = new (float, Pose)[samples + 1];
        for (int i = 0; i <= samples; i++)
        {
            float phase = (float)i / samples;
            keys[i] = (phase, pose(i == samples ? 0f : phase));
        }
        return Keyed(name, length, true, keys);
    }

    /// <summary>
    /// Gives <paramref name="clip"/> a root that goes straight ahead: at each fraction of the clip the root has come
    /// the given metres forward (linear between; give the first and last key).
    /// </summary>
    public static AnimationClip Forward(AnimationClip clip, params (float Time, float Metres)[] keys)
    {
        var rootKeys = new RootKey[keys.Length];
        for (int i = 0; i < keys.Length; i++)
            rootKeys[i] = new RootKey(keys[i].Time * clip.length, new Vector3(0f, 0f, keys[i].Metres));
        clip.SetRootCurve(rootKeys);
        return clip;
    }

    /// <summary>Gives a looping clip a root that goes ahead at an even pace, <paramref name="metresPerCycle"/> a cycle.</summary>
    public static AnimationClip Stride(AnimationClip clip, float metresPerCycle) => Forward(clip, (0f, 0f), (1f, metresPerCycle));
}
