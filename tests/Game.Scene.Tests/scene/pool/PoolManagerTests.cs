/*
 * Covers the life of pooled hit effects: made ahead, handed out, returned at once or after a
 * delay, and dropped on a rebuild. The constructor registers a template for each splat and effect
 * name, and the pools are then built from those. Some tests build a bare pool through NewPool,
 * while those about delays open a map and use its pool, since the delay follows the map's game
 * time. Registrations are shared through Resources, so Dispose must take them back.
 */
using Assets.Scripts;
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain;

namespace KeldraSaga.Game.Tests.scene.pool;

public sealed class PoolManagerTests : IDisposable
{
    private const string Hit = PoolManager.HitFolder;
    private readonly MapTestBed bed = new();
    /// <summary>
    /// Holds each path registered by a test or the constructor; a path left out of it would stay
    /// registered for later tests.
    /// </summary>
    private readonly List<string> served = [];

    /// <summary>
    /// Templates must be registered before a pool is built, because building it makes the copies
    /// straight away.
    /// </summary>
    public PoolManagerTests()
    {
        foreach (var (name, _) in PoolManager.Splats.Concat(PoolManager.Effects))
            Serve(name);
    }

    public void Dispose()
    {
        foreach (var path in served)
            Resources.Unregister(path);
        bed.Dispose();
    }

    private void Serve(string name)
    {
        served.Add(Hit + name);
        Resources.Register(Hit + name, () => new GameObject(name));
    }

    /// <summary>
    /// The settings are replaced before the pool is initialized, as blood and sound decide what it
    /// makes and loads ahead.
    /// </summary>
    private static PoolManager NewPool(bool skipHitEffects, bool bloodDisabled = false, bool soundOn = false)
    {
        KDContext.Settings = new GameSettings { IsBloodDisabled = bloodDisabled, IsSoundOn = soundOn };
        var pool = new GameObject("PoolManager").AddComponent<PoolManager>();
        pool.InitalizePool(skipHitEffects);
        return pool;
    }

    [Fact]
    public void TheHitEffectsAreMadeAheadInactiveAndNineRequestsGetTheEightAndOneNewCopyThatIsKept()
    {
        var pool = NewPool(false);

        // Comparing pairs in sequence checks the names, their order and the number of copies
        // together.
        Assert.Equal(PoolManager.Splats.Select(s => (s.Name, s.Copies)), pool.bloodSplats.Select(p => (p.Key, p.Value.Count)));
        Assert.Equal(PoolManager.Effects.Select(e => (e.Name, e.Copies)), pool.bloodEffects.Select(p => (p.Key, p.Value.Count)));
        // The search returns the container's own transform first; Skip(1) leaves it out because
        // only the copies have to be inactive.
        Assert.All(pool.Container!.GetComponentsInChildren<Transform>(true).Skip(1), t => Assert.False(t.gameObject.activeSelf));
        var made = pool.bloodEffects["BloodEffect1"].ToList();

        var handed = Enumerable.Range(0, 9).Select(_ => pool.GetBloodEffect(Hit, "BloodEffect1")!).ToList();

        Assert.Equal(9, handed.Distinct().Count());
        Assert.All(handed, copy => Assert.True(copy.activeSelf));
        // The first eight requests must hand out the prepared copies in the order they were made;
        // only the ninth is new.
        Assert.Equal(made, handed.Take(8));
        Assert.Equal(9, pool.bloodEffects["BloodEffect1"].Count);
        Assert.Same(pool.Container, handed[8].transform.parent);

        // All nine copies are in use, so the one returned here is the only free one and must be
        // the next handed out, with the count still 9.
        PoolManager.DestroyFromPool(handed[3]);
        Assert.Same(handed[3], pool.GetBloodEffect(Hit, "BloodEffect1"));
        Assert.Equal(9, pool.bloodEffects["BloodEffect1"].Count);
    }

    /// <summary>
    /// Either condition alone is enough to skip the work ahead, so each row sets just one of them.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void WithBloodOffOrOnAMapWithoutFightingThePoolStartsEmptyAndMakesCopiesOnDemand(bool skipHitEffects, bool bloodDisabled)
    {
        var pool = NewPool(skipHitEffects, bloodDisabled);

        Assert.Empty(pool.bloodSplats);
        Assert.Empty(pool.bloodEffects);
        // The first request makes the copy and also files it under its name, so an empty pool
        // fills as it is used.
        var splat = pool.GetBloodSplat(Hit, "BloodSplat4");
        Assert.True(splat!.activeSelf);
        Assert.Single(pool.bloodSplats["BloodSplat4"]);
    }

    [Fact]
    public void ImpactClipsAreLoadedAheadWhenSoundIsOnAndAMissingClipIsLookedUpAgain()
    {
        var pool = NewPool(true, soundOn: true);

        Assert.Equal(PoolManager.ImpactClips.Sum(c => c.Count), pool.clips.Count);
        Assert.Same(pool.clips["Sounds/Sfx/Impact/Stab_Hit2"], pool.GetAudioClip("Sounds/Sfx/Impact/Stab_Hit2"));
        Assert.Null(pool.GetAudioClip("Sounds/Sfx/Impact/Late"));
        // A failed lookup must not be stored, or the clip registered below would never be found.
        Assert.False(pool.clips.ContainsKey("Sounds/Sfx/Impact/Late"));
        Resources.Register("Sounds/Sfx/Impact/Late", () => Keldra.Engine.Audio.AudioClip.Create("Late", new float[10], 44100));
        served.Add("Sounds/Sfx/Impact/Late");
        Assert.NotNull(pool.GetAudioClip("Sounds/Sfx/Impact/Late"));
        Assert.Empty(NewPool(true, soundOn: false).clips);
    }

