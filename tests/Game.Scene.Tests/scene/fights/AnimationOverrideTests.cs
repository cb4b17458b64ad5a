/*
 * Checks which animation clips end up on a character's AnimatorOverrideController and which
 * lengths its spells are given. A test registers fake clips under the resource paths that
 * AnimationHelper builds, then spawns an enemy or calls InitEquipment on the hero, and reads the
 * controller back. The registration has to come first, because the clips are looked up during that
 * call. Resources and the AnimationHelper cache are static, so the constructor and Dispose clear
 * what a test could inherit or leave behind.
 */
using Keldra.Engine.Animation;
using Keldra.Engine.Core;
using Keldra.Engine.Navigation;
using KeldraSaga.Game.Tests.characters.hero;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers.Enemies;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Engine.Stats;

namespace KeldraSaga.Game.Tests.scene.fights;

/// <summary>The clips laid over the shared state machines: a kind's cached list and its cast clips, and the hero's weapon sets.</summary>
public sealed class AnimationOverrideTests : IDisposable
{
    private readonly HeroFightBed bed = new();
    /// <summary>
    /// Paths this test registered, kept so that Dispose can take out exactly those.
    /// </summary>
    private readonly List<string> registered = [];

    /// <summary>
    /// Field initializers run before this body, so clips cached while the bed was built are dropped
    /// as well and the test starts with an empty cache.
    /// </summary>
    public AnimationOverrideTests() => AnimationHelper.ClearCache();

    public void Dispose()
    {
        // Paths go before the cache is cleared; a cached list could otherwise still hold a fake
        // clip that the next test does not know.
        foreach (var path in registered)
            Resources.Unregister(path);
        AnimationHelper.ClearCache();
        bed.Dispose();
    }

    /// <summary>
    /// The factory hands out the same instance on each load, which lets the tests compare clips by
    /// reference; names would not do, since sword and fist both have an Attack1.
    /// </summary>
    private AnimationClip Register(string path, string name, float length)
    {
        var clip = new AnimationClip(name, length, false);
        Resources.Register(path, () => clip);
        registered.Add(path);
        return clip;
    }

    /// <summary>
    /// The holder gets its parent and its NavMeshAgent before Generate turns it into an enemy.
    /// </summary>
    private EnemyController Spawn(Enemy enemy)
    {
        var holder = new GameObject(enemy.EnemyType.ToString());
        holder.transform.SetParent(bed.Map.transform, false);
        holder.AddComponent<NavMeshAgent>();
        return EnemyController.Generate(holder, enemy, EnemyStatsHelper.GetEnemyController(enemy.EnemyType), new EnemySpawnProperties());
    }

    /// <summary>
    /// Skips castable spells without a caster animation, as they have no clip path to register;
    /// First throws if the enemy has none with one.
    /// </summary>
    private static GameCardSpell FirstCast(Enemy enemy)
        => enemy.GetSpellsCastableInGame().First(spell => !string.IsNullOrEmpty(spell.CasterAnimation));

    [Fact]
    public void A_second_character_of_a_kind_takes_the_cached_list_and_its_own_spells_get_the_cast_clip_s_length()
    {
        var firstRecord = new Enemy(KDConsts.EnemiesTypes.goblin, KDConsts.EnemiesVariants.wizard, KDConsts.EnemiesGrades.normal, 5);
        var secondRecord = new Enemy(KDConsts.EnemiesTypes.goblin, KDConsts.EnemiesVariants.wizard, KDConsts.EnemiesGrades.normal, 5);
        var firstSpell = FirstCast(firstRecord);
        var secondSpell = FirstCast(secondRecord);
        // The two records must hold separate spell objects, or the length set for the first would
        // show on the second by itself and the last assert would prove nothing.
        Assert.NotSame(firstSpell, secondSpell);
        var cast = Register(AnimationHelper.Root + AnimationHelper.SpellsFolder + firstSpell.CasterAnimation, "cast", 2.4f);

        Spawn(firstRecord);
        // A copy of the dictionary, taken between the spawns, so that the second spawn cannot
        // change what it is compared with.
        var cached = AnimationHelper.CachedClips.ToDictionary(pair => pair.Key, pair => pair.Value);
        var second = Spawn(secondRecord);

        Assert.Equal(cached.Keys.Order(), AnimationHelper.CachedClips.Keys.Order());
        // Same keys and same list instances mean the second spawn reused the cache and did not
        // rebuild it.
        foreach (var (key, list) in cached)
            Assert.Same(list, AnimationHelper.CachedClips[key]);
        Assert.Contains(cast, second.mainAnimator!.runtimeAnimatorController!.animationClips);
        Assert.Equal(2.4f, firstSpell.CasterAnimationLength);
        // Taking the cached list must not skip the timing step: the second enemy's own spell still
        // needs its 2.4 seconds.
        Assert.Equal(2.4f, secondSpell.CasterAnimationLength);
    }

