using Keldra.Engine.Audio;
using Keldra.Engine.Core;
using Keldra.Engine.Platform;
using KeldraSaga.Game.Tests.common;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain;
using Vantor.KeldraARPG1.Items.Music;
using Vantor.KeldraARPG1.Templates;

namespace KeldraSaga.Game.Tests.ui_framework;

public sealed class MusicPlayerTests : IDisposable
{
    private const string Track = KDConsts.Musics.MainMenu;
    private const string Other = KDConsts.Musics.ActComplete;

    private readonly TestHost host = new();
    private readonly AudioSource source;
    private readonly MusicPlayer player;

    public MusicPlayerTests()
    {
        UIFrameworkResources.Register();
        KDContext.Settings = new GameSettings();
        var owner = new GameObject("SceneMusic");
        source = owner.AddComponent<AudioSource>();
        player = owner.AddComponent<MusicPlayer>();
        player.audioSource = source;
    }

    public void Dispose()
    {
        KDContext.Settings = new GameSettings();
        host.Dispose();
    }

    private static string? Playing(AudioSource source) => source.isPlaying ? source.clip!.name : null;

    [Fact]
    public void PlayingStartsTheTrackAsTheSceneSetItUpAndTheSameTrackAgainChangesNothing()
    {
        player.PlayMusic(Track, 0.6f);
        host.StepSeconds(0.5f);
        float position = source.time;

        player.PlayMusic(Track, 0.2f);

        Assert.Equal((Track, 0.6f, false), (Playing(source), source.volume, source.loop));
        Assert.Equal(position, source.time);
        Assert.Equal((Track, 0.2f), (player.PlayingMusic, player.TargetVolume));
        player.PlayMusic(Other, 0.4f);
        Assert.Equal((Other, 0.4f), (Playing(source), source.volume));
    }

    [Fact]
    public void WhileMusicIsOffOnlyTheVolumeIsRemembered()
    {
        KDContext.Settings.IsMusicOn = false;

        player.PlayMusic(Track, 0.7f);
        player.FadeIn(true);
        player.FadeOut(true);

        Assert.Equal((null, 0.7f), (player.PlayingMusic, player.TargetVolume));
        Assert.False(source.isPlaying);
        Assert.False(Keldra.Engine.Tweening.Tweens.IsTweening(source));
    }

    [Fact]
    public void StopForgetsTheTrackSoThatItStartsAgain()
    {
        player.PlayMusic(Track, 0.5f);
        player.PauseMusic();
        player.StopMusic();

        Assert.Equal((null, false), (player.PlayingMusic, player.IsPaused));
        player.PlayMusic(Track, 0.5f);
        Assert.Equal(Track, Playing(source));
    }

    [Fact]
    public void ResumeUnpausesOrStartsTheSourceAndWithMusicOffOnlyForgetsThePause()
    {
        player.PlayMusic(Track, 0.5f);
        player.PauseMusic();
        Assert.Equal((true, false), (player.IsPaused, source.isPlaying));

        KDContext.Settings.IsMusicOn = false;
        player.ResumeMusic();
        Assert.Equal((false, false), (player.IsPaused, source.isPlaying));

        KDContext.Settings.IsMusicOn = true;
        player.PauseMusic();
        player.ResumeMusic();
        Assert.Equal((false, Track), (player.IsPaused, Playing(source)));

        source.Stop();
        player.ResumeMusic();
        Assert.Equal(Track, Playing(source));
    }

    [Theory]
    [InlineData(true, 6f)]
    [InlineData(false, 3.5f)]
    public void AFadeInRisesFromSilenceToTheTargetVolumeEasingInAndStartsNothing(bool isLong, float seconds)
    {
        player.PlayMusic(Track, 0.8f);
        player.FadeIn(isLong);
        Assert.Equal(0f, source.volume);

        host.StepSeconds(seconds / 2);
        Assert.InRange(source.volume, 0.8f * 0.02f, 0.8f * 0.05f);
        host.StepSeconds(seconds / 2 + 0.1f);
        Assert.Equal(0.8f, source.volume, 3);

        player.StopMusic();
        player.FadeIn(false);
        host.StepSeconds(4f);
        Assert.False(source.isPlaying);
    }

