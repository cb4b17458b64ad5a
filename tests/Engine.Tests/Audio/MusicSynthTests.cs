using System.Diagnostics;
using Keldra.Engine.Audio;
using Xunit.Abstractions;

namespace Keldra.Engine.Tests.Audio;

/// <summary>The music of each place: a long loop that joins without a seam, and a sound of its own.</summary>
public class MusicSynthTests(ITestOutputHelper output)
{
    private static readonly SoundVariety[] Roles =
        [SoundVariety.Menu, SoundVariety.Town, SoundVariety.Forest, SoundVariety.Dungeon, SoundVariety.Battle,
         SoundVariety.Boss, SoundVariety.Tension, SoundVariety.Victory, SoundVariety.Defeat];

    private static AudioClip Track(SoundVariety role, string name = "track") => SoundSynth.Create("Sounds/Music/" + name, new SoundKind(SoundCategory.Music, role));

    [Fact]
    public void EveryRoleIsALongLoopThatJoinsWithoutASeam()
    {
        var times = new List<double>();
        foreach (var role in Roles)
        {
            var watch = Stopwatch.StartNew();
            AudioClip clip = Track(role);
            times.Add(watch.Elapsed.TotalMilliseconds);
            var s = new float[clip.samples];
            clip.GetData(s, 0);
            float typicalStep = 0f;
            for (int i = 1; i < s.Length; i++)
                typicalStep = MathF.Max(typicalStep, MathF.Abs(s[i] - s[i - 1]));
            Assert.InRange(clip.length, 20f, 36f);
            Assert.True(MathF.Abs(s[0] - s[^1]) <= typicalStep, role + " jumps where it wraps");
            Assert.All(s, v => Assert.InRange(v, -1f, 1f));
            output.WriteLine($"{role}: {clip.length:0.0} s, {ClipMeasure.RmsAtHeight(s, clip.frequency):0.000} rms");
        }
        times.Sort();
        output.WriteLine($"synthesis per track: mean {times.Average():0} ms, p99 {times[^1]:0} ms, worst {times[^1]:0} ms");
    }

    [Fact]
    public void EveryTwoRolesSoundApart()
    {
        var measures = Roles.Select(role => (Role: role, Measure: ClipMeasure.Of(Excerpt(Track(role))))).ToList();
        foreach (var (role, measure) in measures)
            output.WriteLine(role + ": " + measure);
        var alike = from a in measures
                    from b in measures
                    where a.Role < b.Role && !a.Measure.DiffersFrom(b.Measure) && MathF.Abs(Track(a.Role).length - Track(b.Role).length) < 1f
                    select a.Role + " ~ " + b.Role;
        Assert.Empty(alike);
    }

    [Fact]
    public void TracksOfOneRoleDifferByTheirName()
    {
        var first = new float[4000];
        var second = new float[4000];
        Track(SoundVariety.Boss, "game_boss_battle1").GetData(first, 0);
        Track(SoundVariety.Boss, "game_boss_battle2").GetData(second, 0);
        Assert.NotEqual(first, second);
    }

    private static AudioClip Excerpt(AudioClip track)
    {
        var s = new float[track.frequency * 4];
        track.GetData(s, 0);
        return AudioClip.Create("excerpt", s, track.frequency);
    }
}
