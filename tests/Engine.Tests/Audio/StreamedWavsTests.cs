using Keldra.Engine.Audio;
using Xunit;

namespace Keldra.Engine.Tests.Audio;

/// <summary>The streams' WAV copies live as long as a stream of their clip plays, so tracks made anew do not pile up.</summary>
public class StreamedWavsTests
{
    private static AudioClip Track() => AudioClip.Create("track", new float[2205], 22050);

    [Fact]
    public void Streams_of_one_clip_share_its_file_and_the_last_one_frees_it()
    {
        var wavs = new StreamedWavs();
        var track = Track();

        var first = wavs.Take(track);
        var second = wavs.Take(track);
        Assert.Equal(first, second);
        Assert.Equal(44 + 2 * 2205, first.Length);

        wavs.Give(track);
        Assert.Equal(1, wavs.Count);
        wavs.Give(track);
        Assert.Equal(0, wavs.Count);
        wavs.Give(track);
        Assert.Equal(0, wavs.Count);
    }

    [Fact]
    public void A_track_made_anew_for_every_map_holds_one_file_at_a_time()
    {
        var wavs = new StreamedWavs();
        for (int map = 0; map < 20; map++)
        {
            var track = Track();
            wavs.Take(track);
            Assert.Equal(1, wavs.Count);
            wavs.Give(track);
        }
        Assert.Equal(0, wavs.Count);
    }
}
