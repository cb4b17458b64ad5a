using System.Numerics;

namespace Keldra.Engine.Animation.Procedural;

/// <summary>Turns (Euler degrees, in the bone's own frame) and moves of some bones, relative to their rest pose.</summary>
public sealed class Pose
{
    private readonly Dictionary<string, (Vector3 Euler, Vector3 Offset)> _bones = new(StringComparer.Ordinal);

    public IEnumerable<string> bones => _bones.Keys;

    public Pose R(string bone, float x, float y = 0f, float z = 0f)
    {
        var current = _bones.GetValueOrDefault(bone);
        _bones[bone] = (new Vector3(x, y, z), current.Offset);
        return this;
    }

    public Pose M(string bone, float x, float y, float z)
    {
        var current = _bones.GetValueOrDefault(bone);
        _bones[bone] = (current.Euler, new Vector3(x, y, z));
        return this;
    }

    /// <summary>The same turn on a left and a right bone, with the Y and Z turns mirrored for the left one.</summary>
    public Pose Both(string left, string right, float x, float y = 0f, float z = 0f) => R(left, x, -y, -z).R(right, x, y, z);

    internal (Vector3 Euler, Vector3 Offset) Get(string bone) => _bones.GetValueOrDefault(bone);
}
