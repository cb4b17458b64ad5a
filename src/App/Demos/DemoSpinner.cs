using System.Numerics;
using Keldra.Engine.Core;

namespace KeldraSaga.App.Demos;

/// <summary>Turns its object steadily about the vertical axis.</summary>
public sealed class DemoSpinner : Behaviour
{
    public float degreesPerSecond = 45f;

    protected override void Update()
    {
        base.Update();
        transform.Rotate(new Vector3(0f, degreesPerSecond * Time.deltaTime, 0f));
    }
}
