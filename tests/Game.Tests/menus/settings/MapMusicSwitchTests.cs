using KeldraSaga.Game.Tests.scene;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Templates;

namespace KeldraSaga.Game.Tests.menus.settings;

/// <summary>The settings' music switch over a running map.</summary>
public sealed class MapMusicSwitchTests : IDisposable
{
    private readonly MapTestBed bed = new();

    public void Dispose() => bed.Dispose();

    [Fact]
    public void OnAMapTheMusicSwitchStopsAndRestartsTheMapsOwnTrackAndNeverTheMenuMusic()
    {
        FrameworkSounds.Register();
        SettingsDialogTemplate.Register();
        KDContext.Settings.IsMusicOn = true;
        var map = bed.Open();
        // A map names its track while it loads, and the track is made on a worker meanwhile.
        MusicTracks.Prepare(KDConsts.Musics.game_dark_1);
        Assert.True(SpinWait.SpinUntil(() => MusicTracks.IsReady(KDConsts.Musics.game_dark_1), TimeSpan.FromSeconds(10)));
        map.SetCurrentMusic(KDConsts.Musics.game_dark_1, true);
        // The first ask of a process makes the track off the frame; the map starts it on the frame after.
        Assert.True(SpinWait.SpinUntil(() => MusicTracks.IsReady(KDConsts.Musics.game_dark_1), TimeSpan.FromSeconds(30)), "the track was never made");
        bed.Host.Step();
        var track = map.music!;
        Assert.True(bed.Host.RunUntil(() => track.currentSource?.isPlaying == true, 10f), "the map's track never started");
        var menuMusic = MusicManager.Instance?.PlayingMusic;
        var dialog = map.settingsDlg!;
        map.ShowSettings();
        bed.Host.StepSeconds(0.6f);
        Assert.True(dialog.IsOpen);

        dialog.chkMusic!.isOn = false;
        Assert.False(KDContext.Settings.IsMusicOn);
        Assert.False(track.source1!.isPlaying || track.source2!.isPlaying);

        dialog.chkMusic.isOn = true;
        Assert.True(bed.Host.RunUntil(() => track.currentSource?.isPlaying == true, 10f), "the map's track never came back");
        Assert.Equal(KDConsts.Musics.game_dark_1, track.CurrentMusicName);
        Assert.Equal(menuMusic, MusicManager.Instance?.PlayingMusic);
    }
}
