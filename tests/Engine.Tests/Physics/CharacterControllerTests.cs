/*
 * Drives a CharacterController through small scenes built with Scenery and checks where it ends
 * up. Each test opens a TestHost, lays out the obstacles, then moves the walker by direct Move
 * calls, mostly through Walk, without stepping the host. The assertions read isGrounded, the
 * collision flags or the transform, whose position is the walker's feet. Stopping points are
 * narrow ranges, because the walker's axis halts about 0.5 from a face it meets.
 */
using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Physics;
using Keldra.Engine.Platform;

namespace Keldra.Engine.Tests.Physics;

public class CharacterControllerTests
{
    /// <summary>
    /// Seconds covered by one Move: 100 steps at 4 units a second make 8 units.
    /// </summary>
    private const float Step = 0.02f;

    /// <summary>Moves like the hero does every physics step: its walking velocity plus gravity while airborne.</summary>
    private static void Walk(CharacterController controller, Vector3 walk, int steps)
    {
        float fall = 0f;
        for (int i = 0; i < steps; i++)
        {
            // On the ground the fall speed is held at -0.5 or faster, so every Move still presses
            // down and can find the floor. In the air it grows by 0.1962 a step.
            fall = controller.isGrounded ? MathF.Min(fall, -0.5f) : fall - 9.81f * Step;
            controller.Move((walk + new Vector3(0, fall, 0)) * Step);
        }
    }

    [Fact]
    public void FallsOntoGroundAndStandsOnIt()
    {
        using var host = new TestHost();
        Scenery.Ground();
        CharacterController walker = Scenery.Walker(new Vector3(0, 1.5f, 0));

        // Falling 1.5 units takes about 0.55 seconds, or 28 steps, so 60 leave time to settle.
        Walk(walker, Vector3.Zero, 60);

        Assert.True(walker.isGrounded);
        Assert.Equal(0f, walker.transform.position.Y, 1);
        Assert.True((walker.collisionFlags & CollisionFlags.Below) != 0);
    }

    [Fact]
    public void StopsAtAWallAndSlidesAlongIt()
    {
        using var host = new TestHost();
        Scenery.Ground();
        Scenery.Box("Wall", new Vector3(3, 1.5f, 0), new Vector3(1, 3, 20));
        CharacterController walker = Scenery.Walker(Vector3.Zero);

        // Unhindered, this covers 8 units on each axis. The wall's face is at 3 - 0.5 = 2.5, so x
        // must end near 2.0 while z keeps most of its 8.
        Walk(walker, new Vector3(4, 0, 4), 100);

        Vector3 feet = walker.transform.position;
        Assert.InRange(feet.X, 1.95f, 2.0f);
        Assert.True(feet.Z > 6f, $"slid along the wall to z = {feet.Z}");
        Assert.True(walker.isGrounded);
    }

    [Fact]
    public void ReportsTheWallAsASideHit()
    {
        using var host = new TestHost();
        Scenery.Ground();
        Scenery.Box("Wall", new Vector3(1.6f, 1.5f, 0), new Vector3(1, 3, 20));
        CharacterController walker = Scenery.Walker(Vector3.Zero);
        Walk(walker, Vector3.Zero, 5);

        // The wall's face is at 1.1, so a sideways move of 0.8 cannot finish. The small downward
        // part is needed for the Below flag.
        CollisionFlags flags = walker.Move(new Vector3(0.8f, -0.01f, 0));

        Assert.Equal(CollisionFlags.Sides | CollisionFlags.Below, flags);
    }

    [Theory]
    [InlineData(0.2f, true)]
    [InlineData(0.3f, true)]
    [InlineData(0.45f, false)]
    public void ClimbsStepsUpToTheStepOffset(float stepHeight, bool climbs)
    {
        using var host = new TestHost();
        Scenery.Ground();
        Scenery.Box("Step", new Vector3(5, stepHeight / 2f, 0), new Vector3(6, stepHeight, 20));
        CharacterController walker = Scenery.Walker(Vector3.Zero, stepOffset: 0.3f);

        // The step's front edge is at 5 - 3 = 2 and its far edge at 8. The walk is worth 4.8
        // units: enough to pass x = 3 on top, too little to walk off the end.
        Walk(walker, new Vector3(3, 0, 0), 80);

        Vector3 feet = walker.transform.position;
        if (climbs)
        {
            Assert.True(feet.X > 3f, $"stopped at x = {feet.X}");
            Assert.Equal(stepHeight, feet.Y, 1);
        }
        else
        {
            Assert.InRange(feet.X, 1.4f, 1.5f);
            Assert.Equal(0f, feet.Y, 1);
        }
    }

