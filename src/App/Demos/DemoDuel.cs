using Keldra.Engine.Animation;
using Keldra.Engine.Core;
using Keldra.Engine.Rendering;

namespace KeldraSaga.App.Demos;

/// <summary>
/// A fighter swinging at a training dummy: each swing streaks its sword's trail and, at the blow, flashes the dummy,
/// bursts its blood and makes it flinch; the third blow kills it, it dissolves and stands up again.
/// </summary>
public sealed class DemoDuel : Behaviour
{
    public Animator? fighter;
    public Animator? dummy;
    public TrailRenderer? trail;
    public ParticleSystem? blood;
    public float swingEvery = 1.4f;

    private float _swingStart = float.NegativeInfinity;
    private float _nextSwing = 0.5f;
    private bool _struck;
    private int _hits;
    private float _flash = 1f;
    private float _deathTime = float.NegativeInfinity;

    protected override void Update()
    {
        base.Update();
        if (fighter == null || dummy == null)
            return;
        float now = Time.time;
        if (now >= _nextSwing && float.IsNegativeInfinity(_deathTime))
        {
            fighter.SetInteger("AttackOption", _hits % 3);
            fighter.SetTrigger("AttackTrigger");
            _swingStart = now;
            _nextSwing = now + swingEvery;
            _struck = false;
        }
        float swing = now - _swingStart;
        if (trail != null)
            trail.emitting = swing > 0.22f && swing < 0.62f;
        if (!_struck && swing >= 0.45f)
            Strike(now);

        _flash = Mathf.Max(1f, _flash - 17f * Time.deltaTime);
        float dissolve = float.IsNegativeInfinity(_deathTime) ? 1f : Mathf.Clamp(1f - (now - _deathTime - 1.2f), -0.1f, 1f);
        foreach (var renderer in dummy.GetComponentsInChildren<Renderer>())
        {
            renderer.material.SetFloat("_LightFactor", _flash);
            renderer.material.SetFloat("_DissolvePower", dissolve);
        }
        if (!float.IsNegativeInfinity(_deathTime) && now - _deathTime > 3f)
            StandUp(now);
    }

    private void Strike(float now)
    {
        _struck = true;
        _hits++;
        blood?.Emit(28);
        if (_hits % 3 == 0)
        {
            dummy!.SetTrigger("DeathTrigger");
            _deathTime = now;
            SetShader("Mobile/Dissolve");
            return;
        }
        dummy!.SetTrigger("HitTrigger");
        _flash = 5f;
    }

    private void SetShader(string shaderName)
    {
        foreach (var renderer in dummy!.GetComponentsInChildren<Renderer>())
            renderer.material.shader = Shader.Find(shaderName)!;
    }

    private void StandUp(float now)
    {
        _deathTime = float.NegativeInfinity;
        SetShader(Shader.StandardName);
        dummy!.SetTrigger("ReviveTrigger");
        _nextSwing = now + 1.5f;
    }
}
