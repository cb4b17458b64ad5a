using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Physics;
using Keldra.Engine.Platform;

namespace Keldra.Engine.Tests.Physics;

public class RigidbodyTests
{
    private static Rigidbody Body(Vector3 position, float mass = 1f, bool gravity = true)
    {
        SphereCollider ball = Scenery.Ball("Ball", position, 0.5f);
        var body = ball.gameObject.AddComponent<Rigidbody>();
        body.mass = mass;
        body.useGravity = gravity;
        body.drag = 0f;
        return body;
    }

    [Theory]
    [InlineData(ForceMode.Force, 10f, 0.1f)]
    [InlineData(ForceMode.Acceleration, 10f, 0.2f)]
    [InlineData(ForceMode.Impulse, 10f, 5f)]
    [InlineData(ForceMode.VelocityChange, 10f, 10f)]
    public void ForceModesChangeVelocityByMassAndStep(ForceMode mode, float amount, float expectedSpeed)
    {
        using var host = new TestHost();
        Rigidbody body = Body(Vector3.Zero, mass: 2f, gravity: false);

        body.AddForce(new Vector3(amount, 0, 0), mode);
        host.Step(1, 0.02f);

        Assert.Equal(expectedSpeed, body.velocity.X, 3);
    }

    [Fact]
    public void DynamicBodyFallsComesToRestAndSleeps()
    {
        using var host = new TestHost();
        Scenery.Ground();
        Rigidbody body = Body(new Vector3(0, 3, 0));

        host.Step(30, 0.02f);
        Assert.True(body.transform.position.Y < 2.5f);
        Assert.True(body.velocity.Y < -1f);

        host.StepSeconds(4f, 0.02f);
        Assert.Equal(0.5f, body.transform.position.Y, 1);
        Assert.True(body.IsSleeping());
    }

    [Fact]
    public void KinematicBodyFollowsItsTransformAndIgnoresGravityAndForces()
    {
        using var host = new TestHost();
        Rigidbody body = Body(new Vector3(0, 3, 0));
        body.isKinematic = true;

        body.AddForce(new Vector3(100, 0, 0), ForceMode.VelocityChange);
        host.Step(20, 0.02f);
        Assert.Equal(new Vector3(0, 3, 0), body.transform.position);

        body.transform.position = new Vector3(4, 3, 0);
        host.Step(1, 0.02f);
        Assert.True(PhysicsApiRay(new Vector3(4, 10, 0)));
    }

    [Fact]
    public void FrozenRotationKeepsABodyUpright()
    {
        using var host = new TestHost();
        Scenery.Ramp(30f, new Vector3(0, -1, 0));
        Rigidbody body = Body(new Vector3(0, 2, 0));
        body.constraints = RigidbodyConstraints.FreezeRotation;

        host.Step(60, 0.02f);

        Assert.Equal(Quaternion.Identity, body.transform.rotation);
        Assert.True(body.transform.position.X < -0.2f, "rolled down the ramp without turning");
    }

    private static bool PhysicsApiRay(Vector3 from) => Keldra.Engine.Physics.Physics.Raycast(from, -Vector3.UnitY, 20f);
}
