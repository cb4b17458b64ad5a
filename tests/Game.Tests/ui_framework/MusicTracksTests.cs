using Keldra.Engine.Audio;
using Keldra.Engine.Core;
using Keldra.Engine.Platform;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Templates;

namespace KeldraSaga.Game.Tests.ui_framework;

/// <summary>Made tracks are large: an evening of maps keeps only the last few made, and an older one comes back when named again.</summary>
public sealed class MusicTracksTests : IDisposable
{
    private static readonly string[] Tracks =
    [
        KDConsts.Musics.game_town1, KDConsts.Musics.game_dungeon_1, KDConsts.Musics.game_dark_1,
        KDConsts.Musics.game_outdoor_forest_2, KDConsts.Musics.game_town2, KDConsts.Musics.game_dungeon_2,
    ];

    private readonly TestHost host = new();

    public MusicTracksTests()
    {
        UIFrameworkResources.Register();
        KDContext.Settings = new GameSettings();
    }

    public void Dispose()
    {
        KDContext.Settings = new GameSettings();
        host.Dispose();
    }

    [Fact]
    public void Only_the_last_tracks_named_stay_made_and_a_forgotten_one_is_made_again_when_it_is_named()
    {
        foreach (var track in Tracks)
        {
            MusicTracks.Prepare(track);
            Assert.True(SpinWait.SpinUntil(() => MusicTracks.IsReady(track), 20000), track + " was never made");
            Assert.NotNull(Resources.Load<AudioClip>(MusicManager.MusicFolder + track));
        }
        Assert.Equal(MusicTracks.KeptTracks, MusicTracks.MadeCount);

        var again = Resources.Load<AudioClip>(MusicManager.MusicFolder + Tracks[0]);
        Assert.NotNull(again);
        Assert.True(again!.samples > 0);
        Assert.Equal(MusicTracks.KeptTracks, MusicTracks.MadeCount);
    }
}
