/*
 * Fills track patches with obstacles and coins by walking a share of the patch's path and placing
 * one randomly drawn group at a time. Prepare builds the pools and fills the start patch in one
 * go; after that, generateElements raises a flag that FixedUpdate turns into a coroutine filling
 * the next patch, one group per physics step. Both loops draw a kind with GetRandomElement and
 * advance by what GenerateElements returns. Placement ends in InstantiateElement, which takes the
 * next copy from the kind's ring, so the pools must exist first.
 */
using System.Collections;
using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Physics;
using Vantor.KeldraARPG1.Common;
using Object = Keldra.Engine.Core.Object;

namespace Vantor.KeldraARPG1.Modes.Runner;

/// <summary>
/// Places the obstacles and coins along the current or the next patch's path in three lanes, by weighted random
/// choice, from pools of copies made before the first frame and reused in a ring per kind.
/// </summary>
public class ElementsGeneratorCS : Behaviour
{
    public const string HandlesGroupName = "PFHandlesGroup";
    public const float LaneOffset = 6f;
    public const float CoinSpacing = 0.02f;
    public const float CoinAdvance = 0.03f;
    public const float MultiLaneAdvance = 0.05f;
    public const float StartPatchShare = 0.25f;
    public const float PatchEndShare = 0.99f;
    public static readonly Vector3 ParkedObstacle = new(-1000f, 0f, 10000f);
    public static readonly Vector3 ParkedCoin = new(-1000f, 0f, 0f);

    public ObstacleScriptCS[] obstaclePrefabs = [];
    public PowerupScriptCS? currencyPrefab;
    /// <summary>
    /// Obstacles in the order of obstaclePrefabs, then the coin at index iObstacleCount;
    /// InstantiateElement tells the two apart by that boundary.
    /// </summary>
    public Element[] elements = [];
    public Transform? tPrefabHandlesParent;
    public int iObstacleCount;
    public int iTotalCount;
    public float fDefaultIncrement = 0.1f;
    public int ObstaclesSpawned;
    public int CurrencySpawned;
    public bool bGenerateElements;

    /// <summary>The check points elements are placed on; the live runner scene's unless set.</summary>
    public CheckPointsMainCS? CheckPoints;

    private CheckPointsMainCS? Points => CheckPoints ?? HorseGameScene.Instance?.CheckPointsMain;

    private static System.Random Rnd => KDGameContext.Rnd;

    /// <summary>Builds the pools and fills the start patch; the scene calls it after it has laid the track.</summary>
    public void Prepare()
    {
        iObstacleCount = obstaclePrefabs.Length;
        iTotalCount = iObstacleCount + 1;
        bGenerateElements = true;
        GeneratePrefabHandlers();
        float s = StartPatchShare;
        while (s < PatchEndShare)
            s += GenerateElements(GetRandomElement(), s, true);
    }

    public void generateElements() => bGenerateElements = true;

    public void GeneratePrefabHandlers()
    {
        tPrefabHandlesParent = GameObject.Find(HandlesGroupName)?.transform;
        elements = new Element[iTotalCount];
        for (int i = 0; i < iObstacleCount; i++)
        {
            var template = obstaclePrefabs[i];
            // The ring holds 4 * frequency + 1 copies, so a kind drawn more often gets more:
            // frequency 3 gives 13, and frequency 0 still leaves one.
            elements[i] = new Element
            {
                Frequency = template.frequency,
                ElementType = template.obstacleAreaType,
                InstanceIndex = 0,
                Instances = Copies(template.gameObject, 4 * template.frequency + 1, ParkedObstacle),
            };
        }
        // Without a coin prefab the slot stays in the array with weight 0 and an empty ring, so
        // the indexes hold and InstantiateElement returns early for it.
        int coinFrequency = currencyPrefab?.frequency ?? 0;
        elements[iObstacleCount] = new Element
        {
            Frequency = coinFrequency,
            ElementType = ElementType.Currency,
            InstanceIndex = 0,
            Instances = currencyPrefab == null ? [] : Copies(currencyPrefab.gameObject, 11 * coinFrequency + 1, ParkedCoin),
        };
    }

    private Transform[] Copies(GameObject template, int count, Vector3 at)
    {
        var copies = new Transform[count];
        for (int i = 0; i < count; i++)
        {
            var copy = Object.Instantiate(template, at, Quaternion.Identity, tPrefabHandlesParent);
            copy.SetActive(false);
            if (copy.GetComponent<PowerupScriptCS>() is { } script)
                script.enabled = true;
            copies[i] = copy.transform;
        }
        return copies;
    }

    /// <summary>
    /// Draws an index with a chance proportional to its frequency. With weights 1, 3 and 2, r lies
    /// in 0 to 5: 0 gives index 0, 1 to 3 give index 1, 4 and 5 give index 2. A weight of 0 does
    /// not raise the sum and is passed over; if the weights add up to 0, index 0 comes back.
    /// </summary>
    public int GetRandomElement()
    {
        int total = 0;
        foreach (var e in elements)
            total += e.Frequency;
        int r = Rnd.Next(total);
        int sum = 0;
        for (int i = 0; i < elements.Length; i++)
        {
            sum += elements[i].Frequency;
            if (sum > r)
                return i;
        }
        return 0;
    }

