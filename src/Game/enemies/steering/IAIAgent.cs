using System.Numerics;

namespace Vantor.KeldraARPG1.Controllers.Actions;

/// <summary>What the AI drives of a navigation agent: its speeds, its stop state and its destination.</summary>
public interface IAIAgent
{
    bool enabled { get; set; }

    bool isActiveAndEnabled { get; }

    bool isStopped { get; set; }

    bool updatePosition { get; set; }

    bool updateRotation { get; set; }

    float speed { get; set; }

    float angularSpeed { get; set; }

    float acceleration { get; set; }

    float radius { get; set; }

    Vector3 destination { get; }

    float remainingDistance { get; }

    Vector3 velocity { get; }

    bool SetDestination(Vector3 target);

    void ResetPath();
}
