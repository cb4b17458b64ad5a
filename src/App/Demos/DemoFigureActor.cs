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

    protected override void Update()
    {
        base.Update();
        if (animator == null || steps.Length == 0 || Time.time < _next)
            return;
        _next = Time.time + interval;
        string step = steps[_step++ % steps.Length];
        animator.SetBool("Moving", step is "Walk" or "Run");
        animator.SetFloat("MoveSpeed", step == "Run" ? 1f : step == "Walk" ? 0.3f : 0f);
        int colon = step.IndexOf(':');
        if (colon > 0)
        {
            animator.SetInteger(step.StartsWith("Cast", StringComparison.Ordinal) ? "CastOption" : "AttackOption", int.Parse(step[(colon + 1)..], System.Globalization.CultureInfo.InvariantCulture));
            step = step[..colon];
        }
        if (step.EndsWith("Trigger", StringComparison.Ordinal) || step is "Cheer" or "Wave")
            animator.SetTrigger(step);
    }
}
