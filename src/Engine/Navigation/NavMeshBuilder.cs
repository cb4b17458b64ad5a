using System.Numerics;

namespace Keldra.Engine.Navigation;

/// <summary>
/// Samples the floors of a region column by column: rays straight down find every surface, a surface
/// flat enough with an agent's height of free room above it becomes a span, and the spans are eroded
/// by the agent radius before they are covered with polygons.
/// </summary>
internal static class NavMeshBuilder
{
    private const int MaxSurfacesPerColumn = 8;
    private const float Below = 0.02f;
    private const float Above = 0.05f;

    public static NavMeshData Build(INavGeometry geometry, Vector3 min, Vector3 max, NavMeshBuildSettings settings)
    {
        float cs = settings.cellSize;
        int width = Math.Max(1, (int)MathF.Ceiling((max.X - min.X) / cs));
        int depth = Math.Max(1, (int)MathF.Ceiling((max.Z - min.Z) / cs));
        var field = new NavHeightField(new Vector3(min.X, min.Y, min.Z), cs, width, depth, settings.agentClimb);
        float minNormalY = MathF.Cos(settings.agentSlope * MathF.PI / 180f);
        float top = max.Y + 1f;
        float room = Math.Max(settings.agentHeight - settings.agentClimb, 0.05f);
        var roomHalf = new Vector3(cs * 0.45f, room * 0.5f, cs * 0.45f);
        Span<float> surfaces = stackalloc float[MaxSurfacesPerColumn];
        int block = NavPolygonSet.TileSize;
        for (int bz = 0; bz < depth; bz += block)
        {
            for (int bx = 0; bx < width; bx += block)
            {
                geometry.Prepare(
                    new Vector3(min.X + bx * cs, min.Y - 1f, min.Z + bz * cs),
                    new Vector3(min.X + Math.Min(bx + block, width) * cs, top, min.Z + Math.Min(bz + block, depth) * cs));
                for (int z = bz; z < Math.Min(bz + block, depth); z++)
                {
                    for (int x = bx; x < Math.Min(bx + block, width); x++)
                    {
                        float px = min.X + (x + 0.5f) * cs;
                        float pz = min.Z + (z + 0.5f) * cs;
                        int found = FindSurfaces(geometry, px, pz, top, min.Y - 1f, minNormalY, surfaces);
                        for (int i = found - 1; i >= 0; i--)
                        {
                            float floor = surfaces[i];
                            var roomCenter = new Vector3(px, floor + settings.agentClimb + room * 0.5f, pz);
                            if (!geometry.Inside(new Vector3(px, floor + Above, pz)) && !geometry.Blocked(roomCenter, roomHalf))
                            {
                                field.AddSpan(x, z, floor);
                            }
                        }
                    }
                }
            }
        }

        field.Erode(settings.agentRadius, settings.agentHeight * 0.5f);
        return new NavMeshData(field, settings.Clone());
    }

    /// <summary>Walkable surface heights of one column, highest first.</summary>
    private static int FindSurfaces(INavGeometry geometry, float x, float z, float top, float bottom, float minNormalY, Span<float> surfaces)
    {
        int found = 0;
        float y = top;
        for (int i = 0; i < MaxSurfacesPerColumn && y > bottom; i++)
        {
            if (!geometry.CastDown(new Vector3(x, y, z), y - bottom, out float hitY, out Vector3 normal, out float solidBottom))
            {
                break;
            }

            if (normal.Y >= minNormalY)
            {
                surfaces[found++] = hitY;
            }

            // Go on below the solid just struck: any floor inside it is no floor.
            y = MathF.Min(hitY, solidBottom) - Below;
        }

        return found;
    }
}
