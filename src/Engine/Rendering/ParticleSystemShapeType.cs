namespace Keldra.Engine.Rendering;

/// <summary>
/// Where particles start and which way they fly: a cone opening along +Z, a sphere, the +Z half of a sphere, a box
/// flying along +Z, or the surface of a mesh renderer's mesh, flying out along its faces.
/// </summary>
public enum ParticleSystemShapeType
{
    Cone,
    Sphere,
    Hemisphere,
    Box,
    MeshRenderer,
}
