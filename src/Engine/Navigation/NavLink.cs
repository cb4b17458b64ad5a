using System.Numerics;

namespace Keldra.Engine.Navigation;

/// <summary>A shared edge between two polygons; <see cref="A"/> and <see cref="B"/> are its ends.</summary>
internal readonly record struct NavLink(int To, Vector3 A, Vector3 B)
{
    public Vector3 Middle => (A + B) * 0.5f;
}
