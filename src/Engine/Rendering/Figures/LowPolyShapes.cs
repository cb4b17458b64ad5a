namespace Keldra.Engine.Rendering.Figures;

/// <summary>
/// The unit shapes of the figures with fewer faces than the scene primitives (a figure has dozens of them), in the
/// same sizes as <see cref="PrimitiveMeshes"/>.
/// </summary>
internal static class LowPolyShapes
{
    private const int Slices = 12;
    private const int Rings = 8;

    private static readonly Dictionary<FigureShape, Mesh> Shared = [];

    public static Mesh Get(FigureShape shape)
    {
        if (!Shared.TryGetValue(shape, out var mesh) || mesh == null)
            Shared[shape] = mesh = Create(shape);
        return mesh;
    }

    private static Mesh Create(FigureShape shape) => PrimitiveMeshes.Create(shape switch
    {
        FigureShape.Box => PrimitiveType.Cube,
        FigureShape.Sphere => PrimitiveType.Sphere,
        FigureShape.Capsule => PrimitiveType.Capsule,
        FigureShape.Cylinder => PrimitiveType.Cylinder,
        _ => PrimitiveType.Cone,
    }, Slices, Rings);
}
