using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Keldra.Engine.Core;

namespace Keldra.Engine.Physics;

/// <summary>
/// Static ground or walls given as triangles in the object's local space. Triangles are solid from
/// the side their corners turn counter-clockwise when seen from outside.
/// </summary>
public class MeshCollider : Collider
{
    [SerializeField] private Vector3[] _vertices = [];
    [SerializeField] private int[] _triangles = [];

    public IReadOnlyList<Vector3> vertices => _vertices;

    public IReadOnlyList<int> triangles => _triangles;

    internal override bool CanMove => false;

    /// <summary>Replaces the triangles; <paramref name="triangles"/> holds three corner indices per triangle.</summary>
    public void SetMesh(Vector3[] vertices, int[] triangles)
    {
        if (triangles.Length % 3 != 0)
        {
            throw new ArgumentException("Triangle indices come in threes.", nameof(triangles));
        }

        foreach (int index in triangles)
        {
            if ((uint)index >= (uint)vertices.Length)
            {
                throw new ArgumentException($"Triangle index {index} is outside the {vertices.Length} vertices.", nameof(triangles));
            }
        }

        _vertices = (Vector3[])vertices.Clone();
        _triangles = (int[])triangles.Clone();
        ShapeChanged();
    }

    internal override void CreateParts(List<RigidBodyShape> parts, Vector3 offset, Quaternion rotation, Vector3 scale)
    {
        if (_triangles.Length == 0)
        {
            return;
        }

        var placed = new JVector[_vertices.Length];
        for (int i = 0; i < placed.Length; i++)
        {
            placed[i] = offset + Vector3.Transform((_vertices[i] + center) * scale, rotation);
        }

        var mesh = new TriangleMesh(placed, _triangles, ignoreDegenerated: true);
        for (int i = 0; i < mesh.Indices.Length; i++)
        {
            parts.Add(new ColliderTriangle(this, mesh, i));
        }
    }
}
