using Keldra.Engine.Core;
using Keldra.Engine.Platform;

namespace KeldraSaga.Game.Tests.common;

public sealed class ObjectTreeExtensionsTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly GameObject root = new("Root");

    public void Dispose() => host.Dispose();

    private GameObject Child(GameObject parent, string name, bool active = true)
    {
        var child = new GameObject(name);
        child.transform.SetParent(parent.transform, false);
        child.SetActive(active);
        return child;
    }

    [Theory]
    [InlineData("Panel/Button")]
    [InlineData("/Panel//Button/")]
    [InlineData("panel/BUTTON")]
    [InlineData("Root/Panel/Button")]
    [InlineData("Button")]
    public void PathPartsMatchAnyDepthInAnyCase(string path)
    {
        var panel = Child(root, "Panel");
        var button = Child(Child(panel, "Frame", false), "Button");
        Assert.Same(button, root.FindByName(path));
    }

    [Fact]
    public void EmptyPathStaysOnTheStartAndAMissingPartFindsNothing()
    {
        Assert.Same(root, root.FindByName(""));
        Assert.Null(root.FindByName("Panel/Nowhere"));
        Assert.Null(((GameObject?)null).FindByName("Panel"));
    }

    [Fact]
    public void ComponentIsFoundOnAnInactiveDescendant()
    {
        var panel = Child(root, "Panel");
        var hidden = Child(Child(panel, "Deep", false), "Marker");
        var marker = hidden.AddComponent<Marker>();
        Assert.Same(marker, root.FindByName<Marker>("panel"));
        Assert.Null(root.FindByName<Marker>("panel/none"));
    }

    [Fact]
    public void RecursiveChildSearchPrefersDirectThenEarlierSubtrees()
    {
        var first = Child(root, "First");
        var second = Child(root, "Second");
        var deepInFirst = Child(Child(first, "Inner"), "Target");
        Child(second, "Target");
        Assert.Same(deepInFirst.transform, root.transform.FindChildRecursive("Target"));
        var direct = Child(root, "Target");
        Assert.Same(direct.transform, root.transform.FindChildRecursive("Target"));
        Assert.Null(root.transform.FindChildRecursive("target"));
    }

    [Fact]
    public void LayerIsSetOnTheWholeTreeInactiveIncluded()
    {
        var leaf = Child(Child(root, "A", false), "B");
        root.SetLayerRecursively(9);
        Assert.Equal(9, root.layer);
        Assert.Equal(9, leaf.layer);
    }
}
