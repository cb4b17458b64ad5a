using Keldra.Engine.Core;

namespace Vantor.KeldraARPG1.Content;

/// <summary>
/// Removes its object <see cref="DestroyTime"/> seconds after the object first runs: the effects that nobody
/// ends carry it. A timed spell effect that must last as long as itself takes this component off its particles.
/// A copy handed out by a pool goes back to it instead, and counts its time again each time it is switched on.
/// </summary>
public class DestroyTimed : Behaviour
{
    public float DestroyTime = 5f;

    /// <summary>Where the copy goes back when its time is up; none to destroy it.</summary>
    public IEffectReturn? ReturnTo { get; set; }

    private bool begun;
    private float returnAt = -1f;

    protected override void Start()
    {
        base.Start();
        begun = true;
        if (ReturnTo == null)
            Destroy(gameObject, DestroyTime);
        else
            returnAt = Time.time + DestroyTime;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (begun && ReturnTo != null)
            returnAt = Time.time + DestroyTime;
    }

    protected override void Update()
    {
        base.Update();
        if (returnAt < 0f || Time.time < returnAt)
            return;
        returnAt = -1f;
        ReturnTo?.Return(gameObject);
    }
}
