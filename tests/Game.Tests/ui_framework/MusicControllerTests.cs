using Keldra.Engine.Audio;
using Keldra.Engine.Core;
using Keldra.Engine.Platform;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Game.Controllers.Player;
using Vantor.KeldraARPG1.Templates;

namespace KeldraSaga.Game.Tests.ui_framework;

public sealed class MusicControllerTests : IDisposable
{
    private const string TrackA = KDConsts.Musics.game_town1;
    private const string TrackB = KDConsts.Musics.game_dungeon_1;
    private const string TrackC = KDConsts.Musics.game_dark_1;

    private readonly TestHost host = new();
    private readonly MusicController music;

    public MusicControllerTests()
    {
        UIFrameworkResources.Register();
        KDContext.Settings = new GameSettings();
        music = new GameObject("GameMusic").AddComponent<MusicController>();
        // The tracks are made on a worker; these tests are about fades, so they start from tracks already made.
        Assert.True(SpinWait.SpinUntil(() => MusicTracks.IsReady(TrackA) && MusicTracks.IsReady(TrackB) && MusicTracks.IsReady(TrackC), 20000));
    }

    public void Dispose()
    {
        KDContext.Settings = new GameSettings();
        host.Dispose();
    }

    private AudioSource S1 => music.source1!;
    private AudioSource S2 => music.source2!;

    private static string? Playing(AudioSource source) => source.isPlaying ? source.clip!.name : null;

    /// <summary>Seconds until the source stops playing.</summary>
    private float SecondsUntilStopped(AudioSource source)
    {
        float start = Time.time;
        Assert.True(host.RunUntil(() => !source.isPlaying, 5f));
        return Time.time - start;
    }

    [Fact]
    public void TheFirstTrackStartsAtOnceAtFullVolume()
    {
        music.Play(TrackA, false, false);
        Assert.Equal(TrackA, Playing(S1));
        Assert.Equal(0.85f, S1.volume);
        Assert.Null(Playing(S2));
    }

    [Theory]
    [InlineData(false, 1.7f)]
    [InlineData(true, 1.02f)]
    public void ATrackChangeFadesTheOldTrackOutOnItsOwnSource(bool skipFadeOut, float fadeOutSeconds)
    {
        music.Play(TrackA, false, false);
        music.Play(TrackB, skipFadeOut, false);

        Assert.Equal(TrackB, Playing(S2));
        Assert.Equal(skipFadeOut ? 0.85f : 0f, S2.volume);
        Assert.Equal(fadeOutSeconds, SecondsUntilStopped(S1), 0.05f);
        Assert.Equal(TrackB, music.CurrentMusicName);
    }

    [Fact]
    public void TheNewTrackFadesInOverOneAndAHalfSeconds()
    {
        music.Play(TrackA, false, false);
        music.Play(TrackB, false, false);
        float start = Time.time;
        Assert.True(host.RunUntil(() => S2.volume >= 0.85f, 3f));
        Assert.Equal(1.53f, Time.time - start, 0.05f);
    }

    [Fact]
    public void TheSameTrackIsSkippedUnlessForcedThenRestartsOnTheOtherSource()
    {
        music.Play(TrackA, false, false);
        music.Play(TrackA, false, false);
        Assert.Null(Playing(S2));

        music.Play();
        Assert.Equal(TrackA, Playing(S2));
        Assert.Equal(0f, S2.volume);
    }

    [Fact]
    public void ATrackAskedForWhilePausedIsIgnoredAndResumeGoesOnWithTheOldOne()
    {
        music.Play(TrackA, false, false);
        music.Pause();
        music.Play(TrackB, false, false);
        Assert.Equal(TrackA, music.CurrentMusicName);
        Assert.False(S1.isPlaying);

        music.Resume();
        Assert.Equal(TrackA, Playing(S1));
        Assert.Null(Playing(S2));
    }

