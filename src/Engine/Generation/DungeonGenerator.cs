using Keldra.Engine.Core;
using Object = Keldra.Engine.Core.Object;

namespace Keldra.Engine.Generation;

/// <summary>
/// Generates a dungeon of <see cref="flow"/> from <see cref="tileSet"/> under this object, at once when asked
/// (<see cref="Generate"/>) or before the first frame with <see cref="generateOnStart"/>. Generating again replaces
/// the dungeon. With <see cref="randomizeSeed"/> every generation takes a new seed, kept in <see cref="seed"/>, so
/// a layout worth keeping can be made again.
/// </summary>
public sealed class DungeonGenerator : Behaviour
{
    public const string RootName = "Dungeon";


    public DungeonTileSet? tileSet;
    public DungeonFlow? flow;
    public int seed;
    public bool randomizeSeed = true;

    /// <summary>Scales the corridor runs between rooms; 0 or less counts as 1.</summary>
    public float lengthMultiplier = 1f;

    public bool generateOnStart;

    /// <summary>The dungeon generated last, while it stands.</summary>
    public DungeonLayout? currentDungeon { get; private set; }

    /// <summary>The object the current dungeon is built under.</summary>
    public GameObject? generatedRoot => currentDungeon?.root;

    /// <summary>Lays out and builds a dungeon now; false (logged) when the tile set cannot make the flow.</summary>
    public bool Generate()
    {
        if (tileSet is null || flow is null)
        {
            Debug.LogWarning($"Dungeon generator on '{gameObject.name}' has no {(tileSet is null ? "tile set" : "flow")}");
            return false;
        }
        if (randomizeSeed)
            seed = Keldra.Engine.Core.Random.Range(0, int.MaxValue);
        var layout = DungeonPlanner.Plan(tileSet, flow, seed, lengthMultiplier);
        if (layout is null)
            return false;
        Clear();
        layout.root = DungeonBuilder.Build(layout, tileSet, transform, RootName);
        currentDungeon = layout;
        return true;
    }

    /// <summary>Removes the current dungeon at once.</summary>
    public void Clear()
    {
        if (currentDungeon?.root is { } root && root)
            Object.DestroyImmediate(root);
        currentDungeon = null;
    }

    protected override void Start()
    {
        base.Start();
        if (generateOnStart && currentDungeon is null)
            Generate();
    }
}
