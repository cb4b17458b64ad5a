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

    /// <summary>
    /// Who hears a message, as in the reference engine: every behaviour of an active object, enabled or not;
    /// nothing on an inactive object. The receiver sits where each way of sending reaches: on the target itself,
    /// on a child of the target (broadcast), or on the parent of the sender (upwards).
    /// </summary>
    [Theory]
    [InlineData("SendMessage", "enabled", true)]
    [InlineData("SendMessage", "disabled", true)]
    [InlineData("SendMessage", "inactive", false)]
    [InlineData("BroadcastMessage", "enabled", true)]
    [InlineData("BroadcastMessage", "disabled", true)]
    [InlineData("BroadcastMessage", "inactive", false)]
    [InlineData("SendMessageUpwards", "enabled", true)]
    [InlineData("SendMessageUpwards", "disabled", true)]
    [InlineData("SendMessageUpwards", "inactive", false)]
    public void MessagesReachEveryBehaviourOfActiveObjectsEnabledOrNot(string way, string receiverState, bool heard)
    {
        using var host = new TestHost();
        var parent = new GameObject("parent");
        var child = new GameObject("child");
        child.transform.SetParent(parent.transform);
        GameObject receiverObject = way switch
        {
            "BroadcastMessage" => child,
            "SendMessageUpwards" => parent,
            _ => child,
        };
        Listener receiver = receiverObject.AddComponent<Listener>();
        if (receiverState == "disabled")
            receiver.enabled = false;
        if (receiverState == "inactive")
            receiverObject.SetActive(false);

        switch (way)
        {
            case "BroadcastMessage":
                parent.BroadcastMessage("OnHit", 5);
                break;
            case "SendMessageUpwards":
                child.SendMessageUpwards("OnHit", 5);
                break;
            default:
                child.SendMessage("OnHit", 5);
                break;
        }

        Assert.Equal(heard ? new object?[] { 5 } : [], receiver.Heard);
    }

    [Fact]
    public void BroadcastSkipsInactiveObjectsAndAMissingReceiverIsNoError()
    {
        using var host = new TestHost();
        var lines = new List<string>();
        Debug.Sink = (_, text) => lines.Add(text);
        var root = new GameObject("root");
        var active = new GameObject("active");
        var inactive = new GameObject("inactive");
        foreach (GameObject child in new[] { active, inactive })
            child.transform.SetParent(root.transform);
        Listener onRoot = root.AddComponent<Listener>();
        Listener onActive = active.AddComponent<Listener>();
        Listener onInactive = inactive.AddComponent<Listener>();
        inactive.SetActive(false);

        root.BroadcastMessage("OnHit", 5);
        root.BroadcastMessage("NobodyListens");

        Assert.Equal(new object?[] { 5 }, onRoot.Heard);
        Assert.Equal(new object?[] { 5 }, onActive.Heard);
        Assert.Empty(onInactive.Heard);
        Assert.Empty(lines);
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
