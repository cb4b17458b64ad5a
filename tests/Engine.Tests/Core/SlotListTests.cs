using Keldra.Engine.Core;

namespace Keldra.Engine.Tests.Core;

public class SlotListTests
{
    private sealed class Item(string name) : ISlotted
    {
        public int Slot { get; set; } = -1;

        public override string ToString() => name;
    }

    private static string Names(ReadOnlySpan<Item> snapshot) => string.Join(",", snapshot.ToArray().Select(i => i.ToString()));

    [Fact]
    public void ChangesMadeWhileASnapshotIsWalkedShowInTheNextOneOnly()
    {
        var list = new SlotList<Item>();
        Item a = new("a"), b = new("b"), c = new("c"), d = new("d");
        list.Add(a);
        list.Add(b);
        list.Add(c);

        var walked = list.Snapshot();
        list.Remove(b);
        list.Add(d);
        Assert.Equal("a,b,c", Names(walked));
        Assert.Equal("a,c,d", Names(list.Snapshot()));

        // Re-added, an item goes to the end; removed ones leave no stale tail behind.
        list.Remove(a);
        list.Add(a);
        list.Remove(c);
        list.Remove(d);
        Assert.Equal("a", Names(list.Snapshot()));
        Assert.Equal("a", Names(list.Snapshot()));
        list.Clear();
        Assert.Equal("", Names(list.Snapshot()));
        list.Add(b);
        Assert.Equal("b", Names(list.Snapshot()));
    }
}
