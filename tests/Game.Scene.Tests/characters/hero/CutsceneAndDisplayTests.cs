/*
 * Triggers cut-scene events directly on actors and shows the hero's figure through
 * HeroDisplayController, without playing a scene. The bed supplies the hero, his equipment and the
 * frame clock. Steps matter here: destroyed markers and replaced weapons are checked only after a
 * frame has passed. One test swaps the global Debug.Sink to read log messages, and has to put it
 * back for whatever runs next.
 */
using Keldra.Engine.Animation;
using System.Numerics;
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers;
using Vantor.KeldraARPG1.Controllers.Weapon;
using Vantor.KeldraARPG1.Domain.Cards;
using Object = Keldra.Engine.Core.Object;

namespace KeldraSaga.Game.Tests.characters.hero;

/// <summary>The cut-scenes' actor events on the hero and on a plain object, and the hero's figure in a menu.</summary>
public sealed class CutsceneAndDisplayTests : IDisposable
{
    private readonly HeroFightBed bed = new();

    public void Dispose() => bed.Dispose();

    [Fact]
    public void Animator_events_drive_a_character_and_leave_a_plain_actor_alone()
    {
        var hero = bed.Hero;
        new CharAnimatorBoolEvent { Name = "IsIdleCutscene", Value = true }.Trigger(hero.gameObject);
        new CharAnimatorFloatEvent { Name = "MoveSpeed", Value = 0.5f }.Trigger(hero.gameObject);
        Assert.True(hero.mainAnimator!.GetBool("IsIdleCutscene"));
        Assert.Equal(0.5f, hero.mainAnimator.GetFloat("MoveSpeed"));

        var logs = new List<string>();
        var sink = Debug.Sink;
        // The sink is static, so the finally block restores it even if a trigger throws.
        Debug.Sink = (_, message) => logs.Add(message);
        try
        {
            var plain = new GameObject("Prop");
            new CharAnimatorBoolEvent { Name = "IsIdleCutscene", Value = true }.Trigger(plain);
            new CharAnimatorFloatEvent { Name = "MoveSpeed", Value = 1f }.Trigger(plain);
            new CharAnimatorTriggerEvent { Name = "Wave" }.Trigger(plain);
            new CharAnimatorTriggerEvent { Name = "Wave" }.Trigger(null);
        }
        finally
        {
            Debug.Sink = sink;
        }
        // One message comes from the actor without a character and one from the null actor. The
        // bool and float events on the prop only have to pass without throwing.
        Assert.Equal(2, logs.Count(l => l == "CharBaseController not found for cut scene CharAnimatorTriggerEvent"));
    }

    [Fact]
    public void Copying_a_marker_moves_the_actor_once_and_scaling_sets_every_axis()
    {
        var actor = new GameObject("Actor");
        var marker = new GameObject("Marker");
        marker.transform.SetPositionAndRotation(new Vector3(3f, 0f, 4f), QuaternionEx.Euler(0f, 90f, 0f));
        var copy = new CopyTransformPosition { CopyFrom = marker };
        copy.Trigger(actor);
        // The marker is destroyed by the trigger, and the step lets that take effect before the
        // check.
        bed.Host.Step();
        Assert.Equal(new Vector3(3f, 0f, 4f), actor.transform.position);
        Assert.True(marker == null, "the marker stayed");

        // With the marker gone, neither the used event nor a new one pointing at it may move the
        // actor, so it has to stay at zero.
        actor.transform.position = Vector3.Zero;
        copy.Trigger(actor);
        new CopyTransformPosition { CopyFrom = marker }.Trigger(actor);
        Assert.Equal(Vector3.Zero, actor.transform.position);

        new SetScale { Scale = 1.5f }.Trigger(actor);
        Assert.Equal(new Vector3(1.5f), actor.transform.localScale);
    }

    [Fact]
    public void Showing_the_same_hero_twice_leaves_one_weapon_in_each_hand_and_the_boy_keeps_his_own_weapons_and_moves()
    {
        var figure = Object.Instantiate(Resources.Load<GameObject>(CharacterTemplates.HeroMalePath)!);
        // Removed at once rather than at the end of the frame, so the figure has no player
        // controller when the display controller is added.
        Object.DestroyImmediate(figure.GetComponent<Vantor.KeldraARPG1.Game.Controllers.Player.HeroController>());
        var display = figure.AddComponent<HeroDisplayController>();
        var hero = bed.Hero.Hero!;
        // The shield fills the second hand, so the right count is two weapons; a second showing
        // that left the first pair behind would give four.
        hero.EquipmentSlots.Set(KDConsts.EquipSlots.WeaponSecondary, new GameCardEquipment(KDConsts.EquipCardTypes.Shield01, KDConsts.EquipRarities.A_Common));
        display.SetHero(hero, false);
        bed.Host.Step();
        display.SetHero(hero, false);
        bed.Host.Step();
        var weapons = figure.GetComponentsInChildren<WeaponController>();
        Assert.Equal(2, weapons.Length);
        Assert.Contains(weapons, w => w.Equipment!.EquipmentCategory == KDConsts.EquipCategories.Shield);

        var boy = Object.Instantiate(Resources.Load<GameObject>(CharacterTemplates.HeroMalePath)!).AddComponent<HeroDisplayController>();
        // Remembered before SetHero, because the check is that the same controller instance is
        // still playing afterwards. The figure shown with false gets an override controller
        // instead.
        var played = boy.GetComponentInChildren<Animator>()!.runtimeAnimatorController;
        boy.SetHero(hero, true);
        bed.Host.Step();
        Assert.Empty(boy.GetComponentsInChildren<WeaponController>());
        Assert.Same(played, boy.GetComponentInChildren<Animator>()!.runtimeAnimatorController);
        Assert.IsType<AnimatorOverrideController>(figure.GetComponentInChildren<Animator>()!.runtimeAnimatorController);
    }
}
