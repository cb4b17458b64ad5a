using Keldra.Engine.Core;
using Random = Keldra.Engine.Core.Random;

namespace Vantor.KeldraARPG1.Controllers.Props;

/// <summary>Turns scattered decoration once, by angles drawn up to the given maxima either way about each axis.</summary>
public class RandomRotate : Behaviour
{
    public float RotationMaxX;
    public float RotationMaxY = 360f;
    public float RotationMaxZ;

    protected override void Start()
    {
        base.Start();
        transform.Rotate(Draw(RotationMaxX), Draw(RotationMaxY), Draw(RotationMaxZ));
    }

    private static float Draw(float max) => Random.Range(-max, max);
}
