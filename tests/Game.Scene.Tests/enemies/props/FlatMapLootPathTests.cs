using System.Numerics;
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers.Props;
using Vantor.KeldraARPG1.Game.Controllers.Player;
using Vantor.KeldraARPG1.Game.Scenes;
using Object = Keldra.Engine.Core.Object;

namespace KeldraSaga.Game.Tests.enemies.props;

/// <summary>
/// The flat map's barrel and chest broken by the hero's own blows drop their loot where they stood, the checkpoint
/// saves once, and what was opened stays opened through a save, a reload of the slot from its file and a new visit.
/// </summary>
public sealed class FlatMapLootPathTests : IDisposable
{
    private readonly FlatMapBed bed = new();

    public void Dispose() => bed.Dispose();

    private GameScene Open() => bed.Open();

    /// <summary>
    /// The hero stands a step from the prop on the side away from the teleport (<paramref name="side"/> 1 north,
    /// -1 south), faces it and swings until it breaks.
    /// </summary>
    private void SwingAt(HeroController hero, BreakableObject prop, float side)
    {
        var at = prop.transform.position;
        hero.transform.position = at + new Vector3(0f, 0f, 1.3f * side);
        hero.transform.rotation = QuaternionEx.Euler(0f, side > 0f ? 180f : 0f, 0f);
        bed.Host.Step();
        Assert.True(bed.Host.RunUntil(() =>
        {
            if (hero.canAction)
                hero.AttackMelee();
            return prop.HasBeenOpened;
        }, 6f), prop.name + " breaks under the hero's blows");
    }

    private static List<PickableObject> DropsFrom(KDConsts.DropItemsSource source)
        => Object.FindObjectsOfType<PickableObject>().Where(p => p.Source == source).ToList();

    [Fact]
    public void The_hero_s_blows_drop_the_barrel_s_and_the_chest_s_loot_the_checkpoint_saves_once_and_a_reloaded_slot_keeps_them_opened()
    {
        var map = Open();
        var hero = map.heroController!;
        var chest = map.GetComponentInChildren<OpenableObject>()!;
        var barrel = map.GetComponentsInChildren<BreakableObject>().First(b => !b.IsOpenableItem);
        var quest = KDContext.Slot!.ActiveQuest!;

        using (KDGameContext.UseGeneratorInThisFlow(new System.Random(3)))
        {
            SwingAt(hero, barrel, -1f);
            var fromBarrel = DropsFrom(KDConsts.DropItemsSource.Breakable);
            SwingAt(hero, chest, 1f);
            var fromChest = DropsFrom(KDConsts.DropItemsSource.Treasure);

            Assert.NotEmpty(fromBarrel);
            Assert.NotEmpty(fromChest);
            Assert.All(fromBarrel.Concat(fromChest), p => Assert.False(p.IsRemoved));
            Assert.All(fromChest, p => Assert.True(Vector3.Distance(p.transform.position, chest.transform.position) < 3f, "a chest's loot lies round it"));
        }
        Assert.False(barrel.FullObj!.activeSelf);
        Assert.Equal(2, quest.ObjectsOpened!.Count);

        int saves = 0;
        var checkpoint = map.saveCheckpoints.Single();
        checkpoint.CheckpointActivated += _ => saves++;
        for (int visit = 0; visit < 2; visit++)
        {
            hero.transform.position = DevFlatMapProps.CheckpointAt;
            bed.Host.StepSeconds(0.3f);
            hero.transform.position = Vector3.Zero;
            bed.Host.StepSeconds(0.3f);
        }
        Assert.Equal(1, saves);
        KDContext.FlushSaves();
        Assert.Equal(KDConsts.SlotSaveTypes.GameCheckpoint, KDContext.Slot.SaveType);

        string slotId = KDContext.Slot.SlotId!;
        KDContext.ReloadSlots();
        Assert.True(KDContext.LoadSavedSlot(KDContext.Slots.GetSlotById(slotId)!));
        Assert.Equal(2, KDContext.Slot!.ActiveQuest!.ObjectsOpened!.Count);

        var reloaded = Open();
        Assert.Empty(reloaded.GetComponentsInChildren<OpenableObject>(true));
        Assert.Equal(["Urn"], reloaded.GetComponentsInChildren<BreakableObject>(true).Select(b => b.GetComponent<DevNameLabel>()!.Text));
    }
}
