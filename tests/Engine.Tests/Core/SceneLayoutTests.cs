using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Platform;

namespace Keldra.Engine.Tests.Core;

public sealed class SceneLayoutTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly string _assets = Path.Combine(Path.GetTempPath(), "keldra-layouts-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> _log = new();

    public sealed class LayoutProbe : Behaviour
    {
        public float speed;
        public Color tint;
        public Transform? target;
        public LayoutProbe? partner;
        public GameObject[] gates = Array.Empty<GameObject>();
        public string[] lines = Array.Empty<string>();
        public bool SawPartnerInAwake { get; private set; }

        protected override void Awake() => SawPartnerInAwake = partner is not null;
    }

    public SceneLayoutTests()
    {
        Directory.CreateDirectory(Path.Combine(_assets, "Scenes"));
        Application.dataPath = _assets;
        Debug.Sink = (type, text) => _log.Add($"{type}: {text}");
    }

    public void Dispose()
    {
        _host.Dispose();
        Directory.Delete(_assets, recursive: true);
    }

    private void WriteLayout(string name, string json) => File.WriteAllText(Path.Combine(_assets, "Scenes", name + ".json"), json);

    [Fact]
    public void LayoutBuildsTreeTransformsComponentsAndReferences()
    {
        WriteLayout("Yard", """
        { "objects": [
          { "name": "Level", "children": [
              { "name": "Gate", "position": [1, 2, 3], "rotation": [0, 90, 0], "scale": [2, 2, 2], "tag": "Exit", "layer": 4 },
              { "name": "Off", "active": false } ] },
          { "name": "Guard", "components": [
              { "type": "LayoutProbe", "fields": {
                  "speed": 2.5, "tint": "#FF0000", "target": { "ref": "Level/Gate" }, "partner": { "ref": "Captain" },
                  "gates": [ { "ref": "Level/Gate" }, { "ref": "Level/Off" } ], "lines": [ "a", "b" ] } } ] },
          { "name": "Captain", "components": [ { "type": "Keldra.Engine.Tests.Core.SceneLayoutTests+LayoutProbe", "enabled": false } ] }
        ] }
        """);
        SceneManager.LoadScene("Yard");
        _host.Step();

        Scene yard = SceneManager.GetActiveScene();
        Assert.Equal(new[] { "Level", "Guard", "Captain" }, yard.GetRootGameObjects().Select(g => g.name));
        GameObject gate = GameObject.Find("Level/Gate")!;
        Assert.Equal(new Vector3(1, 2, 3), gate.transform.localPosition);
        Assert.Equal(new Vector3(2, 2, 2), gate.transform.localScale);
        Assert.True(Vector3.Distance(Vector3.UnitX, gate.transform.forward) < 1e-4f);
        Assert.Equal("Exit", gate.tag);
        Assert.Equal(4, gate.layer);
        Assert.False(yard.GetRootGameObjects()[0].transform.Find("Off")!.gameObject.activeSelf);

        var guard = GameObject.Find("Guard")!.GetComponent<LayoutProbe>()!;
        var captain = GameObject.Find("Captain")!.GetComponent<LayoutProbe>()!;
        Assert.Equal(2.5f, guard.speed);
        Assert.Equal(Color.red, guard.tint);
        Assert.Same(gate.transform, guard.target);
        Assert.Same(captain, guard.partner);
        Assert.True(guard.SawPartnerInAwake);
        Assert.Equal(new[] { "Gate", "Off" }, guard.gates.Select(g => g.name));
        Assert.Equal(new[] { "a", "b" }, guard.lines);
        Assert.False(captain.enabled);
        Assert.DoesNotContain(_log, l => l.StartsWith("Warning", StringComparison.Ordinal) || l.StartsWith("Error", StringComparison.Ordinal));
    }

    [Fact]
    public void LayoutNodeCanStartFromARegisteredTemplate()
    {
        Resources.Register("Tests/Sentry", () =>
        {
            var go = new GameObject("Sentry");
            go.AddComponent<LayoutProbe>().speed = 9;
            new GameObject("Eye").transform.SetParent(go.transform);
            return go;
        });
        try
        {
            WriteLayout("Post", """
            { "objects": [ { "name": "North", "template": "Tests/Sentry", "position": [0, 0, 4],
                             "components": [ { "type": "LayoutProbe", "fields": { "lines": [ "halt" ] } } ] } ] }
            """);
            SceneManager.LoadScene("Post");
            _host.Step();
            GameObject north = GameObject.Find("North")!;
            var probe = Assert.Single(north.GetComponents<LayoutProbe>());
            Assert.Equal(9f, probe.speed);
            Assert.Equal(new[] { "halt" }, probe.lines);
            Assert.NotNull(north.transform.Find("Eye"));
            Assert.Equal(new Vector3(0, 0, 4), north.transform.position);
        }
        finally
        {
            Resources.Unregister("Tests/Sentry");
        }
    }

    [Fact]
    public void MistakesAreLoggedAndTheRestOfTheSceneIsBuilt()
    {
        WriteLayout("Broken", """
        { "objects": [
          { "name": "A", "components": [ { "type": "NoSuchComponent" },
                                         { "type": "LayoutProbe", "fields": { "speed": "fast", "nothing": 1, "target": { "ref": "Missing/Path" } } } ] },
          { "name": "B" } ] }
        """);
        SceneManager.LoadScene("Broken");
        _host.Step();
        Assert.NotNull(GameObject.Find("A")!.GetComponent<LayoutProbe>());
        Assert.NotNull(GameObject.Find("B"));
        Assert.Equal(4, _log.Count(l => l.StartsWith("Warning", StringComparison.Ordinal)));
    }

    [Fact]
    public void UnreadableLayoutGivesAnEmptySceneAndOneError()
    {
        WriteLayout("Garbled", "{ \"objects\": [ { \"name\": ");
        SceneManager.LoadScene("Garbled");
        _host.Step();
        Assert.Equal("Garbled", SceneManager.GetActiveScene().name);
        Assert.Equal(0, SceneManager.GetActiveScene().rootCount);
        Assert.Single(_log, l => l.StartsWith("Error", StringComparison.Ordinal));
    }
}
