using System.Collections;
using Keldra.Engine.Core;

namespace Vantor.KeldraARPG1.Game.Scenes;

/// <summary>
/// A development map's staging for a look or a screenshot: added to the map when its environment variable names a
/// stage, it plays that stage as a routine from the map's first frame on.
/// </summary>
public abstract class MapStage : Behaviour
{
    public string stage = "";

    /// <summary>Adds the staging to the map when the variable is set, with the stage it names in lower case.</summary>
    protected static void AddIfAsked<T>(GameObject map, string variable) where T : MapStage
    {
        string? asked = Environment.GetEnvironmentVariable(variable);
        if (!string.IsNullOrEmpty(asked))
            map.AddComponent<T>().stage = asked.Trim().ToLowerInvariant();
    }

    protected override void Start()
    {
        base.Start();
        StartCoroutine(Stage());
    }

    protected abstract IEnumerator Stage();
}
