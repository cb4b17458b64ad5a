using System.Numerics;
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;
using Object = Keldra.Engine.Core.Object;

namespace Vantor.KeldraARPG1.Controllers.Props;

/// <summary>
/// Spawns copies of its templates around itself, <see cref="thisManyTimes"/> of them spread over
/// <see cref="overThisTime"/> seconds: each at a random point of a disc of <see cref="radius"/> and a height band of
/// <see cref="yWidth"/>, turned by random angles (the same for all with <see cref="allUseSameRotation"/>), loose in
/// the world or as its children. Spell effects carry it.
/// </summary>
public class PrefabInAreaGenerator : Behaviour
{
    public GameObject[] createThis = [];
    public int thisManyTimes = 3;
    public float overThisTime = 1f;
    public float radius;
    public float xWidth;
    public float yWidth;
    public float zWidth;
    public float xRotMax;
    public float yRotMax = 180f;
    public float zRotMax;
    public bool allUseSameRotation;
    public bool detachToWorld = true;

    private int chosen;
    private Vector3 offset;
    private Vector3 angles;
    private bool anglesDecided;
    private float counter;
    private int spawned;
    private float interval;

    public int SpawnedCount => spawned;

    protected override void Start()
    {
        base.Start();
        if (thisManyTimes < 1)
            thisManyTimes = 1;
        interval = overThisTime / thisManyTimes;
    }

    protected override void Update()
    {
        base.Update();
        counter += Time.deltaTime;
        if (counter <= interval || spawned >= thisManyTimes || createThis.Length == 0)
            return;
        var rnd = KDGameContext.Rnd;
        chosen = rnd.Next(createThis.Length);
        var disc = PointInUnitCircle(rnd) * radius;
        offset = new Vector3(disc.X, Between(rnd, -yWidth / 2f, yWidth / 2f), disc.Y);
        if (!(allUseSameRotation && anglesDecided))
        {
            var own = transform.rotation;
            angles = new Vector3(own.X + Between(rnd, -xRotMax, xRotMax), own.Y + Between(rnd, -yRotMax, yRotMax), own.Z + Between(rnd, -zRotMax, zRotMax));
            anglesDecided = true;
        }
        var template = createThis[chosen];
        if (template != null)
        {
            var turn = transform.rotation * QuaternionEx.Euler(angles);
            if (detachToWorld)
            {
                Object.Instantiate(template, transform.position + offset, turn);
            }
            else
            {
                var copy = Object.Instantiate(template, transform);
                copy.transform.localPosition = offset;
                copy.transform.rotation = turn;
            }
        }
        spawned++;
        counter -= interval;
    }

    private static float Between(System.Random rnd, float min, float max) => min + (float)rnd.NextDouble() * (max - min);

    private static Vector2 PointInUnitCircle(System.Random rnd)
    {
        float angle = (float)rnd.NextDouble() * MathF.Tau;
        float reach = MathF.Sqrt((float)rnd.NextDouble());
        return new Vector2(MathF.Cos(angle) * reach, MathF.Sin(angle) * reach);
    }
}