    /// <summary>Places one group of element <paramref name="e"/> at share <paramref name="s"/>; the share the caller advances by.</summary>
    public float GenerateElements(int e, float s, bool startPatch)
    {
        if (e < 0 || e >= elements.Length)
            return s;
        switch (elements[e].ElementType)
        {
            case ElementType.Currency:
                return CoinLine(e, s, startPatch);
            case ElementType.MultiLaneObstacle:
            {
                var p = getPosition(s, startPatch);
                float angle = Points?.WaypointAngle ?? 0f;
                InstantiateElement(e, new Vector3(p.X, GroundHeight(p), p.Z), -angle);
                return MultiLaneAdvance;
            }
            case ElementType.SingleLaneObstacle:
                SingleLaneGroup(e, s, startPatch);
                // The group's three rows lie at s, s + 0.1 and s + 0.2 with the default increment,
                // so the next group starts one increment beyond the last row.
                return 3f * fDefaultIncrement;
            default:
                return s;
        }
    }

    private float CoinLine(int e, float s, bool startPatch)
    {
        var (lane, others) = Rnd.Next(0, 3) switch
        {
            0 => (LaneOffset, new[] { 0f, -LaneOffset }),
            1 => (-LaneOffset, new[] { LaneOffset, 0f }),
            _ => (0f, new[] { -LaneOffset, LaneOffset }),
        };
        int n = Rnd.Next(3, 7);
        for (int i = 0; i < n; i++)
        {
            var p = getPosition(s, startPatch);
            float angle = Points?.WaypointAngle ?? 0f;
            var coin = new Vector3(p.X + lane, 0f, p.Z);
            InstantiateElement(e, coin with { Y = GroundHeight(coin) }, -angle);
            int e2 = GetRandomElement();
            // A multi-lane obstacle would reach into the coin line's lane, so such a draw leaves
            // the spot beside this coin empty.
            if (elements[e2].ElementType != ElementType.MultiLaneObstacle)
            {
                var other = new Vector3(p.X + others[Rnd.Next(0, 2)], 0f, p.Z);
                InstantiateElement(e2, other with { Y = GroundHeight(other) }, -angle);
            }
            s += CoinSpacing;
            if (s >= 1f)
                break;
        }
        // Counts the drawn coins even if the loop stopped at the patch end: from 0.95 with n = 6,
        // three coins stand at 0.95, 0.97 and 0.99, and 0.18 is returned.
        return n * CoinAdvance;
    }

    private void SingleLaneGroup(int e, float s, bool startPatch)
    {
        if (s >= 1f)
            return;
        // One to eight draws among nine cells, three lanes by three rows; a repeated cell is
        // skipped, so the group may hold fewer obstacles than tries.
        int tries = Rnd.Next(1, 9);
        var used = new HashSet<(int, int)>();
        for (int i = 0; i < tries; i++)
        {
            int lane = Rnd.Next(0, 3);
            int row = Rnd.Next(0, 3);
            float share = row switch { 0 => s + fDefaultIncrement, 1 => s + 2f * fDefaultIncrement, _ => s };
            var p = getPosition(share, startPatch);
            float ground = GroundHeight(p);
            if (!used.Add((lane, row)))
                continue;
            float angle = Points?.WaypointAngle ?? 0f;
            InstantiateElement(e, new Vector3(p.X + LaneX(lane), ground, p.Z), angle);
        }
    }

    /// <summary>A drawn lane: 0 right (+6), 1 left (−6), 2 middle.</summary>
    public static float LaneX(int draw) => draw switch { 0 => LaneOffset, 1 => -LaneOffset, _ => 0f };

    public Vector3 getPosition(float s, bool startPatch)
    {
        var points = Points;
        if (points == null)
            return Vector3.Zero;
        return startPatch ? points.getCurrentWSPointBasedOnPercent(s) : points.getNextWSPointBasedOnPercent(s);
    }

    public bool GetHitInfo(Vector3 p, out RaycastHit hit)
        => Physics.Linecast(p + new Vector3(0f, 100f, 0f), p - new Vector3(0f, 100f, 0f), out hit, KDContext.Layers.EnvironmentMask);

    /// <summary>
    /// Searches from 100 above the point to 100 below it; without a hit the height is 0.
    /// </summary>
    private float GroundHeight(Vector3 p) => GetHitInfo(p, out var hit) ? hit.point.Y : 0f;

    public void InstantiateElement(int e, Vector3 position, float angle)
    {
        if (e < 0 || e >= elements.Length || elements[e].Instances.Length == 0)
            return;
        // By reference, because Element is a struct: on a local copy the moved index would be lost
        // and the ring would hand out the same instance again.
        ref var element = ref elements[e];
        var copy = element.Instances[element.InstanceIndex];
        // Wraps round, so the oldest copy is reused even if it still stands on the track.
        element.InstanceIndex = (element.InstanceIndex + 1) % element.Instances.Length;
        copy.gameObject.SetActive(true);
        copy.position = position;
        // Clears the turn left from the last use, such as a coin's spin, since Rotate adds to the
        // current rotation.
        copy.localRotation = Quaternion.Identity;
        copy.Rotate(0f, angle, 0f);
        if (e < iObstacleCount)
            ObstaclesSpawned++;
        else
            CurrencySpawned++;
        // Undoes a pickup on the reused copy: colliders and renderers come back on and the effect
        // goes off.
        copy.GetComponent<PowerupScriptCS>()?.InitPowerupScript();
    }

    protected override void FixedUpdate()
    {
        base.FixedUpdate();
        // A request made before the pools exist stays pending, as the flag is cleared after this
        // test.
        if (!bGenerateElements || elements.Length == 0)
            return;
        bGenerateElements = false;
        StartCoroutine(FillNextPatch());
    }

    private IEnumerator FillNextPatch()
    {
        float s = 0f;
        while (s < PatchEndShare)
        {
            yield return new WaitForFixedUpdate();
            s += GenerateElements(GetRandomElement(), s, false);
        }
    }
}
