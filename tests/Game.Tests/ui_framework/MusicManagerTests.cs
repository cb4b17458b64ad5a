using Keldra.Engine.Audio;
using Keldra.Engine.Core;
using Keldra.Engine.Platform;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Templates;

namespace KeldraSaga.Game.Tests.ui_framework;

public sealed class MusicManagerTests : IDisposable
{
    private const string Menu = KDConsts.Musics.MainMenu;
    private const string ActComplete = KDConsts.Musics.ActComplete;

    private readonly TestHost host = new();
    private readonly MusicManager manager;

    public MusicManagerTests()
    {
        UIFrameworkResources.Register();
        KDContext.Settings = new GameSettings();
        manager = MusicManager.Instance!;
    }

    public void Dispose()
    {
        KDContext.Settings = new GameSettings();
        host.Dispose();
    }

    private AudioSource Source => manager.audioSource!;

    [Fact]
    public void TheManagerIsMadeOnceAndSurvivesSceneLoads()
    {
        SceneManager.RegisterScene("EmptyForMusic", _ => { });
        manager.PlayMusic(Menu, 0.85f);
        SceneManager.LoadScene("EmptyForMusic");
        host.Step(2);
        Assert.Same(manager, MusicManager.Instance);
        Assert.True(Source.isPlaying);
        Assert.True(Source.loop);
    }

    [Fact]
    public void TheTrackAlreadyPlayingIsNotTouchedNotEvenItsVolume()
    {
        manager.PlayMusic(Menu, 0.85f);
        host.StepSeconds(1f);
        float position = Source.time;
        manager.PlayMusic(Menu, 0.3f);
        Assert.Equal(0.85f, Source.volume);
        Assert.Equal(position, Source.time);
    }

    [Fact]
    public void ATrackAskedForWhileMusicIsOffStartsWhenMusicComesOn()
    {
        KDContext.Settings.IsMusicOn = false;
        Source.volume = 0.6f;
        manager.PlayMusic(Menu, 0.85f);
        Assert.False(Source.isPlaying);
        Assert.Equal(Menu, manager.SceneMusic);

        KDContext.Settings.IsMusicOn = true;
        manager.PlaySceneMusic();

        Assert.True(Source.isPlaying);
        Assert.Equal(Menu, manager.PlayingMusic);
        Assert.Equal(0.6f, Source.volume);
    }

    [Fact]
    public void AfterAStopTheSameTrackStartsAgain()
    {
        manager.PlayMusic(Menu, 0.85f);
        manager.StopMusic();
        Assert.Null(manager.PlayingMusic);
        manager.PlayMusic(Menu, 0.85f);
        Assert.True(Source.isPlaying);
    }

    [Fact]
    public void AFadeOutIsNotCancelledByALaterTrack()
    {
        manager.PlayMusic(Menu, 0.85f);
        manager.FadeOutMusic(2f);
        host.StepSeconds(0.5f);
        Assert.InRange(Source.volume, 0.01f, 0.2f);
        manager.PlayMusic(ActComplete, 0.85f);

        host.StepSeconds(1.6f);

        Assert.False(Source.isPlaying);
        Assert.Null(manager.PlayingMusic);
    }

    [Fact]
    public void FadeOutAndResumeWaitForMusicToBeOnButPauseAndStopDoNot()
    {
        manager.PlayMusic(Menu, 0.85f);
        KDContext.Settings.IsMusicOn = false;
        manager.FadeOutMusic(0.5f);
        host.StepSeconds(1f);
        Assert.Equal(0.85f, Source.volume);

        manager.PauseMusic();
        Assert.False(Source.isPlaying);
        manager.ResumeMusic();
        Assert.False(Source.isPlaying);
        manager.StopMusic();
        Assert.Null(manager.PlayingMusic);
    }

    [Fact]
    public void AnInterfaceSoundCutsTheOneBeforeButSoundOffLeavesItPlaying()
    {
        var sfx = GameUtils.AddSfxSource(new GameObject("Ui"));
        GameUtils.PlaySfx(sfx, KDConsts.Sfx.General.Equip);
        Assert.Equal("Equip", sfx.clip!.name);

        GameUtils.PlaySfx(sfx, KDConsts.Sfx.General.Unequip);
        Assert.Equal("Unequip", sfx.clip!.name);
        Assert.True(sfx.isPlaying);

        KDContext.Settings.IsSoundOn = false;
        GameUtils.PlaySfx(sfx, KDConsts.Sfx.General.Equip);
        Assert.Equal("Unequip", sfx.clip!.name);
        Assert.True(sfx.isPlaying);
    }

    [Fact]
    public void AnUnknownSoundStopsTheSourceAndPlaysNothing()
    {
        var sfx = GameUtils.AddSfxSource(new GameObject("Ui"));
        GameUtils.PlaySfx(sfx, KDConsts.Sfx.General.Equip);
        GameUtils.PlaySfx(sfx, "General/NoSuchSound");
        Assert.False(sfx.isPlaying);
    }

    [Fact]
    public void AThirdEffectCutsTheFirstOnItsSource()
    {
        var sounds = new Vantor.KeldraARPG1.Game.Controllers.Player.SoundsController(new GameObject("Map"));
        sounds.PlaySfx(KDConsts.Sfx.General.Equip);
        sounds.PlaySfx(KDConsts.Sfx.General.Unequip);
        sounds.PlaySfx(KDConsts.Sfx.General.LearnSpell);
        Assert.Equal("LearnSpell", sounds.generalSfx1.clip!.name);
        Assert.Equal("Unequip", sounds.generalSfx2.clip!.name);
        Assert.True(sounds.generalSfx1.isPlaying && sounds.generalSfx2.isPlaying);
    }
}
