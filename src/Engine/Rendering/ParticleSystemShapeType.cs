namespace Keldra.Engine.Rendering;

/// <summary>Where particles start and which way they fly: a cone opening along +Z, a sphere, the +Z half of a sphere, or a box flying along +Z.</summary>
public enum ParticleSystemShapeType
{
    Cone,
    Sphere,
    Hemisphere,
    Box,
}