    [Theory]
    [InlineData(20f, true)]
    [InlineData(60f, false)]
    public void WalksUpSlopesWithinTheLimitOnly(float degrees, bool climbs)
    {
        using var host = new TestHost();
        Scenery.Ground();
        // A ramp whose foot is at x = 2, rising towards +x.
        float angle = degrees * MathF.PI / 180f;
        // Half the ramp's length (10) along the slope and half its thickness (0.5) below the face,
        // so that the foot of the upper face lands exactly on (2, 0).
        var center = new Vector3(2f + 10f * MathF.Cos(angle) + 0.5f * MathF.Sin(angle), 10f * MathF.Sin(angle) - 0.5f * MathF.Cos(angle), 0);
        Scenery.Ramp(degrees, center);
        CharacterController walker = Scenery.Walker(Vector3.Zero, slopeLimit: 45f);

        Walk(walker, new Vector3(3, 0, 0), 150);

        Vector3 feet = walker.transform.position;
        if (climbs)
        {
            Assert.True(feet.Y > 1f, $"only reached height {feet.Y}");
        }
        else
        {
            Assert.True(feet.Y < 0.5f, $"climbed to height {feet.Y}");
        }
    }

    [Fact]
    public void SlidesOffASixtyDegreeSlope()
    {
        using var host = new TestHost();
        Scenery.Ground(80f);
        Scenery.Ramp(60f, new Vector3(0, 0, 0));
        // Put the walker on the slope face, high up, and let gravity act.
        float angle = 60f * MathF.PI / 180f;
        var normal = new Vector3(-MathF.Sin(angle), MathF.Cos(angle), 0);
        var along = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0);
        Vector3 surface = normal * 0.5f + along * 4f;
        // Puts the point 0.5 above the feet 0.6 away from the slope face, which leaves a small
        // gap. The feet start near (1.05, 3.51).
        CharacterController walker = Scenery.Walker(surface + normal * 0.6f - new Vector3(0, 1, 0) + new Vector3(0, 0.5f, 0));
        float startX = walker.transform.position.X;
        float startY = walker.transform.position.Y;

        bool everGrounded = false;
        float fall = 0f;
        for (int i = 0; i < 50; i++)
        {
            fall = walker.isGrounded ? fall : fall - 9.81f * Step;
            walker.Move(new Vector3(0, fall, 0) * Step);
            // Only heights above 0.5 count, since standing on the flat ground at the bottom is
            // allowed.
            everGrounded |= walker.isGrounded && walker.transform.position.Y > 0.5f;
        }

        Assert.False(everGrounded);
        Assert.True(walker.transform.position.Y < startY - 1f, $"stayed at height {walker.transform.position.Y}");
        Assert.True(walker.transform.position.X < startX, "slid down towards the foot of the slope");
    }

    [Fact]
    public void PlacingTheTransformTeleportsThroughWalls()
    {
        using var host = new TestHost();
        Scenery.Ground();
        Scenery.Box("Wall", new Vector3(3, 1.5f, 0), new Vector3(1, 3, 20));
        CharacterController walker = Scenery.Walker(Vector3.Zero);

        walker.transform.position = new Vector3(6, 0, 0);
        // The walk is worth 2.4 units and would reach 3.6. Coming from the far side, it must stop
        // at the wall's other face, 3.5, plus 0.5.
        Walk(walker, new Vector3(-3, 0, 0), 40);

        Assert.InRange(walker.transform.position.X, 4.0f, 4.05f);
    }

    [Fact]
    public void OtherControllersBlockButTriggersDoNot()
    {
        using var host = new TestHost();
        Scenery.Ground();
        Scenery.Box("Zone", new Vector3(2, 1, 0), new Vector3(1, 2, 4), trigger: true);
        CharacterController blocker = Scenery.Walker(new Vector3(5, 0, 0));
        CharacterController walker = Scenery.Walker(Vector3.Zero);

        Walk(walker, new Vector3(3, 0, 0), 80);

        // The zone from 1.5 to 2.5 lies on the way and must not stop the walker. Two bodies of 0.5
        // each meet with their axes 1 apart, and the one standing at 5 is not pushed.
        Assert.InRange(walker.transform.position.X, 3.95f, 4.0f);
        Assert.Equal(5f, blocker.transform.position.X, 3);
    }
}