    [Fact]
    public void A_hero_who_puts_the_weapon_away_plays_the_unarmed_set_and_no_clip_of_the_weapon_stays()
    {
        const string hero = AnimationHelper.Root + AnimationHelper.HeroFolder + "/";
        // Picks a card by its animation category, so the test does not depend on one particular
        // sword; the category is also the folder name in the paths below.
        var sword = new GameCardEquipment(
            Enum.GetValues<KDConsts.EquipCardTypes>().First(t => new GameCardEquipment(t).AnimationCategory == "Sword1H"));
        var swordSwing = Register(hero + "Sword1H/Attack1", "Attack1", 0.7f);
        var swordThrust = Register(hero + "Sword1H/Attack2", "Attack2", 0.9f);
        // The unarmed set gets an Attack1 but no Attack2, so a sword clip left over in that slot
        // would be seen.
        var punch = Register(hero + AnimationHelper.UnarmedFolder + "/Attack1", "Attack1", 0.5f);
        var controller = bed.Hero;
        var slots = controller.Hero!.EquipmentSlots;

        slots.Set(KDConsts.EquipSlots.WeaponPrimary, sword);
        controller.InitEquipment();
        var armed = (AnimatorOverrideController)controller.mainAnimator!.runtimeAnimatorController!;
        Assert.Same(swordSwing, armed["Attack1"]);
        Assert.Same(swordThrust, armed["Attack2"]);
        Assert.Equal(0.7f, controller.animations!.GetBaseLength("Attack1"));

        slots.Set(KDConsts.EquipSlots.WeaponPrimary, null);
        // InitEquipment is what rebuilds the overrides; changing the slot alone is not relied on
        // here.
        controller.InitEquipment();
        var unarmed = (AnimatorOverrideController)controller.mainAnimator!.runtimeAnimatorController!;
        Assert.Same(punch, unarmed["Attack1"]);
        // With no unarmed Attack2 the slot must fall back to empty, not keep the 0.9 second sword
        // thrust.
        Assert.Null(unarmed["Attack2"]);
        Assert.DoesNotContain(swordThrust, unarmed.animationClips);
        Assert.Equal(0.5f, controller.animations!.GetBaseLength("Attack1"));
        // The hero can have more than one animator, so the swing is looked for on all of them and
        // not just on the main one.
        Assert.All(controller.animators, animator => Assert.DoesNotContain(swordSwing, animator.runtimeAnimatorController!.animationClips));
    }

    [Fact]
    public void The_hero_s_spell_on_button_3_plays_its_clip_in_the_third_cast_state_and_is_timed_by_it()
    {
        // Buttons count from 1 and cast states from 0, so binding 3 lands in Cast2, while Cast0
        // stays empty because nothing is bound to button 1.
        var spell = new GameCardSpell(KDConsts.SpellCardTypes.LightningStrike, 1) { ButtonBinding = 3 };
        var clip = Register(AnimationHelper.Root + AnimationHelper.SpellsFolder + spell.CasterAnimation, "cast", 1.6f);
        var controller = bed.Hero;
        controller.Hero!.Spells.Add(spell);

        controller.InitEquipment();

        var over = (AnimatorOverrideController)controller.mainAnimator!.runtimeAnimatorController!;
        Assert.Same(clip, over["Cast2"]);
        Assert.Null(over["Cast0"]);
        Assert.Equal(1.6f, spell.CasterAnimationLength);
    }
}
