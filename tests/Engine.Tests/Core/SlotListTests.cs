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

    private static string Walk(SlotList<Item> list, Action<Item>? during = null)
    {
        var names = new List<string>();
        int count = list.BeginWalk();
        for (int i = 0; i < count; i++)
        {
            if (list.RawAt(i) is { } item)
            {
                names.Add(item.ToString());
                during?.Invoke(item);
            }
        }
        list.EndWalk();
        return string.Join(",", names);
    }

    [Fact]
    public void AWalkInPlaceSkipsWhatWasRemovedMeanwhileAndMeetsWhatWasAddedOnTheNextWalk()
    {
        var list = new SlotList<Item>();
        var items = Enumerable.Range(0, 40).Select(i => new Item("i" + i)).ToArray();
        foreach (var item in items.Take(32))
            list.Add(item);

        // The first item removes the next three and adds eight more, filling the slots past their first size:
        // the walk must neither close the holes under itself nor meet the new ones.
        string walked = Walk(list, item =>
        {
            if (item != items[0])
                return;
            for (int i = 1; i <= 3; i++)
                list.Remove(items[i]);
            foreach (var added in items.Skip(32))
                list.Add(added);
        });

        Assert.Equal(string.Join(",", items.Take(32).Where((_, i) => i is 0 or > 3).Select(i => i.ToString())), walked);
        Assert.Equal(string.Join(",", items.Where((_, i) => i is 0 or > 3).Select(i => i.ToString())), Walk(list));
        Assert.Equal(37, list.Count);
        Assert.All(items.Where((_, i) => i is 0 or > 3), item => Assert.Same(item, list.RawAt(item.Slot)));
    }
}
