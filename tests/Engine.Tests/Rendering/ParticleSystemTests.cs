using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Platform;
using Keldra.Engine.Rendering;

namespace Keldra.Engine.Tests.Rendering;

public class ParticleSystemTests
{
    private static ParticleSystem System(Action<ParticleSystem> setup)
    {
        var go = new GameObject("effect");
        go.SetActive(false);
        var system = go.AddComponent<ParticleSystem>();
        system.startLifetime = 100f;
        system.randomSeed = 7;
        setup(system);
        go.SetActive(true);
        return system;
    }

    [Theory]
    [InlineData(10f, 1f, 10)]
    [InlineData(10f, 2.5f, 25)]
    [InlineData(33f, 1f, 33)]
    public void ContinuousEmissionFollowsTheRate(float rate, float seconds, int expected)
    {
        using var host = new TestHost();
        var system = System(s => s.rateOverTime = rate);
        host.StepSeconds(seconds);
        Assert.InRange(system.particleCount, expected - 1, expected);
    }

    [Fact]
    public void BurstsFireAtTheirTimesAndRepeatWithTheLoop()
    {
        using var host = new TestHost();
        var system = System(s =>
        {
            s.rateOverTime = 0f;
            s.duration = 1f;
            s.bursts.Add(new ParticleBurst(0f, 30));
            s.bursts.Add(new ParticleBurst(0.5f, 5, cycleCount: 2, repeatInterval: 0.2f));
        });
        host.Step();
        Assert.Equal(30, system.particleCount);
        host.StepSeconds(0.5f);
        Assert.Equal(35, system.particleCount);
        host.StepSeconds(0.25f);
        Assert.Equal(40, system.particleCount);
        host.StepSeconds(0.3f);
        Assert.Equal(70, system.particleCount);
    }

    [Fact]
    public void OnePlayStopsEmittingAfterItsDurationAndEndsWhenTheLastParticleDies()
    {
        using var host = new TestHost();
        var system = System(s =>
        {
            s.loop = false;
            s.duration = 0.5f;
            s.startLifetime = 0.4f;
            s.rateOverTime = 20f;
        });
        host.StepSeconds(0.6f);
        Assert.False(system.isEmitting);
        Assert.True(system.isPlaying);
        host.StepSeconds(0.5f);
        Assert.Equal(0, system.particleCount);
        Assert.False(system.isPlaying);
        Assert.True(system.isStopped);
    }

    [Fact]
    public void StopEndsEmissionAndClearingStopEmptiesTheSystem()
    {
        using var host = new TestHost();
        var system = System(s => s.rateOverTime = 60f);
        host.StepSeconds(0.5f);
        int count = system.particleCount;
        system.Stop();
        host.StepSeconds(0.5f);
        Assert.Equal(count, system.particleCount);
        system.Stop(true, ParticleSystemStopBehavior.StopEmittingAndClear);
        Assert.Equal(0, system.particleCount);
        system.Play();
        host.StepSeconds(0.5f);
        Assert.True(system.particleCount > 0);
    }

    [Fact]
    public void EmitWorksWithoutPlayingAndRespectsTheCap()
    {
        using var host = new TestHost();
        var system = System(s =>
        {
            s.playOnAwake = false;
            s.maxParticles = 12;
        });
        system.Emit(5);
        Assert.Equal(5, system.particleCount);
        system.Emit(50);
        Assert.Equal(12, system.particleCount);
        host.StepSeconds(1f);
        Assert.Equal(12, system.particleCount);
    }

    [Fact]
    public void ParticlesAliveSurviveTheBufferGrowingAndALoweredCap()
    {
        using var host = new TestHost();
        var system = System(s =>
        {
            s.playOnAwake = false;
            s.maxParticles = 100;
            s.startLifetime = 10f;
        });
        system.Emit(10);
        host.StepSeconds(0.5f);
        system.Emit(200);
        Assert.Equal(100, system.particleCount);
        int older = 0;
        foreach (var particle in system.Particles)
            older += particle.age > 0.4f ? 1 : 0;
        Assert.Equal(10, older);
        system.maxParticles = 40;
        system.Emit(1);
        Assert.Equal(40, system.particleCount);
    }

