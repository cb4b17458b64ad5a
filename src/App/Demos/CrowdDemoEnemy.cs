using System.Numerics;
using Keldra.Engine.Animation;
using Keldra.Engine.Core;
using Keldra.Engine.Navigation;

namespace KeldraSaga.App.Demos;

/// <summary>Chases the target every frame as a pursuing enemy does, walks its animator with the agent and swings when close.</summary>
public sealed class CrowdDemoEnemy : Behaviour
{
    private const float AttackRange = 1.6f;
    private const float AttackPause = 1.5f;

    public Transform? target;
    public Animator? animator;

    private NavMeshAgent? agent;
    private float nextAttack;

    protected override void Awake()
    {
        base.Awake();
        agent = GetComponent<NavMeshAgent>();
    }

    protected override void Update()
    {
        base.Update();
        if (agent is null || target is null || animator is null)
            return;
        agent.SetDestination(target.position);
        float speed = agent.velocity.Length();
        animator.SetBool("Moving", speed > 0.1f);
        animator.SetFloat("MoveSpeed", speed / agent.speed);
        if (Time.time >= nextAttack && Vector3.Distance(transform.position, target.position) < AttackRange)
        {
            nextAttack = Time.time + AttackPause;
            animator.SetInteger("AttackOption", 0);
            animator.SetTrigger("AttackTrigger");
        }
    }
}
