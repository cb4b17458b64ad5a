using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Input;

namespace KeldraSaga.App.Demos;

/// <summary>Moves the camera over the ground with the movement axes and turns it with the camera axis.</summary>
public sealed class DemoCameraMover : Behaviour
{
    public float speed = 5f;
    public float turnDegreesPerUnit = 90f;

    protected override void Update()
    {
        base.Update();
        float turn = VirtualInput.GetAxis("CameraRotation");
        if (turn != 0f)
            transform.Rotate(new Vector3(0f, turn * turnDegreesPerUnit * Time.deltaTime, 0f), Space.World);
        var forward = Vector3Ex.Normalized(Vector3Ex.Flat(transform.forward));
        var right = Vector3Ex.Normalized(Vector3Ex.Flat(transform.right));
        var move = forward * VirtualInput.GetAxis("Vertical") + right * VirtualInput.GetAxis("Horizontal");
        transform.position += Vector3Ex.ClampMagnitude(move, 1f) * speed * Time.deltaTime;
    }
}
