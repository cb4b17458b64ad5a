/*
 * Builds a triangle mesh from a grid of heights, two triangles per cell, and hands it to the mesh
 * collider, which checks, copies and places it.
 */
using System.Numerics;

namespace Keldra.Engine.Physics;

/// <summary>
/// Level ground from a grid of heights: sample [x, z] stands at local (x × cellSize, height, z × cellSize).
/// </summary>
public sealed class HeightFieldCollider : MeshCollider
{
    public void SetHeights(float[,] heights, float cellSize)
    {
        int columns = heights.GetLength(0);
        int rows = heights.GetLength(1);
        // The negated comparison also refuses a cell size that is not a number.
        if (columns < 2 || rows < 2 || !(cellSize > 0f))
        {
            throw new ArgumentException("A height field needs at least 2 by 2 samples and a positive cell size.");
        }

        var vertices = new Vector3[columns * rows];
        for (int z = 0; z < rows; z++)
        {
            for (int x = 0; x < columns; x++)
            {
                vertices[z * columns + x] = new Vector3(x * cellSize, heights[x, z], z * cellSize);
            }
        }

        var triangles = new int[(columns - 1) * (rows - 1) * 6];
        int t = 0;
        for (int z = 0; z < rows - 1; z++)
        {
            for (int x = 0; x < columns - 1; x++)
            {
                // With 3 columns the first cell has a = 0 and b = 3, giving triangles 0, 3, 4 and
                // 0, 4, 1. This order turns counter-clockwise seen from above, so the ground is
                // solid from the top.
                int a = z * columns + x;
                int b = a + columns;
                triangles[t++] = a;
                triangles[t++] = b;
                triangles[t++] = b + 1;
                triangles[t++] = a;
                triangles[t++] = b + 1;
                triangles[t++] = a + 1;
            }
        }

        SetMesh(vertices, triangles);
    }
}
