using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Platform;

namespace Keldra.Engine.Rendering;

/// <summary>
/// Short bounce shakes of a transform (by default its own; usually the camera): each shake bounces its
/// <see cref="target"/> back and forth <c>bounces</c> times at <c>frequency</c> bounces a second, with a swing that
/// dies away linearly, so the transform is exactly back at rest when the last bounce ends. Shakes add up. The
/// offset is laid over whatever placed the transform this frame, after LateUpdate, in game time.
/// </summary>
public sealed class CameraShake : Behaviour
{
    /// <summary>Order among the AfterLateUpdate hooks: after everything that places cameras.</summary>
    public const int ShakeOrder = 60;

    /// <summary>World units of movement at strength 1.</summary>
    public float positionAmount = 0.12f;

    /// <summary>Degrees of turn at strength 1.</summary>
    public float rotationAmount = 1.2f;

    public Transform? target;

    private static readonly List<CameraShake> Active = [];
    private readonly List<(float Strength, float Frequency, int Bounces, float Age, Vector3 Direction, Vector3 Turn)> _shakes = [];
    private System.Random? _random;
    private Transform? _shaken;
    private Vector3 _basePosition;
    private Quaternion _baseRotation = Quaternion.Identity;
    private Vector3 _writtenPosition;
    private Quaternion _writtenRotation = Quaternion.Identity;

    static CameraShake()
    {
        EngineLoop.AddHook(EngineStage.AfterLateUpdate, ShakeOrder, StepAll);
        EngineLoop.AddHook(EngineStage.Reset, 0, Active.Clear);
    }

    public bool isShaking => _shakes.Count > 0;

    /// <summary>Starts a shake; <paramref name="strength"/> 0 or less does nothing.</summary>
    public void Shake(float strength, float frequency = 25f, int bounces = 5)
    {
        if (strength <= 0f || frequency <= 0f || bounces <= 0)
            return;
        _random ??= new System.Random(GetInstanceID());
        var direction = RandomUnit(_random);
        var turn = RandomUnit(_random);
        _shakes.Add((strength, frequency, bounces, 0f, direction, turn));
    }

    /// <summary>Ends every shake and puts the transform back at rest at once.</summary>
    public void StopShake()
    {
        _shakes.Clear();
        Restore();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Active.Add(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Active.Remove(this);
        StopShake();
    }

    private static void StepAll()
    {
        for (int i = 0; i < Active.Count; i++)
            Active[i].Step(Time.deltaTime);
    }

    internal void Step(float deltaTime)
    {
        var shaken = target ? target! : transform;
        if (!ReferenceEquals(shaken, _shaken))
        {
            Restore();
            _shaken = shaken;
            _writtenPosition = _basePosition = shaken.localPosition;
            _writtenRotation = _baseRotation = shaken.localRotation;
        }
        // Take last frame's offset off, unless something placed the transform afresh since.
        Restore();

        var offset = Vector3.Zero;
        var euler = Vector3.Zero;
        for (int i = _shakes.Count - 1; i >= 0; i--)
        {
            var s = _shakes[i];
            s.Age += deltaTime;
            float length = s.Bounces / s.Frequency;
            if (s.Age >= length)
            {
                _shakes.RemoveAt(i);
                continue;
            }
            _shakes[i] = s;
            float phase = s.Age * s.Frequency;
            int bounce = (int)phase;
            float swing = MathF.Sin(MathF.PI * (phase - bounce)) * (bounce % 2 == 0 ? 1f : -1f) * s.Strength * (1f - s.Age / length);
            offset += s.Direction * (swing * positionAmount);
            euler += s.Turn * (swing * rotationAmount);
        }
        _basePosition = shaken.localPosition;
        _baseRotation = shaken.localRotation;
        if (_shakes.Count > 0)
        {
            shaken.localPosition = _basePosition + offset;
            shaken.localRotation = _baseRotation * QuaternionEx.Euler(euler.X, euler.Y, 0f);
        }
        _writtenPosition = shaken.localPosition;
        _writtenRotation = shaken.localRotation;
    }

    /// <summary>Puts back the pose the shake was laid over, where nothing else moved the transform since.</summary>
    private void Restore()
    {
        if (!_shaken)
            return;
        if (_shaken!.localPosition == _writtenPosition)
            _shaken.localPosition = _basePosition;
        if (_shaken.localRotation == _writtenRotation)
            _shaken.localRotation = _baseRotation;
        _writtenPosition = _basePosition = _shaken.localPosition;
        _writtenRotation = _baseRotation = _shaken.localRotation;
    }

    private static Vector3 RandomUnit(System.Random random)
    {
        var v = new Vector3((float)random.NextDouble() * 2f - 1f, (float)random.NextDouble() * 2f - 1f, (float)random.NextDouble() * 0.4f - 0.2f);
        return v.LengthSquared() < 1e-4f ? Vector3.UnitX : Vector3.Normalize(v);
    }
}
