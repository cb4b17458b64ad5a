using Keldra.Engine.Core;
using Keldra.Engine.Platform;

namespace Keldra.Engine.Tests.Core;

public class MessageTests
{
    private sealed class Listener : Behaviour
    {
        public List<object?> Heard { get; } = new();

        private void OnHit(int damage) => Heard.Add(damage);

        private void OnPing() => Heard.Add("ping");
    }

    private sealed class LeavesOnPing : Behaviour
    {
        private void OnPing() => DestroyImmediate(gameObject);
    }

    [Fact]
    public void BroadcastSkipsInactiveObjectsAndDisabledBehaviours()
    {
        using var host = new TestHost();
        var root = new GameObject("root");
        var active = new GameObject("active");
        var inactive = new GameObject("inactive");
        var disabled = new GameObject("disabled");
        foreach (GameObject child in new[] { active, inactive, disabled })
            child.transform.SetParent(root.transform);
        Listener onRoot = root.AddComponent<Listener>();
        Listener onActive = active.AddComponent<Listener>();
        Listener onInactive = inactive.AddComponent<Listener>();
        Listener onDisabled = disabled.AddComponent<Listener>();
        inactive.SetActive(false);
        onDisabled.enabled = false;

        root.BroadcastMessage("OnHit", 5);
        root.BroadcastMessage("NobodyListens");

        Assert.Equal(new object?[] { 5 }, onRoot.Heard);
        Assert.Equal(new object?[] { 5 }, onActive.Heard);
        Assert.Empty(onInactive.Heard);
        Assert.Empty(onDisabled.Heard);
    }

    [Fact]
    public void BroadcastStillReachesTheSiblingsOfAChildThatDestroysItself()
    {
        using var host = new TestHost();
        var root = new GameObject("root");
        var leaving = new GameObject("leaving");
        var staying = new GameObject("staying");
        leaving.transform.SetParent(root.transform);
        staying.transform.SetParent(root.transform);
        leaving.AddComponent<LeavesOnPing>();
        Listener onStaying = staying.AddComponent<Listener>();

        root.BroadcastMessage("OnPing");

        Assert.True(leaving == null);
        Assert.Equal(new object?[] { "ping" }, onStaying.Heard);
    }

    [Fact]
    public void SendMessageReachesOnlyTheObjectAndCallsParameterlessMethodsToo()
    {
        using var host = new TestHost();
        var root = new GameObject("root");
        var child = new GameObject("child");
        child.transform.SetParent(root.transform);
        Listener onRoot = root.AddComponent<Listener>();
        Listener onChild = child.AddComponent<Listener>();
        root.SendMessage("OnPing", "ignored argument");
        onChild.SendMessageUpwards("OnHit", 2);
        Assert.Equal(new object?[] { "ping", 2 }, onRoot.Heard);
        Assert.Equal(new object?[] { 2 }, onChild.Heard);
    }
}
