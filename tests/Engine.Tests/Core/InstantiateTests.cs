using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Platform;
using Object = Keldra.Engine.Core.Object;

namespace Keldra.Engine.Tests.Core;

public class InstantiateTests
{
    [Serializable]
    public sealed class Stats
    {
        public int Health = 10;
    }

    public sealed class Enemy : Behaviour
    {
        public float speed;
        public string? label;
        public int[] drops = Array.Empty<int>();
        public List<Transform> waypoints = new();
        public Transform? weaponMount;
        public GameObject? outsider;
        public Stats stats = new();
        [SerializeField] private int _secret;
        private int _runtimeOnly;

        public int AwakeSpeedSeen { get; private set; } = -1;
        public int Secret { get => _secret; set => _secret = value; }
        public int RuntimeOnly { get => _runtimeOnly; set => _runtimeOnly = value; }

        protected override void Awake() => AwakeSpeedSeen = (int)speed;
    }

    private static Enemy BuildEnemy(GameObject outsider)
    {
        var root = new GameObject("Enemy");
        var hand = new GameObject("Hand");
        hand.transform.SetParent(root.transform);
        hand.transform.localPosition = new Vector3(0.5f, 1f, 0f);
        var enemy = root.AddComponent<Enemy>();
        enemy.speed = 3;
        enemy.label = "orc";
        enemy.drops = new[] { 1, 2 };
        enemy.waypoints = new List<Transform> { hand.transform, outsider.transform };
        enemy.weaponMount = hand.transform;
        enemy.outsider = outsider;
        enemy.Secret = 7;
        enemy.RuntimeOnly = 9;
        return enemy;
    }

    [Fact]
    public void CopyOfALiveObjectRepointsInnerReferencesAndSharesOuterOnes()
    {
        using var host = new TestHost();
        var outsider = new GameObject("Outsider");
        Enemy original = BuildEnemy(outsider);

        Enemy copy = Object.Instantiate(original);
        Transform copiedHand = copy.transform.Find("Hand")!;

        Assert.NotSame(original, copy);
        Assert.Equal("Enemy(Clone)", copy.gameObject.name);
        Assert.Same(copiedHand, copy.weaponMount);
        Assert.Same(copiedHand, copy.waypoints[0]);
        Assert.Same(outsider.transform, copy.waypoints[1]);
        Assert.Same(outsider, copy.outsider);
        Assert.Equal(new[] { 1, 2 }, copy.drops);
        Assert.NotSame(original.drops, copy.drops);
        Assert.NotSame(original.waypoints, copy.waypoints);
        Assert.NotSame(original.stats, copy.stats);
        Assert.Equal(7, copy.Secret);
        Assert.Equal(0, copy.RuntimeOnly);
        Assert.Equal(new Vector3(0.5f, 1f, 0f), copiedHand.localPosition);
    }

    [Fact]
    public void CopyAwakesWithItsDataAlreadyCopied()
    {
        using var host = new TestHost();
        Enemy original = BuildEnemy(new GameObject("o"));
        Enemy copy = Object.Instantiate(original);
        Assert.Equal(3, copy.AwakeSpeedSeen);
    }

    [Fact]
    public void RegisteredTemplateStaysAsleepOutsideEveryScene()
    {
        using var host = new TestHost();
        int built = 0;
        Resources.Register("Tests/Orc", () =>
        {
            built++;
            var go = new GameObject("Orc");
            go.AddComponent<Enemy>().speed = 4;
            return go;
        });
        GameObject template = Resources.Load<GameObject>("Tests/Orc")!;
        Assert.Same(template, Resources.Load<GameObject>("Tests/Orc"));
        Assert.Equal(1, built);
        Assert.False(template.activeInHierarchy);
        Assert.Equal(-1, template.GetComponent<Enemy>()!.AwakeSpeedSeen);
        Assert.Null(GameObject.Find("Orc"));
        Assert.Same(template.GetComponent<Enemy>(), Resources.Load<Enemy>("Tests/Orc"));

        var parent = new GameObject("Spawner").transform;
        parent.position = new Vector3(10, 0, 0);
        GameObject copy = Object.Instantiate(template, new Vector3(1, 2, 3), Quaternion.Identity, parent);
        Assert.True(copy.activeInHierarchy);
        Assert.Equal(4, copy.GetComponent<Enemy>()!.AwakeSpeedSeen);
        Assert.Same(parent, copy.transform.parent);
        Assert.True(Vector3.Distance(new Vector3(1, 2, 3), copy.transform.position) < 1e-5f);
        Assert.Equal(SceneManager.GetActiveScene(), copy.scene);
    }

    public sealed class Memory : Behaviour
    {
        public Dictionary<string, int> counts = new();
        public HashSet<int> seen = new();
        public Queue<string> Orders { get; set; } = new();
    }

    [Fact]
    public void StateThatIsNotDataIsNeverSharedBetweenOriginalAndCopy()
    {
        using var host = new TestHost();
        var original = new GameObject("m").AddComponent<Memory>();
        original.counts["kills"] = 3;
        original.seen.Add(1);
        original.Orders.Enqueue("attack");

        Memory copy = Object.Instantiate(original);
        Assert.Equal(3, copy.counts["kills"]);
        Assert.NotSame(original.counts, copy.counts);
        Assert.NotSame(original.seen, copy.seen);
        Assert.Empty(copy.seen);
        Assert.NotSame(original.Orders, copy.Orders);
    }

    [Fact]
    public void InactiveOriginalGivesAnInactiveCopyAndDisabledBehavioursStayDisabled()
    {
        using var host = new TestHost();
        var go = new GameObject("Panel");
        var enemy = go.AddComponent<Enemy>();
        enemy.enabled = false;
        go.SetActive(false);
        GameObject copy = Object.Instantiate(go);
        Assert.False(copy.activeSelf);
        Assert.False(copy.GetComponent<Enemy>()!.enabled);
    }
}
