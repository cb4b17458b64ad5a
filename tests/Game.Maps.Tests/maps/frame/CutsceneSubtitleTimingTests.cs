/*
 * Lays three lines of different length on a bare director through CutsceneScript, then reads the
 * subtitle events back from the timeline and compares their numbers without playing it.
 */
using Keldra.Engine.Core;
using Keldra.Engine.Platform;
using Keldra.Engine.Timeline;
using Vantor.KeldraARPG1.Domain.Quests;
using Vantor.KeldraARPG1.Engine.UI;
using Vantor.KeldraARPG1.Maps;

namespace KeldraSaga.Game.Tests.maps.frame;

/// <summary>A cut-scene's subtitles follow one another, each held as long as the dialogue would hold its line.</summary>
public sealed class CutsceneSubtitleTimingTests
{
    [Fact]
    public void Each_subtitle_stays_as_long_as_its_line_needs_and_the_next_follows_it()
    {
        using var host = new TestHost();
        var director = new GameObject("Cutscene").AddComponent<PlayableDirector>();
        var script = CutsceneScript.On(director);
        QuestDialogueLine[] lines = [new() { LineText = new string('a', 40) }, new() { LineText = new string('b', 110) }, new() { LineText = new string('c', 60) }];

        float end = script.Lines(lines, 1f);

        var subtitles = ((TimelineAsset)director.playableAsset!).tracks.OfType<ActorEventTrack>().SelectMany(t => t.events).OfType<DisplayDialogueLine>().ToList();
        Assert.Equal([0, 1, 2], subtitles.Select(s => s.LineIdx));
        // Each start is the previous start plus that line's whole slot: 1 + 3.5 = 4.5, then 4.5 +
        // 6.5 = 11.
        Assert.Equal([1f, 4.5f, 11f], subtitles.Select(s => s.time));
        // A subtitle shows for 0.2 seconds less than its slot (3.3 of 3.5), so it is gone before
        // the next begins.
        Assert.Equal([3.3f, 6.3f, 4.8f], subtitles.Select(s => s.Duration));
        Assert.Equal(1f + 3.5f + 6.5f + 5f + CutsceneScript.AfterLines, end, 3);
        Assert.Equal(end, CutsceneScript.LinesEnd(lines, 1f), 3);
    }
}