    [Theory]
    [InlineData(true, 4.5f)]
    [InlineData(false, 2.5f)]
    public void AFadeOutFallsToSilenceAndThenStops(bool isLong, float seconds)
    {
        player.PlayMusic(Track, 0.8f);
        player.FadeOut(isLong);

        host.StepSeconds(seconds - 0.2f);
        Assert.Equal(Track, player.PlayingMusic);
        Assert.InRange(source.volume, 0.0001f, 0.8f * 0.05f);
        host.StepSeconds(0.3f);

        Assert.Equal((null, 0f), (player.PlayingMusic, source.volume));
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void FadesStandStillWhileTheGameIsPaused()
    {
        player.PlayMusic(Track, 0.8f);
        player.FadeOut(false);
        Time.timeScale = 0f;
        host.StepSeconds(5f);
        Assert.Equal(0.8f, source.volume);
        Time.timeScale = 1f;
        host.StepSeconds(3f);
        Assert.Equal(0f, source.volume);
    }

    [Fact]
    public void StopOrFadeOutFadesATrackThatIsHeardAndOtherwiseDropsTheRunningFadeAndStops()
    {
        player.PlayMusic(Track, 0.8f);
        player.StopOrFadeOut(false);
        host.StepSeconds(1f);
        Assert.InRange(source.volume, 0.0001f, 0.79f);
        host.StepSeconds(2f);
        Assert.Null(player.PlayingMusic);

        player.PlayMusic(Track, 0.8f);
        player.PauseMusic();
        player.FadeIn(true);
        host.StepSeconds(3f);
        float faded = source.volume;
        player.StopOrFadeOut(true);
        host.StepSeconds(4f);

        Assert.Equal(faded, source.volume);
        Assert.False(Keldra.Engine.Tweening.Tweens.IsTweening(source));
        Assert.Equal((null, false), (player.PlayingMusic, player.IsPaused));
    }

    [Fact]
    public void FailuresAreLoggedAndLeaveTheStateAsItWasBeforeThem()
    {
        player.PlayMusic(Track, 0.5f);
        player.PauseMusic();
        player.audioSource = null;
        using var log = new LogCapture();

        player.PlayMusic(Other, 0.3f);
        player.ResumeMusic();
        player.FadeIn(false);
        player.FadeOut(false);
        player.StopMusic();

        Assert.Equal((Track, true, 0.3f), (player.PlayingMusic, player.IsPaused, player.TargetVolume));
        var lines = log.Of(LogType.Error).ToList();
        Assert.Equal(5, lines.Count);
        Assert.StartsWith("Error playing music file: " + Other + " ", lines[0]);
        Assert.StartsWith("Error resume music: ", lines[1]);
        Assert.StartsWith("Error FadeIn music: ", lines[2]);
        Assert.StartsWith("Error FadeOut music: ", lines[3]);
        Assert.StartsWith("Error stopping music: ", lines[4]);
        Assert.False(player.IsPlaying);
    }

    [Fact]
    public void AFadeInComponentRisesATenthASecondToItsTargetAndRemovesItself()
    {
        source.clip = Resources.Load<AudioClip>("Sounds/Music/" + Track);
        source.loop = true;
        source.volume = 0f;
        source.Play();
        var fade = source.gameObject.AddComponent<MusicFadeIn>();
        fade.TargetVolume = 0.85f;

        host.StepSeconds(8.4f);
        Assert.InRange(source.volume, 0.83f, 0.849f);
        Assert.NotNull(source.GetComponent<MusicFadeIn>());
        host.StepSeconds(0.2f);

        Assert.Equal(0.85f, source.volume);
        Assert.Null(source.GetComponent<MusicFadeIn>());
        Assert.True(source.isPlaying);
    }

    [Fact]
    public void AFadeInWithoutATargetSilencesItsSourceAtOnceAndGoes()
    {
        source.volume = 0.6f;
        source.gameObject.AddComponent<MusicFadeIn>();

        host.Step();

        Assert.Equal(0f, source.volume);
        Assert.Null(source.GetComponent<MusicFadeIn>());
    }

    [Fact]
    public void AFadeOutComponentFallsAFifthASecondToSilenceLeavesTheSourcePlayingAndGoes()
    {
        source.clip = Resources.Load<AudioClip>("Sounds/Music/" + Track);
        source.volume = 0.85f;
        source.Play();
        source.gameObject.AddComponent<MusicFadeOut>();

        host.StepSeconds(4.2f);
        Assert.InRange(source.volume, 0.001f, 0.02f);
        host.StepSeconds(0.1f);

        Assert.Equal(0f, source.volume);
        Assert.Null(source.GetComponent<MusicFadeOut>());
        Assert.True(source.isPlaying);
    }

    [Fact]
    public void FadeComponentsWithoutASourceSaySoAndWait()
    {
        using var log = new LogCapture();
        var bare = new GameObject("NoSource");

        bare.AddComponent<MusicFadeIn>();
        bare.AddComponent<MusicFadeOut>();
        host.Step(3);

        Assert.Equal(["NO AUDIO SOURCE ATTACHED TO MusicFadeIn!!!!", "NO AUDIO SOURCE ATTACHED TO MusicFadeOut!!!!"], log.Of(LogType.Error));
        Assert.NotNull(bare.GetComponent<MusicFadeIn>());
        Assert.NotNull(bare.GetComponent<MusicFadeOut>());
    }
}
