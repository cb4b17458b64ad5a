using Keldra.Engine.Core;

namespace Vantor.KeldraARPG1.Content;

/// <summary>
/// Removes its object <see cref="DestroyTime"/> seconds after the object first runs: the effects that nobody
/// ends carry it. A timed spell effect that must last as long as itself takes this component off its particles.
/// </summary>
public class DestroyTimed : Behaviour
{
    public float DestroyTime = 5f;

    protected override void Start()
    {
        base.Start();
        Destroy(gameObject, DestroyTime);
    }
}