    [Fact]
    public void WorldSpaceParticlesStayBehindWhileLocalOnesFollow()
    {
        using var host = new TestHost();
        var world = System(s =>
        {
            s.simulationSpace = ParticleSystemSimulationSpace.World;
            s.startSpeed = 0f;
            s.shapeRadius = 0f;
            s.playOnAwake = false;
        });
        var local = System(s =>
        {
            s.startSpeed = 0f;
            s.shapeRadius = 0f;
            s.playOnAwake = false;
        });
        world.Emit(1);
        local.Emit(1);
        world.transform.position = local.transform.position = new Vector3(5f, 0f, 0f);
        host.Step();
        Assert.Equal(Vector3.Zero, world.Particles[0].position);
        Assert.Equal(new Vector3(5f, 0f, 0f), Vector3.Transform(local.Particles[0].position, local.Space!.localToWorldMatrix));
    }

    [Fact]
    public void AMeshRendererShapeEmitsFromThatMeshsSurfaceWhereverItStandsAndOutAlongItsFace()
    {
        using var host = new TestHost();
        var blade = new GameObject("blade");
        blade.transform.position = new Vector3(3f, 1f, 0f);
        var quad = new Mesh
        {
            vertices = [new(0f, 0f, 0f), new(0f, 2f, 0f), new(0.5f, 0f, 0f), new(0.5f, 2f, 0f)],
            triangles = [0, 1, 2, 2, 1, 3],
        };
        blade.AddComponent<MeshRenderer>().mesh = quad;
        var system = System(s =>
        {
            s.shape = ParticleSystemShapeType.MeshRenderer;
            s.shapeMeshRenderer = blade.GetComponent<MeshRenderer>();
            s.simulationSpace = ParticleSystemSimulationSpace.World;
            s.startSpeed = 1f;
            s.playOnAwake = false;
        });

        system.Emit(40);

        Assert.Equal(40, system.particleCount);
        foreach (var particle in system.Particles)
        {
            Assert.InRange(particle.position.X, 3f, 3.5f);
            Assert.InRange(particle.position.Y, 1f, 3f);
            Assert.Equal(0f, particle.position.Z, 4);
            Assert.Equal(1f, MathF.Abs(particle.velocity.Z), 4);
        }
        Assert.True(system.Particles.ToArray().Select(p => p.position).Distinct().Count() > 30);
    }

    [Fact]
    public void GravityPullsParticlesDownInGameTime()
    {
        using var host = new TestHost();
        var system = System(s =>
        {
            s.simulationSpace = ParticleSystemSimulationSpace.World;
            s.startSpeed = 0f;
            s.shapeRadius = 0f;
            s.gravityModifier = 1f;
            s.playOnAwake = false;
        });
        system.Emit(1);
        host.StepSeconds(1f);
        Assert.InRange(system.Particles[0].position.Y, -5.1f, -4.7f);
        float y = system.Particles[0].position.Y;
        Time.timeScale = 0f;
        host.StepSeconds(1f);
        Assert.Equal(y, system.Particles[0].position.Y);
    }

    [Fact]
    public void DestroyStopActionRemovesTheObjectOnceDone()
    {
        using var host = new TestHost();
        var system = System(s =>
        {
            s.loop = false;
            s.duration = 0.1f;
            s.startLifetime = 0.2f;
            s.rateOverTime = 0f;
            s.bursts.Add(new ParticleBurst(0f, 3));
            s.stopAction = ParticleSystemStopAction.Destroy;
        });
        var go = system.gameObject;
        host.StepSeconds(0.5f);
        Assert.True(go == null);
    }

