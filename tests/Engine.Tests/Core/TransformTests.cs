using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Platform;

namespace Keldra.Engine.Tests.Core;

public class TransformTests
{
    private static void Near(Vector3 expected, Vector3 actual) => Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    private static (Transform Parent, Transform Child) Pair()
    {
        var parent = new GameObject("parent").transform;
        var child = new GameObject("child").transform;
        child.SetParent(parent, false);
        parent.localPosition = new Vector3(10, 0, 0);
        parent.localRotation = QuaternionEx.Euler(0, 90, 0);
        parent.localScale = new Vector3(2, 2, 2);
        child.localPosition = new Vector3(0, 0, 1);
        return (parent, child);
    }

    [Fact]
    public void ChildWorldPoseCombinesParentScaleRotationAndPosition()
    {
        using var host = new TestHost();
        (Transform parent, Transform child) = Pair();
        // +Z turned 90 degrees about +Y points along +X, doubled by the scale.
        Near(new Vector3(12, 0, 0), child.position);
        Near(Vector3.UnitX, child.forward);
        Near(new Vector3(2, 2, 2), child.lossyScale);
        Near(new Vector3(0, 0, 1), parent.InverseTransformPoint(child.position));
        Near(child.position, Vector3.Transform(Vector3.Zero, child.localToWorldMatrix));
    }

    [Fact]
    public void SettingWorldPositionAndRotationOnAChildKeepsThemInWorldSpace()
    {
        using var host = new TestHost();
        (_, Transform child) = Pair();
        child.position = new Vector3(1, 2, 3);
        child.rotation = QuaternionEx.Euler(0, 45, 0);
        Near(new Vector3(1, 2, 3), child.position);
        Assert.True(QuaternionEx.Angle(QuaternionEx.Euler(0, 45, 0), child.rotation) < 0.01f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ReparentingKeepsWorldPoseOnlyWhenAsked(bool worldPositionStays)
    {
        using var host = new TestHost();
        (_, Transform child) = Pair();
        var other = new GameObject("other").transform;
        other.position = new Vector3(0, 5, 0);
        Vector3 before = child.position;
        child.SetParent(other, worldPositionStays);
        Near(worldPositionStays ? before : new Vector3(0, 5, 1), child.position);
    }

    [Fact]
    public void CannotParentUnderOwnDescendant()
    {
        using var host = new TestHost();
        Debug.Sink = (_, _) => { };
        (Transform parent, Transform child) = Pair();
        parent.SetParent(child);
        Assert.Null(parent.parent);
        Assert.Same(parent, child.parent);
    }

    [Fact]
    public void FindWalksChildNamesIncludingInactiveOnes()
    {
        using var host = new TestHost();
        var root = new GameObject("root").transform;
        var body = new GameObject("Body").transform;
        var hand = new GameObject("RHand").transform;
        body.SetParent(root);
        hand.SetParent(body);
        body.gameObject.SetActive(false);
        Assert.Same(hand, root.Find("Body/RHand"));
        Assert.Same(hand, root.Find("/Body//RHand"));
        Assert.Null(root.Find("RHand"));
        Assert.Null(root.Find("Body/LHand"));
    }

    [Fact]
    public void SiblingOrderIsStableAndMovable()
    {
        using var host = new TestHost();
        var root = new GameObject("root").transform;
        var names = new[] { "a", "b", "c" };
        foreach (string n in names)
            new GameObject(n).transform.SetParent(root);
        root.GetChild(2).SetAsFirstSibling();
        var order = new List<string>();
        foreach (Transform child in root)
            order.Add(child.name);
        Assert.Equal(new[] { "c", "a", "b" }, order);
        Assert.Equal(1, root.Find("a")!.GetSiblingIndex());
    }

    [Fact]
    public void LookAtTurnsForwardTowardsTheTarget()
    {
        using var host = new TestHost();
        var t = new GameObject("eye").transform;
        t.position = new Vector3(1, 0, 1);
        t.LookAt(new Vector3(1, 0, -5));
        Near(-Vector3.UnitZ, t.forward);
        Near(Vector3.UnitY, t.up);
    }

    [Fact]
    public void RotateAroundMovesAndTurns()
    {
        using var host = new TestHost();
        var t = new GameObject("orbiter").transform;
        t.position = new Vector3(0, 0, 2);
        t.RotateAround(Vector3.Zero, Vector3.UnitY, 90f);
        Near(new Vector3(2, 0, 0), t.position);
        Near(Vector3.UnitX, t.forward);
    }

    [Fact]
    public void AddingADerivedTransformReplacesTheTransformInPlace()
    {
        using var host = new TestHost();
        var root = new GameObject("root").transform;
        var a = new GameObject("a").transform;
        var b = new GameObject("b").transform;
        var c = new GameObject("c").transform;
        a.SetParent(root);
        b.SetParent(root);
        new GameObject("grandchild").transform.SetParent(b);
        c.SetParent(root);
        b.localPosition = new Vector3(1, 2, 3);

        var wide = b.gameObject.AddComponent<WideTransform>();
        Assert.Same(wide, b.gameObject.transform);
        Assert.Same(wide, root.GetChild(1));
        Assert.Equal(new Vector3(1, 2, 3), wide.localPosition);
        Assert.Same(wide, wide.GetChild(0).parent);
        Assert.True(b == null);
    }

    private sealed class WideTransform : Transform
    {
    }
}
