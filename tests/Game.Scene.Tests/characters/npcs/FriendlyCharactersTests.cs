/*
 * Plays the friendly characters of a map against a moving hero: rescuable prisoners, a merchant,
 * the hire board and the zombie of one quest. Each test lays out its characters through MapTestBed
 * and NpcKit, opens the map, then steps the host so that triggers and timers run. HeroTo brings
 * about the meetings, while the static lists of ProbeMapScene show what the characters asked of
 * the map. The board and zombie tests need no meeting and call the controllers directly.
 */
using System.Numerics;
using Keldra.Engine.Animation;
using Keldra.Engine.Core;
using Keldra.Engine.Physics;
using KeldraSaga.Game.Tests.scene;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Domain.Quests;
using Vantor.KeldraARPG1.Game.Scenes;

namespace KeldraSaga.Game.Tests.characters.npcs;

public sealed class FriendlyCharactersTests : IDisposable
{
    /// <summary>
    /// Lies 10 units from the map's origin, well outside the trigger radius of 1.5, so sending the
    /// hero to Vector3.Zero counts as leaving.
    /// </summary>
    private static readonly Vector3 PrisonerAt = new(-6f, 0f, 8f);
    private readonly MapTestBed bed = new(false);

    public void Dispose() => bed.Dispose();

    /// <summary>
    /// Places the hero directly, without walking, then steps time so that the trigger contact is
    /// noticed. The map must already be open, as heroController is read from it.
    /// </summary>
    private void HeroTo(Vector3 point, float seconds = 0.2f)
    {
        bed.Map.heroController!.transform.position = point;
        bed.Host.StepSeconds(seconds);
    }

    /// <summary>
    /// The configure action runs while the map is being laid out, so its settings are in place
    /// before the opened map is handed back.
    /// </summary>
    private NpcRescuableController OpenPrisoner(Action<NpcRescuableController>? configure = null)
        => bed.WithMarkers().With(root => NpcKit.Prisoner(root, PrisonerAt, configure)).Open().GetComponentInChildren<NpcRescuableController>()!;

    private static bool Set(Animator anim, string name) => anim.GetBool(name);

    [Fact]
    public void ARescuedPrisonerCountsOnceCheersOrWavesThenRunsToItsEscapeAndIsGone()
    {
        var prisoner = OpenPrisoner();
        Assert.NotNull(prisoner.Anim);
        Assert.False(prisoner.pickupEffect!.activeSelf);

        HeroTo(PrisonerAt);
        Assert.True(prisoner.IsRescued);
        Assert.Single(ProbeMapScene.Rescued);
        Assert.True(prisoner.pickupEffect.activeSelf);
        // The rescue removes the trigger's collider, which is why the second visit below cannot
        // count again.
        Assert.Null(prisoner.trigger!.GetComponent<Collider>());

        HeroTo(Vector3.Zero);
        // Together with the two shorter moves this makes 3.6 seconds since the hero was first
        // placed here, enough for the cheer or wave to give way to running.
        HeroTo(PrisonerAt, 3.2f);
        Assert.Single(ProbeMapScene.Rescued);
        // Either flag is accepted, because the prisoner may leave in one of two ways.
        Assert.True(Set(prisoner.Anim!, "IsFleeing") || Set(prisoner.Anim!, "IsRunning"));
        Assert.Equal(1f, prisoner.RunSpeed);
        Assert.Equal(1f, prisoner.Anim!.GetFloat("RunSpeed"));
        Assert.Equal(prisoner.EscapePoint!.transform.position.X, prisoner.agent!.destination.X, 3);

        bed.Host.StepSeconds(5.1f);
        // The variable still holds its reference; the engine's equality operator reports a
        // destroyed object as null.
        Assert.True(prisoner == null);
    }

    [Fact]
    public void ARescueThatStartsADialogueWaitsForTheMapBeforeTheFarewell()
    {
        // Has to be set before the hero arrives, since the rescue itself consults it.
        ProbeMapScene.RescueStartsDialogue = true;
        var prisoner = OpenPrisoner();
        // Four seconds is longer than the 3.6 after which the prisoner of the previous test is
        // already running, so standing still here shows a real wait.
        HeroTo(PrisonerAt, 4f);
        Assert.True(prisoner.IsRescued);
        Assert.False(prisoner.pickupEffect!.activeSelf);
        Assert.False(Set(prisoner.Anim!, "IsFleeing") || Set(prisoner.Anim!, "IsRunning"));

        // Stands in for the map's call once the dialogue is over; only then do the farewell and
        // the run begin.
        prisoner.AnimateAndRemove();
        bed.Host.StepSeconds(3.3f);
        Assert.True(Set(prisoner.Anim!, "IsFleeing") || Set(prisoner.Anim!, "IsRunning"));
    }

