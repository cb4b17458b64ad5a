/*
 * Checks how a map numbers its chests and breakables when it opens and what it does with the
 * quest's records of opened ones. PlayQuest puts the records into the slot before Open, because
 * the map applies them while it is being set up; WithProps supplies five props in a fixed order.
 */
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers.Props;
using Vantor.KeldraARPG1.Domain.Quests;
using Vantor.KeldraARPG1.Engine;

namespace KeldraSaga.Game.Tests.scene.map;

public sealed class BreakablesTests : IDisposable
{
    private readonly MapTestBed bed = new();

    public void Dispose() => bed.Dispose();

    private static QuestOpenable Opened(string location, int id, bool isChest) => new(location, id, isChest);

    private MapTestBed WithProps() => bed.With(root =>
    {
        foreach (var name in new[] { "Barrel1", "Chest1", "Urn2", "Chest2", "Crate3" })
        {
            if (name.StartsWith("Chest", StringComparison.Ordinal))
                MapTestBed.Child<OpenableObject>(root, name);
            else
                MapTestBed.Child<BreakableObject>(root, name);
        }
        root.transform.Find("Urn2")!.gameObject.SetActive(false);
    });

    private static void PlayQuest(string questId, params QuestOpenable[] opened)
        => KDContext.Slot!.ActiveQuest = new QuestStatus { QuestId = questId, Info = QuestsHelper.GetQuestInfo(questId), ObjectsOpened = [.. opened] };

    /// <summary>Chests count among chests; breakables count among all breakables, chests included, inactive ones too.</summary>
    [Fact]
    public void ChestsAndBreakablesAreNumberedInSceneOrderAndThoseTheQuestOpenedAreGone()
    {
        // As breakables the props count Barrel1 1, Chest1 2, Urn2 3, Chest2 4, Crate3 5; as chests
        // Chest1 is 1 and Chest2 is 2. The records remove Chest2, Crate3 and Barrel1, and the one
        // for A1O2 belongs to another location, so Chest1 and Urn2 stay.
        PlayQuest(KDConsts.Quests.Q1_01P, Opened("A1O1", 2, true), Opened("A1O1", 5, false), Opened("A1O2", 1, true), Opened("A1O1", 1, false));
        var map = WithProps().Open();

        var left = map.GetComponentsInChildren<BreakableObject>(true).Select(b => (b.name, b.ObjectId)).ToList();
        Assert.Equal([("Chest1", 1), ("Urn2", 3)], left);
    }

    [Fact]
    public void TheRandomDungeonDropsTheOpenedRecordsOfEarlierRunsInsteadOfApplyingThemByNumber()
    {
        PlayQuest(KDConsts.Quests.Q5_01T, Opened("A1O1", 1, true), Opened("A1O1", 3, false), Opened("A5P1", 2, false));
        var map = WithProps().Open();

        // Records 1 and 3 for A1O1 would have removed Chest1 and Urn2, so all five props remaining
        // shows they were not applied.
        Assert.Equal(5, map.GetComponentsInChildren<BreakableObject>(true).Length);
        Assert.Equal([Opened("A5P1", 2, false)], KDContext.ActiveQuest!.ObjectsOpened);
    }
}
