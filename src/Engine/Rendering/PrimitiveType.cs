namespace Keldra.Engine.Rendering;

/// <summary>The shapes the engine can generate. Sizes are those of a one-unit object (see <see cref="PrimitiveMeshes"/>).</summary>
public enum PrimitiveType
{
    Sphere,
    Capsule,
    Cylinder,
    Cube,
    Plane,
    Cone,
}
