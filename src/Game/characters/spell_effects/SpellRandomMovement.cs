using System.Numerics;
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Controllers.Enemies;

namespace Vantor.KeldraARPG1.Controllers;

/// <summary>
/// Lets a spell's object wander: its parent goes in a straight line to a random point of the navigation mesh
/// within <see cref="MaxDistance"/>, waits <see cref="WaitTime"/> there and picks the next. A wander that finds
/// no point at the start never moves; one that finds none after arriving stays where it is and tries again after
/// the next wait.
/// </summary>
public class SpellRandomMovement : Behaviour
{
    public const float ArrivalDistance = 1f;

    public int MaxDistance = 5;
    public float Speed = 5f;
    public float WaitTime;
    public Vector3 destination;
    public Vector3 moveDirection;
    public bool hasDestination;
    public float currentWaitTime;
    public Transform? parent;

    private bool isWandering;

    protected override void Start()
    {
        base.Start();
        parent = transform.parent;
        isWandering = NextDestination();
    }

    protected override void Update()
    {
        base.Update();
        if (parent == null || !isWandering)
            return;
        try
        {
            if (hasDestination && Vector3.Distance(parent.position, destination) >= ArrivalDistance)
            {
                parent.position += moveDirection * (Speed * Time.deltaTime);
                return;
            }
            currentWaitTime += Time.deltaTime;
            if (currentWaitTime > WaitTime)
            {
                currentWaitTime = 0f;
                NextDestination();
            }
        }
        catch (Exception ex)
        {
            Debug.LogError("Error: " + ex.Message);
        }
    }

    private bool NextDestination()
    {
        if (parent == null)
            return false;
        if (!AIUtils.RandomPointInNavMesh(parent.position, MaxDistance, out var point))
        {
            Debug.Log("SPELL RANDOM MOVEMENT - CANNOT FIND NEXT POSITION ON NAVMESH");
            hasDestination = false;
            return false;
        }
        destination = point;
        hasDestination = true;
        var to = destination - parent.position;
        moveDirection = to.Length() < 0.00001f ? Vector3.Zero : Vector3.Normalize(to);
        return true;
    }
}
