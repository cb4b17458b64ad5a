/*
 * Checks that a height field acts as ground for rays, for a walking controller and for navigation.
 * Every test uses the slope built by Hill, whose surface in world space is y = x / 10 + 1, and
 * compares heights with that formula.
 */
using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Navigation;
using Keldra.Engine.Physics;
using Keldra.Engine.Platform;

namespace Keldra.Engine.Tests.Physics;

public class HeightFieldTests
{
    /// <summary>A 20 by 20 ground rising gently towards +x: height = x / 10 over local x from 0 to 20.</summary>
    private static HeightFieldCollider Hill()
    {
        // 21 samples a side make 20 cells of size 1.
        var heights = new float[21, 21];
        for (int x = 0; x <= 20; x++)
        {
            for (int z = 0; z <= 20; z++)
            {
                heights[x, z] = x / 10f;
            }
        }

        var go = new GameObject("Hill");
        // Centres the field on the origin, so world x = -10 is local 0 with height 0, and world x
        // = 0 has height 1.
        go.transform.position = new Vector3(-10f, 0f, -10f);
        var field = go.AddComponent<HeightFieldCollider>();
        field.SetHeights(heights, 1f);
        return field;
    }

    [Theory]
    [InlineData(-10f, 0f)]
    [InlineData(0f, 1f)]
    [InlineData(5.5f, 1.55f)]
    public void RaysFindTheGroundAtItsSampledHeight(float x, float expected)
    {
        using var host = new TestHost();
        HeightFieldCollider hill = Hill();

        // The 0.01 keeps the first ray off the field's very edge and shifts the height by only
        // 0.001. At 5.5 the ray falls between two samples, so the height must be interpolated.
        Assert.True(Keldra.Engine.Physics.Physics.Raycast(new Vector3(x + 0.01f, 10f, 0.3f), -Vector3.UnitY, out RaycastHit hit, 20f));
        Assert.Same(hill, hit.collider);
        Assert.Equal(expected, hit.point.Y, 2);
        Assert.True(hit.normal.Y > 0.99f);
    }

    [Fact]
    public void ControllerWalksUpItAndAgentsPathOverIt()
    {
        using var host = new TestHost();
        Hill();
        CharacterController walker = Scenery.Walker(new Vector3(-8f, 1f, 0f));
        for (int i = 0; i < 150; i++)
        {
            // Covers 9 units, from x = -8 to about 1. The downward part outweighs the rise of
            // 0.006 a step and holds the walker on the slope.
            walker.Move(new Vector3(3f, -2f, 0f) * 0.02f);
        }

        Assert.True(walker.isGrounded);
        Assert.Equal(walker.transform.position.X / 10f + 1f, walker.transform.position.Y, 1);

        // The mesh is built from the colliders present now, so the hill must exist first and the
        // path query must follow.
        Assert.True(NavMesh.BuildFromScene());
        var path = new NavMeshPath();
        Assert.True(NavMesh.CalculatePath(new Vector3(-8f, 0.2f, -8f), new Vector3(8f, 1.8f, 8f), NavMesh.AllAreas, path));
        Assert.Equal(NavMeshPathStatus.PathComplete, path.status);
        Assert.Equal(1.8f, path.corners[^1].Y, 1);
    }
}