    [Fact]
    public void ResumingAfterAPauseDuringACrossFadeResumesOnlyTheNewTrack()
    {
        music.Play(TrackA, false, false);
        music.Play(TrackB, false, false);
        host.StepSeconds(0.5f);
        music.Pause();
        music.Resume();
        Assert.Equal(TrackB, Playing(S2));
        Assert.False(S1.isPlaying);
    }

    [Fact]
    public void MusicSwitchedOnInAMapThatStartedSilentPlaysTheMapsTrack()
    {
        KDContext.Settings.IsMusicOn = false;
        music.Play(TrackA, false, false);
        Assert.Null(Playing(S1));

        KDContext.Settings.IsMusicOn = true;
        music.Play();

        Assert.Equal(TrackA, Playing(S1));
        Assert.Equal(0.85f, S1.volume);
    }

    [Fact]
    public void AThirdTrackCutsTheSecondAndTheFirstFadesOnFromWhereItWas()
    {
        music.Play(TrackA, false, false);
        music.Play(TrackB, false, false);
        host.StepSeconds(0.5f);
        float firstVolume = S1.volume;
        Assert.Equal(0.6f, firstVolume, 0.01f);

        music.Play(TrackC, false, false);
        host.Step();

        Assert.Equal(TrackC, Playing(S2));
        Assert.InRange(S1.volume, firstVolume - 0.02f, firstVolume);
        Assert.Equal(1.2f, SecondsUntilStopped(S1), 0.1f);
    }

    [Fact]
    public void ATrackStartedAtOnceDuringAFadeInKeepsFullVolume()
    {
        music.Play(TrackA, false, false);
        music.Play(TrackB, false, false);
        host.StepSeconds(0.3f);

        music.Play(TrackC, true, false);
        host.StepSeconds(0.2f);

        Assert.Equal(TrackC, Playing(S2));
        Assert.Equal(0.85f, S2.volume);
    }

    [Fact]
    public void FadingOutDuringACrossFadeSilencesBothTracks()
    {
        music.Play(TrackA, false, false);
        music.Play(TrackB, false, false);
        host.StepSeconds(0.3f);

        music.FadeOut(3f);

        Assert.True(host.RunUntil(() => !S1.isPlaying && !S2.isPlaying, 5f));
    }

    [Fact]
    public void AMissingClipStillFadesTheOldTrackOut()
    {
        music.Play(TrackA, false, false);
        music.Play("no-such-track", false, false);
        Assert.Equal("no-such-track", music.CurrentMusicName);
        Assert.Null(Playing(S2));
        SecondsUntilStopped(S1);
    }

    /// <summary>Runs the test with a track of its own, one that no other test has had made yet.</summary>
    private static void WithFreshTrack(string track, Action test)
    {
        MusicTracks.Register(track);
        try
        {
            test();
        }
        finally
        {
            Resources.Unregister(MusicManager.MusicFolder + track);
        }
    }

    [Fact]
    public void ATrackStillBeingMadeStartsOnceItIsReadyWithoutHoldingTheFrame() => WithFreshTrack("track-made-for-this-test", () =>
    {
        music.Play(TrackA, false, false);
        music.Play("track-made-for-this-test", true, false);

        Assert.Equal("track-made-for-this-test", music.CurrentMusicName);
        Assert.Null(Playing(S2));
        host.Step();
        Assert.Equal(TrackA, Playing(S1));
        Assert.True(SpinWait.SpinUntil(() => MusicTracks.IsReady("track-made-for-this-test"), 20000));
        host.Step();
        Assert.Equal("track-made-for-this-test", Playing(S2));
        Assert.Equal(0.85f, S2.volume);
        Assert.True(SecondsUntilStopped(S1) > 0f);
    });

    [Fact]
    public void AStopWhileATrackIsBeingMadeKeepsItFromStartingLater() => WithFreshTrack("track-stopped-while-made", () =>
    {
        music.Play("track-stopped-while-made", false, false);
        music.Stop();
        Assert.True(SpinWait.SpinUntil(() => MusicTracks.IsReady("track-stopped-while-made"), 20000));
        host.Step(3);
        Assert.Null(Playing(S1));
        Assert.Null(Playing(S2));
    });
}
