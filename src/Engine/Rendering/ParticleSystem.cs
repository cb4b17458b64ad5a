using System.Numerics;
using Keldra.Engine.Core;
using Object = Keldra.Engine.Core.Object;

namespace Keldra.Engine.Rendering;

/// <summary>
/// Emits and moves camera-facing particles in game time: continuous emission by time and by distance, bursts,
/// start lifetime, speed, size and colour (each a range), gravity, a colour and size over each particle's life,
/// looping or one play of <see cref="duration"/> seconds, and a simulation space.
/// </summary>
public sealed class ParticleSystem : Behaviour
{
    private const float Gravity = 9.81f;

    public float duration = 5f;
    public bool loop = true;
    public bool playOnAwake = true;
    public float startDelay;
    public ParticleRange startLifetime = 1.5f;
    public ParticleRange startSpeed = 2f;
    public ParticleRange startSize = 0.3f;
    public ParticleColorRange startColor = Color.white;
    public bool startRotation3D;

    /// <summary>1 = the world's gravity; negative values make smoke and flames rise.</summary>
    public float gravityModifier;

    /// <summary>Share of its speed a particle loses per second (0 none).</summary>
    public float drag;

    public ParticleSystemSimulationSpace simulationSpace = ParticleSystemSimulationSpace.Local;
    public Transform? customSimulationSpace;
    public int maxParticles = 500;

    public bool emissionEnabled = true;
    public float rateOverTime = 10f;
    public float rateOverDistance;
    public List<ParticleBurst> bursts = [];

    public ParticleSystemShapeType shape = ParticleSystemShapeType.Cone;
    public float shapeRadius = 0.1f;
    public float shapeAngle = 25f;

    /// <summary>The renderer whose mesh the <see cref="ParticleSystemShapeType.MeshRenderer"/> shape emits from, wherever it stands.</summary>
    public MeshRenderer? shapeMeshRenderer;

    /// <summary>Multiplies the start colour over each particle's life (none: unchanged).</summary>
    public Gradient? colorOverLifetime;

    /// <summary>Size at the end of a particle's life relative to its start size.</summary>
    public float sizeOverLifetime = 1f;

    public EffectBlendMode blendMode = EffectBlendMode.Alpha;
    public ParticleSystemStopAction stopAction = ParticleSystemStopAction.None;

    /// <summary>Seed of the system's own random numbers; 0 takes one from the object.</summary>
    public int randomSeed;

    private const int FirstBuffer = 16;

    // The particles of a step are born before the oldest of them die: a buffer holds this much more emission.
    private const float OverlapSeconds = 1f / 30f;
    private Particle[] _particles = [];
    private ParticleRandom _random;
    private float _time;
    private float _delayLeft;
    private float _emitCarry;
    private float _distanceCarry;
    private Vector3 _lastPosition;
    private float _seenRate;
    private int[] _burstsFired = [];
    private bool _fresh;

    public bool isPlaying { get; private set; }
    public bool isEmitting { get; private set; }
    public bool isPaused { get; private set; }
    public bool isStopped => !isPlaying && !isPaused && particleCount == 0;
    public int particleCount { get; private set; }

    /// <summary>Seconds into the current play (wraps with each loop).</summary>
    public float time => _time;

    internal ReadOnlySpan<Particle> Particles => new(_particles, 0, particleCount);

    internal int BufferLength => _particles.Length;

    /// <summary>The transform particle positions are relative to, or null for world space.</summary>
    internal Transform? Space => simulationSpace switch
    {
        ParticleSystemSimulationSpace.Local => transform,
        ParticleSystemSimulationSpace.Custom => customSimulationSpace ? customSimulationSpace : transform,
        _ => null,
    };

    public void Play(bool withChildren = true)
    {
        foreach (var system in Systems(withChildren))
            system.PlayOwn();
    }

    public void Stop(bool withChildren = true, ParticleSystemStopBehavior stopBehavior = ParticleSystemStopBehavior.StopEmitting)
    {
        foreach (var system in Systems(withChildren))
        {
            system.isEmitting = false;
            system.isPaused = false;
            if (stopBehavior == ParticleSystemStopBehavior.StopEmittingAndClear)
                system.particleCount = 0;
            system.isPlaying = system.particleCount > 0;
        }
    }

