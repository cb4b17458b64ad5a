using Keldra.Engine.Core;
using Keldra.Engine.Navigation;

namespace KeldraSaga.App.Demos;

/// <summary>Opens and closes the gate every few seconds: its obstacle stops or starts carving the navigation mesh.</summary>
public sealed class CrowdDemoGate : Behaviour
{
    public float interval = 4f;

    private NavMeshObstacle? obstacle;
    private float next;

    protected override void Awake()
    {
        base.Awake();
        obstacle = GetComponent<NavMeshObstacle>();
        next = interval;
    }

    protected override void Update()
    {
        base.Update();
        if (obstacle is null || Time.time < next)
            return;
        next = Time.time + interval;
        obstacle.enabled = !obstacle.enabled;
    }
}
