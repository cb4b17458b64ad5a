using System.Numerics;
using Keldra.Engine.Core;

namespace Keldra.Engine.Rendering;

/// <summary>One live particle, in its system's simulation space.</summary>
internal struct Particle
{
    public Vector3 position;
    public Vector3 velocity;
    public Color color;
    public float size;
    public float lifetime;
    public float age;
    public float rotation;
}