    [Fact]
    public void APrisonerWhoJoinsTheHeroCheersAndBecomesAnAllyAfterThreeSeconds()
    {
        var prisoner = OpenPrisoner(p => { p.IsConvertedToAlly = true; p.ConvertToAllyType = KDConsts.AllyTypes.default_knight; });
        HeroTo(PrisonerAt);
        // This makes 3.1 seconds since the hero was placed, and the prisoner still stands. The
        // next 0.3 bring the change, which therefore falls between 3.1 and 3.4 seconds.
        bed.Host.StepSeconds(2.9f);
        Assert.True(prisoner != null);

        bed.Host.StepSeconds(0.3f);
        Assert.True(prisoner == null);
        // Exactly one ally may match, by both type and name prefix, so a second spawn would fail
        // as well.
        Assert.Single(bed.Map.GetComponentsInChildren<Vantor.KeldraARPG1.Controllers.Enemies.AllyController>(false),
            a => a.Char is Ally { AllyType: KDConsts.AllyTypes.default_knight } && a.gameObject.name.StartsWith("Ally_", StringComparison.Ordinal));
    }

    [Fact]
    public void ABodyOnTheHerosLayerThatIsNotTheHeroLeavesThePrisonerWaitingForTheHero()
    {
        var prisoner = OpenPrisoner();
        // A collider on the hero's layer passes a check by layer alone. The contact must neither
        // rescue the prisoner nor use up the trigger the real hero needs afterwards.
        var stray = new GameObject("HeroChild") { layer = KDContext.Layers.Hero };
        stray.AddComponent<SphereCollider>().radius = 0.3f;
        stray.transform.position = PrisonerAt;
        bed.Host.StepSeconds(0.2f);
        Assert.False(prisoner.IsRescued);

        HeroTo(PrisonerAt);
        Assert.True(prisoner.IsRescued);
        Assert.Single(ProbeMapScene.Rescued);
    }

    [Fact]
    public void WalkingIntoAMerchantTwiceAsksForTheShopTwice()
    {
        var at = new Vector3(6f, 0f, 8f);
        var map = bed.WithMarkers().With(root => NpcKit.Service<NpcMerchantController>(root, at)).Open();
        HeroTo(at);
        // Leaving the volume is what makes the next arrival a new entry.
        HeroTo(Vector3.Zero);
        HeroTo(at);

        Assert.Equal(2, ProbeMapScene.ServicesAsked.Count);
        Assert.All(ProbeMapScene.ServicesAsked, s => Assert.IsType<NpcMerchantController>(s));
        Assert.NotNull(map.GetComponentInChildren<NpcMerchantController>()!.Anim);
    }

    [Fact]
    public void TheHireBoardHidesTheFigureOfTheCurrentAllyAndShowsItAgainAfterAnotherHire()
    {
        // Set before the map opens, because the board hides the matching figure while opening.
        KDContext.Slot!.Ally = new Ally(KDConsts.AllyTypes.default_knight, 1);
        var map = bed.WithMarkers().With(root =>
        {
            var board = MapTestBed.Child<NpcAlliesController>(root, "Board");
            board.allies = [.. new[] { KDConsts.AllyTypes.default_knight, KDConsts.AllyTypes.baron_soldier }.Select(type =>
            {
                var figure = MapTestBed.Child<NpcAllyController>(board.gameObject, "Ally_" + type);
                figure.AllyType = type;
                return figure;
            })];
        }).Open();
        var board = map.GetComponentInChildren<NpcAlliesController>()!;
        Assert.Equal([false, true], board.allies.Select(a => a.gameObject.activeSelf));

        KDContext.Slot.Ally = new Ally(KDConsts.AllyTypes.baron_soldier, 1);
        // The hired knight becomes free again and the baron soldier is taken, so the two flags
        // swap.
        board.InitAllies();
        Assert.Equal([true, false], board.allies.Select(a => a.gameObject.activeSelf));
    }

    /// <summary>
    /// Line indexes count from zero: 1 is the second line and 3 the fourth. The remaining rows
    /// change the line, the task or the quest one at a time, and none may fire.
    /// </summary>
    [Theory]
    [InlineData("Q1_04S", 3, 1, "Angry")]
    [InlineData("Q1_04S", 3, 3, "Die")]
    [InlineData("Q1_04S", 3, 2, null)]
    [InlineData("Q1_04S", 2, 1, null)]
    [InlineData("Q1_05S", 3, 3, null)]
    public void TheZombieReactsOnlyToTheSecondAndFourthLinesOfItsTask(string questId, int taskId, int lineIdx, string? trigger)
    {
        var map = bed.WithMarkers().With(root => MapTestBed.Child<NpcZombieController>(root, "Zombie")).Open();
        var zombie = map.GetComponentInChildren<NpcZombieController>()!;
        // With the animator off, no transition can consume a trigger before it is read below.
        zombie.Anim!.enabled = false;

        zombie.DialogueLineStarted(new QuestInfo { Id = questId }, new QuestTaskInfo { Id = taskId }, new QuestDialogueLine(), lineIdx);

        // Both triggers are examined, so a row also fails when the wrong one fires in addition to
        // the right one.
        var fired = new[] { NpcZombieController.AngryTrigger, NpcZombieController.DieTrigger }.Where(zombie.Anim.IsTriggerSet);
        Assert.Equal(trigger == null ? [] : [trigger], fired);
    }
}
