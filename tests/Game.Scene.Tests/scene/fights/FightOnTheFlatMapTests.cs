/*
 * Plays one long fight through the real map, hero and save slot, with simulated keys and frame
 * steps. The stages depend on each other: the group is spawned, one enemy dies by a blow and one
 * by a spell, their drops are collected, a potion is drunk, and the slot is saved and loaded.
 * Later stages compare with counts taken just before them, so moving a stage means moving its
 * baseline too. The bed supplies the map, the hero and the keys, and is disposed with them after
 * the test.
 */
using System.Numerics;
using Keldra.Engine.Core;
using Object = Keldra.Engine.Core.Object;
using Keldra.Engine.Input;
using KeldraSaga.Game.Tests.characters.hero;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers.Enemies;
using Vantor.KeldraARPG1.Controllers.Props;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Engine;
using static Vantor.KeldraARPG1.Domain.Cards.GameCardSpell;

namespace KeldraSaga.Game.Tests.scene.fights;

/// <summary>The hero on the flat development map fights a group a script spawns, gathers the loot, drinks a potion, and the slot keeps it all.</summary>
public sealed class FightOnTheFlatMapTests : IDisposable
{
    private readonly HeroFightBed bed = new();

    public void Dispose() => bed.Dispose();

    /// <summary>
    /// Turns an offset in the hero's own axes into a world position, so the enemies stand in front
    /// of him whichever way he faces.
    /// </summary>
    private Vector3 Ahead(float right, float forward) => bed.Hero.transform.TransformPoint(new Vector3(right, 0f, forward));

    [Fact]
    public void The_hero_kills_a_spawned_group_with_a_blow_and_a_spell_picks_up_its_loot_drinks_a_potion_and_a_reload_keeps_them()
    {
        var map = bed.Map;
        var hero = bed.Hero;
        var slot = KDContext.Slot!;
        var region = ScriptedRegion.Add(map, "BOSS", true, KDConsts.EnemiesGrades.boss, Ahead(0f, 1.3f), Ahead(2.5f, 2.5f));
        map.SpawnRegionsByCode("BOSS", true);
        // The second call is deliberate: the count of two below shows that an already spawned
        // region does not spawn its group again.
        map.SpawnRegionsByCode("BOSS", true);
        Assert.Equal(2, region.Enemies.Count);
        bed.Host.Step(2);

        int gold = slot.PlayerGold, owned = KDContext.Equipments!.Count;
        long xp = hero.Hero!.CurrentXP;
        var struck = region.Enemies[0];
        // One health point left makes the first blow that does damage the killing one, whatever
        // the hero's strength.
        struck.Char!.HPCurrent = 1;
        // The attack key stays down until the enemy dies, and is released so that no further blows
        // mix with the spell stage.
        bed.Keys.Keys.Add(KeyCode.J);
        Assert.True(bed.Host.RunUntil(() => struck.IsDead, 10f));
        bed.Keys.Keys.Remove(KeyCode.J);
        // A level-up may leave CurrentXP lower than it was, so a level above 1 counts as gained
        // experience too.
        Assert.True(hero.Hero.CurrentXP > xp || hero.Hero.CharLevel > 1);

        var burnt = region.Enemies[1];
        // The effect is made by hand to be decisive: 100000 damage at once, within 6 units, while
        // the second enemy spawned about 3.5 units from the hero.
        var spell = new GameCardSpell { Effects = [new GameCardSpellEffect
        {
            EffectTrigger = EffectTriggers.OnCast, Target = SpellTargets.Enemy, Area = SpellAreas.AoE, EffectType = EffectTypes.DirectDamage,
            Value = 100000, Distance = 6f, Length = SpellLengths.Immediate,
        }] };
        map.ApplyCastSpellEffects(hero, null, spell, 1f, 0f);
        Assert.True(bed.Host.RunUntil(() => burnt.IsDead, 5f));

        Assert.NotEmpty(Object.FindObjectsOfType<PickableObject>());
        // Drops without the automatic pickup child stay on the ground, so the wait covers just
        // those that have it.
        Assert.True(bed.Host.RunUntil(() => Object.FindObjectsOfType<PickableObject>().All(p => p.IsRemoved || !IsAutomatic(p)), 10f));
        Assert.True(slot.PlayerGold > gold);
        int cards = KDContext.Equipments.Count - owned + KDContext.Items!.Count;
        Assert.True(KDContext.Equipments.Count > owned, "a boss's drops include equipment with this seed");

        // Adds a potion so that one is sure to exist; the count is taken after it and must fall by
        // exactly one.
        KDContext.Items.Add(new GameCardItem(KDConsts.ItemCardTypes.PotionHP01));
        int potions = KDContext.Items.Count(i => CardsHelper.IsPotion(i.ItemType));
        // At 1 health point the potion has something to heal, so the rise can be seen.
        hero.Char!.HPCurrent = 1;
        map.ActionsPanel_QuickHpPotionClicked();
        Assert.True(hero.Char.HPCurrent > 1);
        Assert.Equal(potions - 1, KDContext.Items.Count(i => CardsHelper.IsPotion(i.ItemType)));

        int goldAfter = slot.PlayerGold, equipmentAfter = KDContext.Equipments.Count, itemsAfter = KDContext.Items.Count;
        // The save is waited for, because ReloadSlots reads back what it stored.
        KDContext.SaveCurrentSlot(KDConsts.SlotSaveTypes.GameShop, 0).Wait();
        KDContext.ReloadSlots();
        KDContext.LoadSavedSlot(KDContext.Slots.GetSlotById(slot.SlotId)!);
        // The values are read through KDContext again, not through the slot variable taken before
        // loading.
        Assert.Equal(goldAfter, KDContext.Slot!.PlayerGold);
        Assert.Equal(equipmentAfter, KDContext.Equipments!.Count);
        Assert.Equal(itemsAfter, KDContext.Items!.Count);
        Assert.True(cards > 0);
    }

    /// <summary>
    /// The map marks a drop that flies to the hero by a child object of this name, so its presence
    /// is the test.
    /// </summary>
    private static bool IsAutomatic(PickableObject pickable) => pickable.transform.Find(PickableObject.AutoPickupName) != null;
}
