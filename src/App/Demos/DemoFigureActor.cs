using Keldra.Engine.Animation;
using Keldra.Engine.Core;

namespace KeldraSaga.App.Demos;

/// <summary>Plays a figure's clips in turn: one step every <see cref="interval"/> seconds, each step a trigger or a locomotion speed.</summary>
public sealed class DemoFigureActor : Behaviour
{
    public Animator? animator;
    public string[] steps = [];
    public float interval = 2f;
    private float _next;
    private int _step;
    private bool _moving;

    public void Configure(Animator target, float everySeconds, params string[] plan)
    {
        animator = target;
        interval = everySeconds;
        steps = plan;
    }

    protected override void Update()
    {
        base.Update();
        if (animator == null || steps.Length == 0 || Time.time < _next)
            return;
        _next = Time.time + interval;
        string step = steps[_step++ % steps.Length];
        bool moving = step is "Walk" or "Run";
        if (moving || _moving)
        {
            animator.SetBool("Moving", moving);
            animator.SetFloat("MoveSpeed", step == "Run" ? 1f : step == "Walk" ? 0.3f : 0f);
        }
        _moving = moving;
        int colon = step.IndexOf(':');
        if (colon > 0)
        {
            animator.SetInteger(step.StartsWith("Cast", StringComparison.Ordinal) ? "CastOption" : "AttackOption", int.Parse(step[(colon + 1)..], System.Globalization.CultureInfo.InvariantCulture));
            step = step[..colon];
        }
        if (step.EndsWith("Trigger", StringComparison.Ordinal) || step is "Cheer" or "Wave")
            animator.SetTrigger(step);
        else if (step == "Taunt")
            animator.SetTrigger("TauntTrigger");
    }
}
