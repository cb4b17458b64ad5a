using System.Numerics;
using Vantor.KeldraARPG1.Controllers.Actions;

namespace KeldraSaga.Game.Tests.enemies.controllers;

/// <summary>An agent that only remembers what it was told; the test says how far it still has to walk and whether it takes a destination.</summary>
internal sealed class FakeAgent : IAIAgent
{
    public bool enabled { get; set; }

    public bool isActiveAndEnabled => enabled;

    public bool isStopped { get; set; }

    public bool updatePosition { get; set; } = true;

    public bool updateRotation { get; set; } = true;

    public float speed { get; set; }

    public float angularSpeed { get; set; }

    public float acceleration { get; set; }

    public float radius { get; set; } = 0.4f;

    public Vector3 destination { get; private set; }

    public float remainingDistance { get; set; }

    public Vector3 velocity { get; set; }

    public bool AcceptsDestinations { get; set; } = true;

    public int Requests { get; private set; }

    public bool SetDestination(Vector3 target)
    {
        Requests++;
        if (!AcceptsDestinations)
            return false;
        destination = target;
        return true;
    }

    public void ResetPath() => remainingDistance = 0f;
}