    public void Pause(bool withChildren = true)
    {
        foreach (var system in Systems(withChildren))
        {
            if (system.isPlaying)
                system.isPaused = true;
        }
    }

    public void Clear(bool withChildren = true)
    {
        if (!withChildren)
        {
            particleCount = 0;
            return;
        }
        foreach (var system in Systems(withChildren))
            system.particleCount = 0;
    }

    /// <summary>Emits <paramref name="count"/> particles at once, playing or not.</summary>
    public void Emit(int count)
    {
        EnsureBuffers();
        int capacity = Math.Max(maxParticles, 1);
        for (int i = 0; i < count && particleCount < capacity; i++)
        {
            if (particleCount == _particles.Length)
                Resize(Math.Min(Math.Max(_particles.Length == 0 ? ExpectedPeak() : _particles.Length * 2, ExpectedPeak(_seenRate)), capacity));
            Spawn();
        }
    }

    /// <summary>Advances the system by <paramref name="deltaTime"/> seconds (the engine does this every frame in game time).</summary>
    public void Simulate(float deltaTime)
    {
        if (isPaused || deltaTime <= 0f)
            return;
        if (isEmitting)
            EmitOver(deltaTime);
        Move(deltaTime);
        if (isPlaying && !isEmitting && particleCount == 0)
            Finish();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        EffectSystem.Add(this);
        if (playOnAwake)
            PlayOwn();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        EffectSystem.Remove(this);
    }

    private IEnumerable<ParticleSystem> Systems(bool withChildren)
        => withChildren ? GetComponentsInChildren<ParticleSystem>(true) : [this];

    private void PlayOwn()
    {
        EnsureBuffers();
        if (isPaused)
        {
            isPaused = false;
            return;
        }
        if (isEmitting)
            return;
        isPlaying = true;
        isEmitting = true;
        _time = 0f;
        _delayLeft = startDelay;
        _emitCarry = 0f;
        _distanceCarry = 0f;
        _lastPosition = transform.position;
        _fresh = true;
        Array.Clear(_burstsFired);
    }

    /// <summary>
    /// The generator and the buffers for the current settings. An empty system takes the buffer its settings keep
    /// alive when it starts playing, so a copy made ahead of a fight (by a pool) holds it before the fight.
    /// </summary>
    private void EnsureBuffers()
    {
        if (!_random.IsSeeded)
            _random = new ParticleRandom(randomSeed != 0 ? randomSeed : GetInstanceID());
        int size = Math.Max(maxParticles, 1);
        if (_particles.Length > size)
            Resize(size);
        else if (particleCount == 0 && _particles.Length < size)
        {
            int wanted = Math.Min(ExpectedPeak(), size);
            if (_particles.Length < wanted)
                Resize(wanted);
        }
        if (_burstsFired.Length != bursts.Count)
            _burstsFired = new int[bursts.Count];
    }

    /// <summary>
    /// How many particles the settings keep alive at once (emission by time over the longest life and one more
    /// step, plus every burst that can overlap it), so that a fresh copy takes its buffer in one step rather than
    /// growing to it. Emission by distance is left to the buffer's growth.
    /// </summary>
    internal int ExpectedPeak() => ExpectedPeak(rateOverTime);

    /// <summary>
    /// The peak for particles born at <paramref name="rate"/> a second: a system that also emits by distance grows
    /// at once to what the speed it was seen moving at keeps alive, rather than doubling its way there.
    /// </summary>
    private int ExpectedPeak(float rate)
    {
        float life = Math.Max(startLifetime.max, startLifetime.min);
        float peak = MathF.Ceiling(rate * (life + OverlapSeconds));
        foreach (var burst in bursts)
        {
            int cycles = burst.cycleCount == 1 ? 1 : (int)MathF.Ceiling(life / Math.Max(burst.repeatInterval, 0.01f)) + 1;
            if (burst.cycleCount > 1)
                cycles = Math.Min(cycles, burst.cycleCount);
            peak += Math.Max(burst.maxCount, burst.minCount) * (float)cycles;
        }
        return (int)Math.Min(Math.Max(peak, FirstBuffer), int.MaxValue / 2);
    }

