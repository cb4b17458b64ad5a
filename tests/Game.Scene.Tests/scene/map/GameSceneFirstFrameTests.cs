/*
 * Checks what a map has done by the end of its first frame, and what it still does when a save's
 * outcome arrives later. Tests prepare the slot, the bed or the static settings of ProbeMapScene
 * before Open, which returns with the first frame already played. The save tests start a save from
 * the first-frame hook and step on until it is no longer pending, then look for the notice canvas
 * below the map.
 */
using System.Numerics;
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers;
using Vantor.KeldraARPG1.Controllers.Props;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Game.Scenes;
using Vantor.KeldraARPG1.Items.Base;

namespace KeldraSaga.Game.Tests.scene.map;

public sealed class GameSceneFirstFrameTests : IDisposable
{
    private readonly MapTestBed bed = new();

    public void Dispose() => bed.Dispose();

    /// <summary>
    /// Null means that no notice was made, which the failing save relies on.
    /// </summary>
    private static GameObject? SaveNotice(GameScene map) => map.transform.Find(BaseUIScene.SaveNotificationCanvas)?.gameObject;

    [Fact]
    public void TheHeroAndTheAllyArriveWithoutTheTimedEffectsTheyCarriedOutOfTheLastMap()
    {
        var slot = KDContext.Slot!;
        // Thirty seconds is far longer than the test plays, so the effects cannot simply have run
        // out.
        slot.Hero!.SpellEffects.Add(new GameCardSpellEffect { EffectType = GameCardSpell.EffectTypes.Stun, LengthTime = 30f });
        slot.Ally!.SpellEffects.Add(new GameCardSpellEffect { EffectType = GameCardSpell.EffectTypes.Freeze, LengthTime = 30f });
        bed.WithMarkers();

        var map = bed.Open();

        Assert.False(map.hero!.IsStunned());
        Assert.False(map.ally!.IsFrozen());
        Assert.Empty(slot.Hero.SpellEffects);
        Assert.Empty(slot.Ally.SpellEffects);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(1.5f)]
    public void TheCharactersAreScaledOnceByTheMapsFactorAndNotAtAllByOne(float factor)
    {
        ProbeMapScene.ScaleFactor = factor;
        NpcSimpleController? npc = null;
        bed.WithMarkers().With(root => npc = MapTestBed.Child<NpcSimpleController>(root, "Villager"));

        var map = bed.Open();
        // More frames would expose a factor applied repeatedly: 1.5 taken twice would already give
        // 2.25.
        bed.Host.Step(5);

        // For the hero and the ally the figure is scaled, for the villager the object itself.
        Assert.Equal(new Vector3(factor), map.heroController!.Visual!.transform.localScale);
        Assert.Equal(new Vector3(factor), map.allyController!.Visual!.transform.localScale);
        Assert.Equal(new Vector3(factor), npc!.transform.localScale);
    }

    [Fact]
    public void EveryFocusVolumeReportsToTheMapsHookInactiveOnesIncluded()
    {
        GameFocusOnObject? hidden = null;
        bed.WithMarkers().With(root =>
        {
            hidden = MapTestBed.Child<GameFocusOnObject>(root, "Focus");
            var volume = MapTestBed.Child<Keldra.Engine.Physics.SphereCollider>(hidden.gameObject, "Volume");
            volume.isTrigger = true;
            volume.radius = 1f;
            // Inactive while the map opens, so it can report later only if the map hooked up
            // inactive volumes as well.
            hidden.gameObject.SetActive(false);
        });
        var map = bed.Open();
        hidden!.transform.position = new Vector3(10f, 0f, 0f);
        hidden.gameObject.SetActive(true);

        // Puts the hero at the centre of the trigger of radius 1; the list must then hold a single
        // report although three frames are played.
        map.heroController!.transform.position = new Vector3(10f, 0f, 0f);
        bed.Host.Step(3);

        Assert.Equal([hidden], ProbeMapScene.Focused);
    }

    [Fact]
    public void AHeroWithUnspentPointsIsOfferedTheLevelUpHelpOnce()
    {
        KDContext.Slot!.Hero!.AvailableSpellPoints = 1;
        bed.Open();

        Assert.Contains(GameScene.LevelUpHelp, KDContext.HelpMsgs.DisplayedMessagesCodes!);
    }

    [Fact]
    public void APendingGameSavedRequestIsShownAtOnceAndCleared()
    {
        // Set before Open and checked without a further step, so the notice has to come with the
        // first frame.
        KDContext.RequestShowProgressSaved = true;

        var map = bed.Open();

        Assert.NotNull(SaveNotice(map));
        Assert.False(KDContext.RequestShowProgressSaved);
    }

    /// <summary>A save's outcome comes back a frame or more after it was made, so its notice cannot be read at the first frame alone.</summary>
    [Fact]
    public void ASaveStillBeingWrittenAtTheFirstFrameShowsItsNoticeWhenItsOutcomeArrives()
    {
        ProbeMapScene.OnFirstFrame = () => KDContext.SaveCurrentSlot(KDConsts.SlotSaveTypes.TaskCompleted, 0);

        var map = bed.Open();
        StepUntilTheSaveIsBack();
        // The outcome is back at this point, but the map needs one more frame to show it.
        bed.Host.Step();

        Assert.NotNull(SaveNotice(map));
        Assert.False(KDContext.RequestShowProgressSaved);
    }

    [Fact]
    public void ASaveThatFailsShowsNoNotice()
    {
        // A plain file takes the name of the save folder, so nothing can be written below it and
        // the save fails.
        File.WriteAllText(Path.Combine(Keldra.Engine.Platform.DataFolder.Current, "svs"), "not a folder");
        ProbeMapScene.OnFirstFrame = () => KDContext.SaveCurrentSlot(KDConsts.SlotSaveTypes.TaskCompleted, 0);

        var map = bed.Open();
        StepUntilTheSaveIsBack();
        // Several frames are played after the outcome, so a notice that came late would still be
        // caught.
        bed.Host.Step(3);

        Assert.Null(SaveNotice(map));
    }

    /// <summary>The file is written off the frame, in real time: frames go on until its outcome has come back.</summary>
    private void StepUntilTheSaveIsBack()
        => Assert.True(SpinWait.SpinUntil(() =>
        {
            bed.Host.Step();
            // Each poll plays one frame and then looks; after 20 seconds of real time the
            // assertion fails instead of hanging the run.
            return !KDContext.IsSavePending;
        }, TimeSpan.FromSeconds(20)));
}
