using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Rendering;
using Vantor.KeldraARPG1.Controllers.Props;

namespace Vantor.KeldraARPG1.Game.Scenes;

/// <summary>
/// Keeps the camera's subjects in sight. Static scenery (what the map merges for drawing) that stands between
/// the camera and the followed target or its second subject (the hero's current foe), or hangs over the target
/// as a roof or a canopy does, fades to a see-through look, and back once it is no longer in the way. Pieces
/// whose top stays below the target's knees never hide anything and are left alone.
/// </summary>
public class OcclusionFader : Behaviour
{
    public const float SeeThroughAlpha = 0.3f;

    /// <summary>Opacity gained or lost per second.</summary>
    public float fadeSpeed = 4f;

    /// <summary>How far above the target a roof or a canopy still counts as over it.</summary>
    public float overheadReach = 9f;

    /// <summary>A second point to keep in sight besides the camera's target, such as the foe being fought.</summary>
    public Transform? secondSubject;

    private static readonly Vector3 Chest = new(0f, 1f, 0f);
    private static readonly Vector3 Head = new(0f, 1.7f, 0f);
    private const float KneeHeight = 0.6f;

    private readonly List<FadingScenery> pieces = [];
    private readonly HashSet<Renderer> known = [];
    private readonly (Vector3 From, Vector3 To)[] sightLines = new (Vector3, Vector3)[4];
    private SimpleRpgCamera? rig;
    private bool collected;

    /// <summary>The scenery pieces found so far (for looking at what is faded).</summary>
    internal IReadOnlyList<FadingScenery> Pieces => pieces;

    protected override void Awake()
    {
        base.Awake();
        rig = GetComponent<SimpleRpgCamera>();
    }

    /// <summary>Takes in the scenery of every merged scenery group now loaded (also groups that came with a later map part).</summary>
    public void CollectScenery()
    {
        collected = true;
        foreach (var batching in FindObjectsOfType<StaticBatchRuntime>())
        {
            var root = batching.staticBatchRoot != null ? batching.staticBatchRoot : batching.gameObject;
            foreach (var renderer in root.GetComponentsInChildren<MeshRenderer>(true))
            {
                if (renderer.mesh is { vertexCount: > 0 } && renderer.sharedMaterial != null && known.Add(renderer))
                    pieces.Add(new FadingScenery(renderer));
            }
        }
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (!collected)
            CollectScenery();
        var subject = rig != null ? rig.target : null;
        var eye = rig != null && rig.RenderingCamera is { } view ? view.transform.position : transform.position;
        int lines = 0;
        float knees = float.MaxValue;
        if (subject != null)
        {
            var feet = subject.position;
            knees = feet.Y + KneeHeight;
            sightLines[lines++] = (eye, feet + Chest);
            sightLines[lines++] = (eye, feet + Head);
            sightLines[lines++] = (feet + Chest, feet + Chest + new Vector3(0f, overheadReach, 0f));
        }
        if (secondSubject != null && secondSubject.gameObject.activeInHierarchy)
        {
            sightLines[lines++] = (eye, secondSubject.position + Chest);
            knees = MathF.Min(knees, secondSubject.position.Y + KneeHeight);
        }
        var reach = Reach(lines);
        float step = fadeSpeed * Time.deltaTime;
        for (int i = pieces.Count - 1; i >= 0; i--)
        {
            var piece = pieces[i];
            if (piece.Renderer == null)
            {
                known.Remove(piece.Renderer!);
                pieces.RemoveAt(i);
                continue;
            }
            bool inTheWay = lines > 0 && piece.WorldBox.max.Y > knees && piece.WorldBox.Intersects(reach) && Blocks(piece, lines);
            float wanted = inTheWay ? SeeThroughAlpha : 1f;
            if (piece.Alpha != wanted)
                piece.FadeTowards(wanted, step);
        }
    }

    private bool Blocks(FadingScenery piece, int lines)
    {
        if (!piece.Renderer.isActiveAndEnabled)
            return false;
        for (int i = 0; i < lines; i++)
        {
            if (piece.Crosses(sightLines[i].From, sightLines[i].To))
                return true;
        }
        return false;
    }

    /// <summary>The box around every sight line, so that pieces far from them are passed over with one comparison.</summary>
    private Bounds Reach(int lines)
    {
        if (lines == 0)
            return default;
        var min = Vector3.Min(sightLines[0].From, sightLines[0].To);
        var max = Vector3.Max(sightLines[0].From, sightLines[0].To);
        for (int i = 1; i < lines; i++)
        {
            min = Vector3.Min(min, Vector3.Min(sightLines[i].From, sightLines[i].To));
            max = Vector3.Max(max, Vector3.Max(sightLines[i].From, sightLines[i].To));
        }
        return Bounds.FromMinMax(min, max);
    }
}
