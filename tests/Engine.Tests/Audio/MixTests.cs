using System.Numerics;
using Keldra.Engine.Audio;
using Keldra.Engine.Core;
using Xunit.Abstractions;

namespace Keldra.Engine.Tests.Audio;

/// <summary>The mix: every kind heard at one loudness, no clip ending on a click, no sum past full scale, left and right as the camera sees them.</summary>
public class MixTests(ITestOutputHelper output)
{
    private static readonly SoundKind[] Kinds =
    [
        SoundCategory.Interface, new(SoundCategory.Interface, SoundVariety.Rise), new(SoundCategory.Interface, SoundVariety.Denied),
        new(SoundCategory.Swing, SoundVariety.Blade), new(SoundCategory.Swing, SoundVariety.Blunt), new(SoundCategory.Swing, SoundVariety.Bow),
        new(SoundCategory.Impact, SoundVariety.Stab), new(SoundCategory.Impact, SoundVariety.Smash), new(SoundCategory.Impact, SoundVariety.Block),
        new(SoundCategory.Impact, SoundVariety.WoodBreak), SoundCategory.Coin, SoundCategory.Potion,
        SoundKind.Voice(SoundVariety.Spider, 1f, VoiceMood.Hurt), SoundKind.Voice(SoundVariety.Dragon, 2f, VoiceMood.Death),
        SoundKind.Voice(SoundVariety.Woman, 1f, VoiceMood.Call), new(SoundCategory.Steps, SoundVariety.Walk), new(SoundCategory.Steps, SoundVariety.Hoofs),
        new(SoundCategory.Spell, SoundVariety.Fire), new(SoundCategory.Spell, SoundVariety.Lightning), new(SoundCategory.Spell, SoundVariety.Holy),
    ];

    private static float[] Samples(AudioClip clip)
    {
        var s = new float[clip.samples];
        clip.GetData(s, 0);
        return s;
    }

    private static float Db(float level) => 20f * MathF.Log10(level);

    [Fact]
    public void EveryKindIsHeardWithinAFewDecibelsOfTheOthersAndEndsInSilence()
    {
        var off = new List<string>();
        foreach (var kind in Kinds)
        {
            float[] s = Samples(SoundSynth.Create("Sounds/Sfx/mix/" + kind, kind));
            float level = Db(Loudness.RmsAtHeight(s, SoundSynth.SampleRate));
            output.WriteLine($"{kind}: {level:0.0} dB, last sample {s[^1]:0.0000}");
            if (MathF.Abs(level - Db(Loudness.EffectRms)) > 2f)
                off.Add(kind + " at " + level.ToString("0.0"));
            if (MathF.Abs(s[^1]) > 1e-3f)
                off.Add(kind + " ends on " + s[^1]);
        }
        Assert.Empty(off);
    }

    [Fact]
    public void TheLoudestClipsPlayedTogetherNeverPassFullScale()
    {
        // The map's music at its default volume under a swing, a death cry, a hit, a clang and a spell at their sources' volumes.
        (SoundKind Kind, float Volume)[] mix =
        [
            (new(SoundCategory.Music, SoundVariety.Boss), 0.85f), (new(SoundCategory.Swing, SoundVariety.Blunt), 0.7f),
            (SoundKind.Voice(SoundVariety.Demon, 2f, VoiceMood.Death), 0.8f), (new(SoundCategory.Impact, SoundVariety.Smash), 1f),
            (new(SoundCategory.Impact, SoundVariety.Block), 1f), (new(SoundCategory.Spell, SoundVariety.Lightning), 1f),
            (new(SoundCategory.Spell, SoundVariety.Fire), 1f),
        ];
        int length = SoundSynth.SampleRate * 2;
        var frames = new float[length * 2];
        foreach (var (kind, volume) in mix)
        {
            float[] s = Samples(SoundSynth.Create("Sounds/Sfx/mix/" + kind, kind));
            for (int i = 0; i < Math.Min(length, s.Length); i++)
            {
                frames[2 * i] += s[i] * volume;
                frames[2 * i + 1] += s[i] * volume;
            }
        }
        float before = frames.Max(MathF.Abs);

        new MixLimiter(SoundSynth.SampleRate).Process(frames, 2);

        output.WriteLine($"sum peak {before:0.00} before the limiter, {frames.Max(MathF.Abs):0.00} after");
        Assert.True(before > 1f, "the mix must be loud enough to need the limiter");
        Assert.True(frames.Max(MathF.Abs) <= MixLimiter.Ceiling + 1e-5f);
    }

    [Fact]
    public void AQuietMixPassesTheLimiterUntouched()
    {
        float[] s = Samples(SoundSynth.Create("Sounds/Sfx/mix/q", new SoundKind(SoundCategory.Swing, SoundVariety.Blade)));
        var frames = s.SelectMany(v => new[] { v * 0.5f, v * 0.5f }).ToArray();
        var original = (float[])frames.Clone();

        new MixLimiter(SoundSynth.SampleRate).Process(frames, 2);

        Assert.Equal(original, frames);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(180f)]
    [InlineData(-135f)]
    public void ASourceOnTheCamerasRightIsLouderInTheRightChannel(float yaw)
    {
        var camera = new GameObject("camera");
        camera.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f);
        camera.transform.position = new Vector3(3f, 1f, -2f);
        Vector3 onTheRight = camera.transform.position + 5f * camera.transform.right + 2f * camera.transform.forward;
        Vector3 onTheLeft = camera.transform.position - 5f * camera.transform.right;

        var (rightL, rightR) = DeviceLevels(StereoPan.DeviceValue(StereoPan.Of(onTheRight - camera.transform.position, camera.transform.right, 1f)));
        var (leftL, leftR) = DeviceLevels(StereoPan.DeviceValue(StereoPan.Of(onTheLeft - camera.transform.position, camera.transform.right, 1f)));
        var (flatL, flatR) = DeviceLevels(StereoPan.DeviceValue(StereoPan.Of(onTheRight - camera.transform.position, camera.transform.right, 0f)));

        Assert.True(rightR > 2f * rightL, $"right source: left {rightL:0.00}, right {rightR:0.00}");
        Assert.True(leftL > 2f * leftR, $"left source: left {leftL:0.00}, right {leftR:0.00}");
        Assert.Equal(flatL, flatR, 3);
    }

    /// <summary>The sound device's pan law: its pan value is the left channel's share, 1 minus it the right's.</summary>
    private static (float Left, float Right) DeviceLevels(float deviceValue)
    {
        float left = deviceValue, right = 1f - deviceValue;
        return (0.5f * left * (3f - left * left), 0.5f * right * (3f - right * right));
    }
}