    [Fact]
    public void RebuildingDropsEveryCopyAndClipEvenThoseInUse()
    {
        var pool = NewPool(false, soundOn: true);
        var inUse = pool.GetBloodEffect(Hit, "HitEffectBlood1")!;
        var oldContainer = pool.Container!.gameObject;

        pool.InitalizePool(false);
        // The rebuild's destruction is checked after a step; a destroyed object then converts to
        // false, even the copy still held here.
        bed.Host.Step();

        Assert.False(oldContainer);
        Assert.False(inUse);
        Assert.Equal(8, pool.bloodEffects["HitEffectBlood1"].Count);
        Assert.NotSame(oldContainer, pool.Container!.gameObject);
    }

    /// <summary>
    /// The constructor registers no template of this name, so the request must end in null rather
    /// than an exception.
    /// </summary>
    [Fact]
    public void AMissingTemplateGivesNoCopyAndNoFailure() => Assert.Null(NewPool(true).GetBloodEffect(Hit, "NoSuchBlood"));

    [Fact]
    public void ACopyReturnedWithADelayWhileTheMapIsPausedStaysUntilTheGameResumesAndTheDelayRanOut()
    {
        var map = bed.Open();
        var copy = map.Pool!.GetBloodSplat(Hit, "BloodSplat1")!;
        copy.DestroyFromPool(0.5f);

        map.SetGamePaused(true);
        // Two paused seconds are four times the delay, so a timer that ignored the pause would
        // have returned the copy by now.
        bed.Host.StepSeconds(2f);
        Assert.True(copy.activeSelf);

        map.SetGamePaused(false);
        // After resuming, 0.4 seconds fall short of the 0.5 delay and the next 0.2 pass it,
        // reaching 0.6.
        bed.Host.StepSeconds(0.4f);
        Assert.True(copy.activeSelf);
        bed.Host.StepSeconds(0.2f);
        Assert.False(copy.activeSelf);
    }

    [Fact]
    public void CopiesReturnedWithDelaysAtOnceGoBackEachOnItsOwnTimeAndLaterReturnsMakeNothing()
    {
        var map = bed.Open();
        var pool = map.Pool!;
        var first = pool.GetBloodEffect(Hit, "BloodEffect1")!;
        var second = pool.GetBloodEffect(Hit, "BloodEffect1")!;
        var third = pool.GetBloodSplat(Hit, "BloodSplat2")!;

        // The first round may allocate while things warm up; rounds 1 and 2 reuse the same three
        // copies and must allocate nothing.
        for (int round = 0; round < 3; round++)
        {
            first.SetActive(true);
            second.SetActive(true);
            third.SetActive(true);
            // The counter covers this thread only, and the reading is taken right around the three
            // returns so that stepping the host is not measured.
            long before = GC.GetAllocatedBytesForCurrentThread();
            first.DestroyFromPool(0.5f);
            second.DestroyFromPool(1f);
            third.DestroyFromPool(0.5f);
            long made = GC.GetAllocatedBytesForCurrentThread() - before;
            if (round > 0)
                Assert.Equal(0, made);

            bed.Host.StepSeconds(0.4f);
            Assert.True(first.activeSelf && second.activeSelf && third.activeSelf, $"round {round}: back before its time");
            // At 0.6 seconds both 0.5 delays are over but the 1 second one is not; the last step
            // takes the clock to 1.1.
            bed.Host.StepSeconds(0.2f);
            Assert.False(first.activeSelf);
            Assert.False(third.activeSelf);
            Assert.True(second.activeSelf, $"round {round}: the longer delay was cut short");
            bed.Host.StepSeconds(0.5f);
            Assert.False(second.activeSelf);
        }
    }

    [Fact]
    public void ACopyReturnedTwiceGoesBackOnTheEarlierTime()
    {
        var map = bed.Open();
        var copy = map.Pool!.GetBloodEffect(Hit, "HitEffectBlood1")!;
        copy.DestroyFromPool(1f);
        bed.Host.StepSeconds(0.2f);
        // Called at 0.2 seconds, this return falls due at 0.5, ahead of the first one at 1.0. The
        // copy is therefore still out at 0.4 and back at 0.6.
        copy.DestroyFromPool(0.3f);

        bed.Host.StepSeconds(0.2f);
        Assert.True(copy.activeSelf);
        bed.Host.StepSeconds(0.2f);
        Assert.False(copy.activeSelf);

        // The first return still stands: switched on again at 0.6, the copy goes back at 1.0,
        // before the check at 1.3.
        copy.SetActive(true);
        bed.Host.StepSeconds(0.7f);
        Assert.False(copy.activeSelf);
    }

    [Fact]
    public void WithoutAMapADelayedReturnLeavesTheObjectAsItIsAndAnImmediateOneStillWorks()
    {
        var effect = new GameObject("Effect");
        var behaviour = effect.AddComponent<Keldra.Engine.Rendering.Light>();

        // With no map open, the delay has nothing to run it, so the object must stay active well
        // past 0.1 seconds.
        behaviour.DestroyFromPool(0.1f);
        bed.Host.StepSeconds(0.5f);
        Assert.True(effect.activeSelf);

        // The immediate return needs no map and switches off the component's object; the call on
        // null after it only has to pass without throwing.
        behaviour.DestroyFromPool();
        Assert.False(effect.activeSelf);
        ((GameObject?)null).DestroyFromPool();
    }
}