    /// <summary>The buffer grows with the particles alive, up to the system's maximum, so a short burst never holds a full one.</summary>
    private void Resize(int size)
    {
        var old = _particles;
        _particles = new Particle[size];
        particleCount = Math.Min(particleCount, size);
        Array.Copy(old, _particles, particleCount);
    }

    private void EmitOver(float deltaTime)
    {
        EnsureBuffers();
        if (_delayLeft > 0f)
        {
            _delayLeft -= deltaTime;
            if (_delayLeft > 0f)
                return;
            deltaTime = -_delayLeft;
        }
        // On the first step of a play, bursts at time 0 are due too.
        float before = _fresh ? -1e-6f : _time;
        _fresh = false;
        _time += deltaTime;
        if (emissionEnabled)
        {
            _emitCarry += rateOverTime * deltaTime;
            var position = transform.position;
            float moved = Vector3.Distance(position, _lastPosition);
            _distanceCarry += moved * rateOverDistance;
            _seenRate = rateOverTime + (deltaTime > 0f ? moved * rateOverDistance / deltaTime : 0f);
            _lastPosition = position;
            int count = (int)_emitCarry + (int)_distanceCarry;
            _emitCarry -= (int)_emitCarry;
            _distanceCarry -= (int)_distanceCarry;
            Emit(count);
            FireBursts(before, Math.Min(_time, duration));
        }
        if (_time < duration)
            return;
        if (loop)
        {
            _time -= duration;
            Array.Clear(_burstsFired);
            if (emissionEnabled)
                FireBursts(-1e-6f, _time);
        }
        else
        {
            _time = duration;
            isEmitting = false;
        }
    }

    /// <summary>Fires every burst cycle whose time falls in (from, to].</summary>
    private void FireBursts(float from, float to)
    {
        for (int b = 0; b < bursts.Count; b++)
        {
            var burst = bursts[b];
            float interval = Math.Max(burst.repeatInterval, 0.0001f);
            while (burst.cycleCount <= 0 || _burstsFired[b] < burst.cycleCount)
            {
                float at = burst.time + _burstsFired[b] * interval;
                if (at > to || at > duration)
                    break;
                if (at > from)
                    Emit(burst.minCount == burst.maxCount ? burst.minCount : _random.Next(burst.minCount, burst.maxCount + 1));
                _burstsFired[b]++;
            }
        }
    }