    [Fact]
    public void SteadySimulationAllocatesNothing()
    {
        using var host = new TestHost();
        for (int i = 0; i < 20; i++)
            System(s => { s.rateOverTime = 50f; s.startLifetime = 0.5f; s.simulationSpace = ParticleSystemSimulationSpace.World; });
        host.StepSeconds(1f);
        // A buffer may still grow once when the random emission first reaches a new peak; a steady
        // simulation allocates nothing in the seconds after that.
        long least = long.MaxValue;
        for (int window = 0; window < 3; window++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            host.StepSeconds(1f);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.True(least < 1024, $"{least} bytes");
    }

    [Fact]
    public void ACopyMadeAheadEmitsItsFirstPlayWithoutAllocating()
    {
        using var host = new TestHost();
        var template = System(s =>
        {
            s.rateOverTime = 40f;
            s.startLifetime = new ParticleRange(0.5f, 1f);
            s.bursts.Add(new ParticleBurst(0f, 5) { minCount = 5, maxCount = 12 });
            s.simulationSpace = ParticleSystemSimulationSpace.World;
        });
        var copy = Keldra.Engine.Core.Object.Instantiate(template.gameObject).GetComponent<ParticleSystem>()!;
        copy.gameObject.SetActive(false);
        host.Step(1);

        long before = GC.GetAllocatedBytesForCurrentThread();
        copy.gameObject.SetActive(true);
        for (int i = 0; i < 30; i++)
            copy.Simulate(1f / 60f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.InRange(copy.particleCount, 6, copy.BufferLength);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void TheSameSeedGivesTheSameParticlesAndAnotherSeedOthers()
    {
        using var host = new TestHost();
        ParticleSystem Seeded(int seed) => System(s =>
        {
            s.randomSeed = seed;
            s.rateOverTime = 30f;
            s.startSpeed = new ParticleRange(1f, 4f);
            s.startSize = new ParticleRange(0.1f, 0.5f);
            s.shape = ParticleSystemShapeType.Sphere;
            s.shapeRadius = 1f;
        });
        var first = Seeded(11);
        var again = Seeded(11);
        var other = Seeded(12);
        host.StepSeconds(0.5f);

        Assert.True(first.particleCount > 5);
        Assert.Equal(first.Particles.ToArray().Select(p => (p.position, p.size)), again.Particles.ToArray().Select(p => (p.position, p.size)));
        Assert.NotEqual(first.Particles.ToArray().Select(p => p.position), other.Particles.ToArray().Select(p => p.position));
        foreach (var particle in first.Particles)
        {
            Assert.InRange(particle.size, 0.1f, 0.5f);
            Assert.InRange(particle.velocity.Length(), 1f - 1e-3f, 4f + 1e-3f);
        }
    }

    // Rate per second, longest life, burst count, burst cycles (0 repeats), repeat interval, maximum.
    [Theory]
    [InlineData(50f, 0.5f, 0, 1, 0f, 500)]
    [InlineData(0f, 1f, 40, 1, 0f, 500)]
    [InlineData(20f, 1.2f, 12, 3, 0.2f, 500)]
    [InlineData(5f, 0.8f, 6, 0, 0.25f, 500)]
    [InlineData(200f, 2f, 50, 1, 0f, 64)]
    public void AFreshSystemTakesItsBufferOnceForTheParticlesItsSettingsKeepAlive(float rate, float life, int burst, int cycles, float interval, int max)
    {
        using var host = new TestHost();
        var system = System(s =>
        {
            s.loop = true;
            s.rateOverTime = rate;
            s.startLifetime = new ParticleRange(life * 0.5f, life);
            s.maxParticles = max;
            s.simulationSpace = ParticleSystemSimulationSpace.World;
            if (burst > 0)
                s.bursts.Add(new ParticleBurst(0f, burst, cycles, interval));
        });
        int first = 0;
        int peak = 0;
        for (int frame = 0; frame < 180; frame++)
        {
            host.Step(1, 1f / 60f);
            if (first == 0)
                first = system.BufferLength;
            peak = Math.Max(peak, system.particleCount);
            Assert.Equal(first, system.BufferLength);
        }
        Assert.InRange(peak, 1, first);
        Assert.True(first <= max, $"a buffer of {first} over the maximum of {max}");
    }

    // Rate per second, fixed life, rate per unit moved, speed in units a second, most growths after the first buffer.
    [Theory]
    [InlineData(60f, 0.8f, 0f, 0f, 0)]
    [InlineData(40f, 0.5f, 0f, 0f, 0)]
    [InlineData(10f, 0.55f, 14f, 20f, 1)]
    [InlineData(5f, 1f, 6f, 12f, 1)]
    public void ASteadyOrMovingSystemTakesItsBufferInOneStepAtMost(float rate, float life, float perUnit, float speed, int growths)
    {
        using var host = new TestHost();
        var system = System(s =>
        {
            s.loop = true;
            s.rateOverTime = rate;
            s.rateOverDistance = perUnit;
            s.startLifetime = life;
            s.maxParticles = 1000;
            s.simulationSpace = ParticleSystemSimulationSpace.World;
        });
        int first = 0, last = 0, changes = 0, peak = 0;
        for (int frame = 0; frame < 240; frame++)
        {
            system.transform.position += new Vector3(speed / 60f, 0f, 0f);
            host.Step(1, 1f / 60f);
            peak = Math.Max(peak, system.particleCount);
            if (first == 0)
                first = last = system.BufferLength;
            else if (system.BufferLength != last)
            {
                changes++;
                last = system.BufferLength;
            }
        }
        Assert.True(changes <= growths, $"the buffer changed {changes} times, from {first} to {last}");
        Assert.InRange(peak, 1, last);
        Assert.True(last < 4 * Math.Max(peak, 16), $"a buffer of {last} for a peak of {peak}");
    }
}
