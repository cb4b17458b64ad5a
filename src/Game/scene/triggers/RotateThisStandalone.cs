using System.Numerics;
using Keldra.Engine.Core;

namespace Vantor.KeldraARPG1.Controllers.Props;

/// <summary>A decoration that spins on its own: its starting turn plus the degrees gathered at the three speeds.</summary>
public class RotateThisStandalone : Behaviour
{
    /// <summary>Degrees per second about each axis.</summary>
    public float rotationSpeedX;
    public float rotationSpeedY;
    public float rotationSpeedZ;
    public Quaternion originalRotation = Quaternion.Identity;
    public Quaternion originalLocalRotation = Quaternion.Identity;
    public Vector3 rotateDelta;

    protected override void Awake()
    {
        base.Awake();
        originalRotation = transform.rotation;
        originalLocalRotation = transform.localRotation;
    }

    protected override void Update()
    {
        base.Update();
        rotateDelta += new Vector3(rotationSpeedX, rotationSpeedY, rotationSpeedZ) * Time.deltaTime;
        var start = QuaternionEx.EulerAngles(originalRotation);
        var wrapped = new Vector3(Mathf.Repeat(start.X, 360f), Mathf.Repeat(start.Y, 360f), Mathf.Repeat(start.Z, 360f));
        transform.rotation = QuaternionEx.Euler(wrapped + rotateDelta);
    }
}
