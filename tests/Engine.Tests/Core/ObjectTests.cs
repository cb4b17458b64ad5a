using Keldra.Engine.Core;
using Keldra.Engine.Platform;
using Object = Keldra.Engine.Core.Object;

namespace Keldra.Engine.Tests.Core;

public class ObjectTests
{
    [Fact]
    public void DestroyedObjectAndItsComponentsEqualNullAndConvertToFalse()
    {
        using var host = new TestHost();
        var go = new GameObject("a");
        var recorder = go.AddComponent<Recorder>();
        Object alias = go;
        Object.DestroyImmediate(go);
        Assert.True(go.Equals(null));
        Assert.True(go == null);
        Assert.True(alias == null);
        Assert.True(recorder == null);
        Assert.False(go);
        Assert.False(go != null);
    }

    [Fact]
    public void LiveObjectsCompareByIdentity()
    {
        using var host = new TestHost();
        var a = new GameObject("x");
        var b = new GameObject("x");
        Assert.True(a != b);
        Assert.True(a);
    }

    [Fact]
    public void DestroyingAComponentRemovesOnlyIt()
    {
        using var host = new TestHost();
        var go = new GameObject("a");
        var recorder = go.AddComponent<Recorder>();
        recorder.Log.Clear();
        Object.Destroy(recorder);
        Assert.NotNull(go.GetComponent<Recorder>());
        host.Step();
        Assert.Null(go.GetComponent<Recorder>());
        Assert.True(go);
        Assert.Equal(new[] { "a:OnDisable", "a:OnDestroy" }, recorder.Log.Where(l => l.Contains("On", StringComparison.Ordinal)));
    }

    [Fact]
    public void SearchesHonourIncludeInactive()
    {
        using var host = new TestHost();
        var root = new GameObject("root");
        var hidden = new GameObject("hidden");
        hidden.transform.SetParent(root.transform);
        var deep = new GameObject("deep");
        deep.transform.SetParent(hidden.transform);
        var target = deep.AddComponent<Recorder>();
        hidden.SetActive(false);

        Assert.Null(root.GetComponentInChildren<Recorder>());
        Assert.Same(target, root.GetComponentInChildren<Recorder>(includeInactive: true));
        Assert.Empty(root.GetComponentsInChildren<Recorder>());
        Assert.Null(Object.FindObjectOfType<Recorder>());
        Assert.Same(target, Object.FindObjectOfType<Recorder>(includeInactive: true));
        Assert.Null(GameObject.Find("deep"));
        Assert.Same(root.transform, deep.GetComponentInParent<Transform>());
        Assert.Same(deep.transform, deep.GetComponentInParent<Transform>(includeInactive: true));
        Assert.Same(root.transform, deep.GetComponentsInParent<Transform>(includeInactive: true)[^1]);
    }

    [Fact]
    public void FindLooksUpActiveObjectsByNameOrPathAndTag()
    {
        using var host = new TestHost();
        var root = new GameObject("Level");
        var door = new GameObject("Door") { tag = "Exit" };
        door.transform.SetParent(root.transform);
        Assert.Same(door, GameObject.Find("Door"));
        Assert.Same(door, GameObject.Find("Level/Door"));
        Assert.Same(door, GameObject.Find("/Level/Door"));
        Assert.Null(GameObject.Find("Door/Level"));
        Assert.Same(door, GameObject.FindWithTag("Exit"));
    }

    [Fact]
    public void LayerNamesAreSettableAndMasksFollowThem()
    {
        using var host = new TestHost();
        LayerMask.SetLayerName(9, "Hero");
        LayerMask.SetLayerName(10, "Enemy");
        try
        {
            Assert.Equal(9, LayerMask.NameToLayer("Hero"));
            Assert.Equal("UI", LayerMask.LayerToName(5));
            Assert.Equal(-1, LayerMask.NameToLayer("Nobody"));
            Assert.Equal((1 << 9) | (1 << 10), LayerMask.GetMask("Hero", "Enemy", "Nobody"));
        }
        finally
        {
            LayerMask.SetLayerName(9, "");
            LayerMask.SetLayerName(10, "");
        }
    }
}
