/*
 * Checks the avatar viewer, which dresses a male and a female hero model from a list of equipment
 * classes and plays their attacks. The bed provides a saved game, both models and the viewer;
 * tests move idx or press the viewer's buttons, then read the context hero's equipment slots or
 * the models' animators. Equipment lives on that shared hero, so a slot changed directly reaches
 * the viewer only after ReloadEquipment.
 */
using Keldra.Engine.Core;
using KeldraSaga.Game.Tests.common;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.DevTools.TestScenes;
using Vantor.KeldraARPG1.Domain.Cards;
using static Vantor.KeldraARPG1.Common.KDConsts;

namespace KeldraSaga.Game.Tests.devtools.test_scenes;

public sealed class ModelViewerTests : IDisposable
{
    /// <summary>
    /// The bed runs this while the viewer's object is still inactive, so both models are assigned
    /// before the viewer wakes.
    /// </summary>
    private readonly ViewerBed<KTestAvatar> bed = new((viewer, male, female) =>
    {
        viewer.MaleBase = male;
        viewer.FemaleBase = female;
    });

    private KTestAvatar Viewer => bed.Viewer;

    public void Dispose() => bed.Dispose();

    [Theory]
    [InlineData(0, false, 0)]
    [InlineData(-1, false, 0)]
    [InlineData(-1, true, 0)]
    [InlineData(4, false, 3)]
    [InlineData(4, true, 5)]
    [InlineData(18, true, 18)]
    public void Previous_and_next_step_through_the_classes_without_leaving_the_list(int from, bool next, int expected)
    {
        // Stepping stops at the ends instead of wrapping: previous from 0 stays at 0 and next from
        // 18 stays at 18. From -1, where no class is chosen, either button lands on 0.
        Viewer.idx = from;

        if (next)
            Viewer.ButtonNextEquipClick();
        else
            Viewer.ButtonPrevEquipClick();

        Assert.Equal(expected, Viewer.idx);
        Assert.Equal(KTestAvatar.Classes[expected], Viewer.currentEquip);
    }

    [Fact]
    public void A_class_without_a_piece_for_a_slot_leaves_it_empty_and_says_so_and_a_robe_has_no_lower_piece()
    {
        var slots = KDContext.Hero!.EquipmentSlots;
        using var log = new LogCapture();

        Viewer.idx = 0;
        Viewer.LoadEquips();

        Assert.Null(slots.Get(EquipSlots.Head));
        // The message joins slot and class name, so a missing piece can be told apart from a slot
        // that is meant to be empty.
        Assert.Contains(KTestModelViewer.MissingEquipment + "Head Poor1", log.Of(LogType.Log));
        Assert.Equal(EquipCardTypes.BodyPoor1, slots.Get(EquipSlots.Body)!.EquipmentType);

        Viewer.idx = Array.IndexOf(KTestAvatar.Classes, "Mage");
        Viewer.LoadEquips();

        Assert.Equal(EquipCardTypes.BodyMage, slots.Get(EquipSlots.Body)!.EquipmentType);
        Assert.Null(slots.Get(EquipSlots.Lower));
        // The capture spans both loads, so neither class may have reported a missing lower piece;
        // the robe's empty slot is intended and stays silent.
        Assert.DoesNotContain(log.Of(LogType.Log), l => l.Contains("Lower", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(-1)]
    public void A_piece_with_several_sets_takes_the_chosen_set_or_a_drawn_one_when_the_choice_is_negative(int setNumber)
    {
        // With draws fixed to the highest value, a negative choice must give the last set: a piece
        // with 4 sets gets number 3.
        using var draws = KDGameContext.UseGeneratorInThisFlow(new LastValueRandom());
        Viewer.idx = Array.IndexOf(KTestAvatar.Classes, "SteelArmor");

        Viewer.ButtonSetClick(setNumber);

        var worn = KDContext.Hero!.EquipmentSlots.GetAsList().Where(c => c.AvailableSetsCount > 1).ToList();
        // Without this check the loop below would pass on an empty list and prove nothing.
        Assert.NotEmpty(worn);
        foreach (var card in worn)
            Assert.Equal(setNumber < 0 ? card.AvailableSetsCount - 1 : setNumber, card.SetNumber);
    }

    [Fact]
    public void The_attack_button_steps_through_the_options_and_shoots_while_a_bow_is_held()
    {
        var options = new List<int>();
        for (int i = 0; i < 4; i++)
        {
            Viewer.TestButtonClicked();
            // Read after the press, so the first value is 1; the fourth press wraps round to 0.
            options.Add(bed.Male.animators[0].GetInteger("AttackOption"));
        }
        Assert.Equal([1, 2, 3, 0], options);
        Assert.True(bed.Female.animators[0].IsTriggerSet("AttackTrigger"));
        // This must be checked before the bow is equipped, while the attack still counts as melee.
        Assert.False(bed.Female.animators[0].IsTriggerSet("AttackRangeTrigger"));

        KDContext.Hero!.EquipmentSlots.Set(EquipSlots.WeaponPrimary, new GameCardEquipment(EquipCardTypes.Bow01));
        Viewer.ReloadEquipment();
        Viewer.TestButtonClicked();

        Assert.True(bed.Male.animators[0].IsTriggerSet("AttackRangeTrigger"));
        Assert.True(bed.Female.animators[0].IsTriggerSet("AttackRangeTrigger"));
    }

    /// <summary>Every draw is the highest the caller allows.</summary>
    private sealed class LastValueRandom : System.Random
    {
        /// <summary>
        /// The upper bound is exclusive, so the highest allowed draw is one below it. Only these
        /// two overloads are fixed; NextDouble and the parameterless Next stay random.
        /// </summary>
        public override int Next(int minValue, int maxValue) => maxValue - 1;

        public override int Next(int maxValue) => maxValue - 1;
    }
}
