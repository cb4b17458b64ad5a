/*
 * Lets AI code drive the engine's navigation agent through IAIAgent by forwarding to the wrapped
 * Agent. Nothing is cached, so reads give the agent's present values and writes go straight to it.
 */
using System.Numerics;
using Keldra.Engine.Navigation;

namespace Vantor.KeldraARPG1.Controllers.Actions;

/// <summary>The AI's view of the engine's navigation agent on the character's object.</summary>
public sealed class NavAgent(NavMeshAgent agent) : IAIAgent
{
    public NavMeshAgent Agent { get; } = agent;

    public bool enabled { get => Agent.enabled; set => Agent.enabled = value; }

    /// <summary>
    /// Tests for null first and answers false without an agent; the other members use Agent
    /// directly and need one to be there.
    /// </summary>
    public bool isActiveAndEnabled => Agent != null && Agent.isActiveAndEnabled;

    public bool isStopped { get => Agent.isStopped; set => Agent.isStopped = value; }

    public bool updatePosition { get => Agent.updatePosition; set => Agent.updatePosition = value; }

    public bool updateRotation { get => Agent.updateRotation; set => Agent.updateRotation = value; }

    public float speed { get => Agent.speed; set => Agent.speed = value; }

    public float angularSpeed { get => Agent.angularSpeed; set => Agent.angularSpeed = value; }

    public float acceleration { get => Agent.acceleration; set => Agent.acceleration = value; }

    public float radius { get => Agent.radius; set => Agent.radius = value; }

    public Vector3 destination => Agent.destination;

    public float remainingDistance => Agent.remainingDistance;

    public Vector3 velocity => Agent.velocity;

    /// <summary>
    /// Passes on the engine's own result, so a caller learns of a refused destination from a false.
    /// </summary>
    public bool SetDestination(Vector3 target) => Agent.SetDestination(target);

    public void ResetPath() => Agent.ResetPath();
}
