using Keldra.Engine.Core;
using Keldra.Engine.Navigation;

namespace KeldraSaga.App.Demos;

/// <summary>Sends its navigation agent after the target every frame, as a pursuing enemy does.</summary>
public sealed class WorldDemoChaser : Behaviour
{
    public Transform? target;

    private NavMeshAgent? agent;

    protected override void Awake()
    {
        base.Awake();
        agent = GetComponent<NavMeshAgent>();
    }

    protected override void Update()
    {
        base.Update();
        if (agent is not null && target is not null)
        {
            agent.SetDestination(target.position);
        }
    }
}
