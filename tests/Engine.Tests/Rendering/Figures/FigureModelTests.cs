using System.Numerics;
using Keldra.Engine.Animation;
using Keldra.Engine.Animation.Procedural;
using Keldra.Engine.Core;
using Keldra.Engine.Platform;
using Keldra.Engine.Rendering;
using Keldra.Engine.Rendering.Figures;

namespace Keldra.Engine.Tests.Rendering.Figures;

public class FigureModelTests
{
    [Theory]
    [InlineData(WeaponKind.Sword, 0.9f)]
    [InlineData(WeaponKind.GreatSword, 1.3f)]
    [InlineData(WeaponKind.Spear, 1.4f)]
    [InlineData(WeaponKind.Bow, 0.3f)]
    public void WeaponTipMarksTheEndOfTheWeapon(WeaponKind kind, float atLeast)
    {
        using var host = new TestHost();
        var weapon = WeaponModels.Create(kind, Color.gray);
        var tip = weapon.transform.Find("TIP")!;
        Assert.True(tip.localPosition.Y >= atLeast, $"tip at {tip.localPosition.Y}");
        float top = weapon.GetComponent<MeshRenderer>()!.mesh!.vertices.Max(v => v.Y);
        Assert.InRange(tip.localPosition.Y, top - 0.15f, top + 0.05f);
    }

    [Fact]
    public void ChestOpensItsLidOnTheTrigger()
    {
        using var host = new TestHost();
        var chest = PropModels.Chest();
        var lid = chest.transform.Find("Lid")!;
        host.Step(5);
        Assert.Equal(0f, QuaternionEx.Angle(lid.localRotation, Quaternion.Identity), 1);
        chest.GetComponent<Animator>()!.SetTrigger("OpenTrigger");
        host.StepSeconds(1f);
        Assert.True(QuaternionEx.Angle(lid.localRotation, Quaternion.Identity) > 90f);
    }

    [Fact]
    public void DragonNeckChainRunsFromTheHeadUpToTheNeckBase()
    {
        using var host = new TestHost();
        var dragon = CreatureFigures.Dragon(new CreatureLook());
        var bones = dragon.GetComponentsInChildren<Transform>();
        var head = bones.First(b => b.name == CreatureFigures.DragonHead);
        var chain = new List<string>();
        for (var t = head; t is not null && t.name != "Chest"; t = t.parent)
            chain.Add(t.name);
        Assert.Equal(["Head", "Neck4", "Neck3", "Neck2", "Neck1"], chain);
        Assert.Equal(CreatureFigures.DragonHead, bones.First(b => b.name == CreatureFigures.DragonJaw).parent!.name);
        Assert.NotNull(dragon.GetComponent<CharacterMountPoints>()!.Find(CreatureFigures.MouthMount));
    }

    public static TheoryData<string> CreatureKinds => ["Quadruped", "Flyer", "Dragon", "Tower", "BowTower", "Spider", "Trap"];

    [Theory]
    [MemberData(nameof(CreatureKinds))]
    public void EveryCreatureClipMovesBonesTheCreatureHas(string kind)
    {
        using var host = new TestHost();
        var (figure, clips) = kind switch
        {
            "Quadruped" => (CreatureFigures.Quadruped(new CreatureLook()), CreatureClips.Quadruped()),
            "Flyer" => (CreatureFigures.Flyer(new CreatureLook()), CreatureClips.Flyer()),
            "Dragon" => (CreatureFigures.Dragon(new CreatureLook()), CreatureClips.Dragon()),
            "Tower" => (CreatureFigures.Tower(new CreatureLook()), CreatureClips.Tower()),
            "BowTower" => (CreatureFigures.BowTower(new CreatureLook()), CreatureClips.BowTower()),
            "Spider" => (CreatureFigures.Spider(new CreatureLook()), CreatureClips.Spider()),
            _ => (CreatureFigures.Trap(new CreatureLook()), CreatureClips.Trap()),
        };
        var names = figure.GetComponentsInChildren<Transform>().Select(t => t.name).ToHashSet(StringComparer.OrdinalIgnoreCase);
        foreach (var clip in clips.Values)
        {
            foreach (var curve in clip.curves)
                Assert.True(names.Contains(curve.path), $"{kind} clip {clip.name} moves '{curve.path}', which it lacks");
        }
        foreach (string attack in new[] { "Attack1", "Attack2", "Attack3", "AttackRange1", "AttackRange2", "AttackRange3" })
            Assert.True(clips.ContainsKey(attack), $"{kind} has no {attack}, whose length the attack timing reads");
        var controller = CharacterAnimatorController.Create(clips);
        Assert.NotNull(controller.FindState("Idle"));
        Assert.NotNull(controller.FindState("Attack1"));
        Assert.NotNull(controller.FindState("Death"));
    }

    [Fact]
    public void HumanoidClipsMoveOnlyHumanoidBones()
    {
        foreach (var clip in HumanoidClips.CreateAll().Values)
            Assert.All(clip.curves, c => Assert.Contains(c.path, HumanoidBones.All));
    }

    [Fact]
    public void DragonTakesOffFliesAndLands()
    {
        using var host = new TestHost();
        var dragon = CreatureFigures.Dragon(new CreatureLook());
        var animator = FigureAnimation.Animate(dragon, CharacterAnimatorController.Create(CreatureClips.Dragon()));
        animator.SetBool("IsFlying", true);
        animator.SetTrigger("FlyTrigger");
        host.StepSeconds(1.5f);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Fly"));
        animator.SetBool("IsFlying", false);
        host.StepSeconds(1.2f);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
    }
}
