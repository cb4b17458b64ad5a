using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Input;
using Keldra.Engine.Physics;

namespace KeldraSaga.App.Demos;

/// <summary>
/// Walks its character controller with the movement axes, falling under gravity while off the ground.
/// Until the first key press it strolls a loop over the pad by itself, so the demo shows something idle.
/// </summary>
public sealed class WorldDemoPlayer : Behaviour
{
    private static readonly Vector3[] Stroll = [new(8f, 0f, 6f), new(8f, 0f, -8f), new(-9f, 0f, -7f), new(-9f, 0f, 6f)];

    public float speed = 5f;

    private CharacterController? controller;
    private Vector3 input;
    private float fall;
    private bool playerTookOver;
    private int strollIndex;

    protected override void Awake()
    {
        base.Awake();
        controller = GetComponent<CharacterController>();
    }

    protected override void Update()
    {
        base.Update();
        var axes = new Vector3(VirtualInput.GetAxis("Horizontal"), 0f, VirtualInput.GetAxis("Vertical"));
        playerTookOver |= axes.LengthSquared() > 0.01f;
        input = playerTookOver ? Vector3Ex.ClampMagnitude(axes, 1f) : StrollDirection();
    }

    protected override void FixedUpdate()
    {
        base.FixedUpdate();
        if (controller is null)
        {
            return;
        }

        fall = controller.isGrounded ? -1f : fall + Physics.gravity.Y * Time.deltaTime;
        controller.Move((input * speed + new Vector3(0f, fall, 0f)) * Time.deltaTime);
        if (input.LengthSquared() > 0.01f)
        {
            transform.rotation = QuaternionEx.RotateTowards(transform.rotation, QuaternionEx.LookRotation(input), 720f * Time.deltaTime);
        }
    }

    private Vector3 StrollDirection()
    {
        Vector3 to = Vector3Ex.Flat(Stroll[strollIndex] - transform.position);
        if (to.Length() < 0.5f)
        {
            strollIndex = (strollIndex + 1) % Stroll.Length;
        }

        return Vector3Ex.Normalized(to) * 0.8f;
    }
}