    private void Spawn()
    {
        ref ParticleRandom random = ref _random;
        Vector3 position, direction;
        if (shape == ParticleSystemShapeType.MeshRenderer && OnMeshSurface(ref random, out position, out direction))
        {
            AddParticle(ref random, position, direction);
            return;
        }
        switch (shape)
        {
            case ParticleSystemShapeType.Sphere:
            case ParticleSystemShapeType.Hemisphere:
                direction = RandomDirection(ref random);
                if (shape == ParticleSystemShapeType.Hemisphere)
                    direction.Z = MathF.Abs(direction.Z);
                position = direction * (shapeRadius * MathF.Cbrt((float)random.NextDouble()));
                break;
            case ParticleSystemShapeType.Box:
                position = new Vector3(Signed(ref random), Signed(ref random), Signed(ref random)) * shapeRadius;
                direction = Vector3.UnitZ;
                break;
            default:
            {
                float angle = (float)random.NextDouble() * 2f * MathF.PI;
                float distance = MathF.Sqrt((float)random.NextDouble());
                var around = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f);
                position = around * (distance * shapeRadius);
                float spread = MathF.Tan(Mathf.Clamp(shapeAngle, 0f, 89f) * Mathf.Deg2Rad) * distance;
                direction = Vector3.Normalize(Vector3.UnitZ + around * spread);
                break;
            }
        }
        var space = Space;
        if (space is null)
        {
            var toWorld = transform.localToWorldMatrix;
            position = Vector3.Transform(position, toWorld);
            direction = Vector3Ex.Normalized(Vector3.TransformNormal(direction, toWorld));
        }
        else if (!ReferenceEquals(space, transform))
        {
            var toSpace = transform.localToWorldMatrix * space.worldToLocalMatrix;
            position = Vector3.Transform(position, toSpace);
            direction = Vector3Ex.Normalized(Vector3.TransformNormal(direction, toSpace));
        }
        AddParticle(ref random, position, direction);
    }

    /// <summary>A new particle at the point, flying along the direction, both in the simulation space.</summary>
    private void AddParticle(ref ParticleRandom random, Vector3 position, Vector3 direction)
    {
        _particles[particleCount++] = new Particle
        {
            position = position,
            velocity = direction * startSpeed.Pick(ref random),
            color = startColor.Pick(ref random),
            size = startSize.Pick(ref random),
            lifetime = Math.Max(startLifetime.Pick(ref random), 0.01f),
            rotation = (float)random.NextDouble() * 360f,
        };
    }

    /// <summary>
    /// A random point of the shape renderer's mesh surface (a triangle picked by chance, a point inside it) and
    /// the triangle's facing, in the simulation space; false when there is no mesh to emit from.
    /// </summary>
    private bool OnMeshSurface(ref ParticleRandom random, out Vector3 position, out Vector3 direction)
    {
        position = default;
        direction = Vector3.UnitZ;
        if (shapeMeshRenderer is not { } renderer || !renderer || renderer.mesh is not { } mesh)
            return false;
        var triangles = mesh.TriangleSpan;
        var vertices = mesh.VertexSpan;
        if (triangles.Length < 3)
            return false;
        int t = random.Next(0, triangles.Length / 3) * 3;
        Vector3 a = vertices[triangles[t]], b = vertices[triangles[t + 1]], c = vertices[triangles[t + 2]];
        float u = (float)random.NextDouble(), v = (float)random.NextDouble();
        if (u + v > 1f)
            (u, v) = (1f - u, 1f - v);
        var toWorld = renderer.transform.localToWorldMatrix;
        position = Vector3.Transform(a + (b - a) * u + (c - a) * v, toWorld);
        var facing = Vector3.TransformNormal(Vector3.Cross(b - a, c - a), toWorld);
        direction = facing.LengthSquared() > 0f ? Vector3.Normalize(facing) : Vector3.UnitY;
        if (Space is { } space)
        {
            var toSpace = space.worldToLocalMatrix;
            position = Vector3.Transform(position, toSpace);
            direction = Vector3Ex.Normalized(Vector3.TransformNormal(direction, toSpace));
        }
        return true;
    }

    private void Move(float deltaTime)
    {
        if (particleCount == 0)
            return;
        var gravity = new Vector3(0f, -Gravity * gravityModifier * deltaTime, 0f);
        var space = Space;
        if (space is not null && gravityModifier != 0f)
            gravity = Vector3.TransformNormal(gravity, space.worldToLocalMatrix);
        float keep = drag > 0f ? MathF.Max(0f, 1f - drag * deltaTime) : 1f;
        int i = 0;
        while (i < particleCount)
        {
            ref var p = ref _particles[i];
            p.age += deltaTime;
            if (p.age >= p.lifetime)
            {
                _particles[i] = _particles[--particleCount];
                continue;
            }
            p.velocity = (p.velocity + gravity) * keep;
            p.position += p.velocity * deltaTime;
            i++;
        }
    }

    private void Finish()
    {
        isPlaying = false;
        switch (stopAction)
        {
            case ParticleSystemStopAction.Disable:
                gameObject.SetActive(false);
                break;
            case ParticleSystemStopAction.Destroy:
                Object.Destroy(gameObject);
                break;
        }
    }

    private static float Signed(ref ParticleRandom random) => (float)random.NextDouble() * 2f - 1f;

    private static Vector3 RandomDirection(ref ParticleRandom random)
    {
        float z = Signed(ref random);
        float angle = (float)random.NextDouble() * 2f * MathF.PI;
        float r = MathF.Sqrt(1f - z * z);
        return new Vector3(r * MathF.Cos(angle), r * MathF.Sin(angle), z);
    }
}
