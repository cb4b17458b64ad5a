using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Keldra.Engine.Physics;

/// <summary>Capsule sizing shared by capsule colliders and character controllers.</summary>
internal static class CapsuleShapes
{
    /// <summary>A capsule along the physics engine's y axis, sized by the object's scale.</summary>
    public static CapsuleShape Create(float radius, float height, int direction, Vector3 scale)
    {
        Vector3 s = Vector3.Abs(scale);
        float along = direction switch { 0 => s.X, 2 => s.Z, _ => s.Y };
        float across = direction switch { 0 => MathF.Max(s.Y, s.Z), 2 => MathF.Max(s.X, s.Y), _ => MathF.Max(s.X, s.Z) };
        float r = MathF.Max(MathF.Abs(radius) * across, 1e-4f);
        float length = MathF.Max(MathF.Abs(height) * along - 2f * r, 0f);
        return new CapsuleShape(r, length);
    }

    /// <summary>The turn that lays the engine's y-axis capsule along the wanted local axis.</summary>
    public static Quaternion Axis(int direction) => direction switch
    {
        0 => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f),
        2 => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f),
        _ => Quaternion.Identity,
    };
}
