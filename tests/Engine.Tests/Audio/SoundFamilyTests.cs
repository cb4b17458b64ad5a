using Keldra.Engine.Audio;
using Xunit.Abstractions;

namespace Keldra.Engine.Tests.Audio;

/// <summary>
/// The kinds a player has to tell apart sound apart: within each group every two kinds differ in brightness,
/// length or low end, and a creature's death is not its hurt.
/// </summary>
public class SoundFamilyTests(ITestOutputHelper output)
{
    private static SoundKind Voice(SoundVariety creature, float size = 1f, VoiceMood mood = VoiceMood.Hurt) => SoundKind.Voice(creature, size, mood);

    public static TheoryData<string, SoundKind[]> Groups() => new()
    {
        { "voices", [Voice(SoundVariety.Goblin, 0.8f), Voice(SoundVariety.Skeleton), Voice(SoundVariety.Wolf), Voice(SoundVariety.Spider),
            Voice(SoundVariety.Demon, 1.2f), Voice(SoundVariety.Dragon, 2f), Voice(SoundVariety.Man), Voice(SoundVariety.Woman), Voice(SoundVariety.Goddess)] },
        { "weapons", [new(SoundCategory.Swing, SoundVariety.Blade), new(SoundCategory.Swing, SoundVariety.Blunt), new(SoundCategory.Swing, SoundVariety.Bow), new(SoundCategory.Swing, SoundVariety.Staff)] },
        { "spells", [new(SoundCategory.Spell, SoundVariety.Fire), new(SoundCategory.Spell, SoundVariety.Ice), new(SoundCategory.Spell, SoundVariety.Lightning),
            new(SoundCategory.Spell, SoundVariety.Holy), new(SoundCategory.Spell, SoundVariety.Poison)] },
        { "hits", [new(SoundCategory.Impact, SoundVariety.Stab), new(SoundCategory.Impact, SoundVariety.Smash), new(SoundCategory.Impact, SoundVariety.Block)] },
        { "steps", [new(SoundCategory.Steps, SoundVariety.Walk), new(SoundCategory.Steps, SoundVariety.Run), new(SoundCategory.Steps, SoundVariety.Hoofs)] },
        { "events", [new(SoundCategory.Interface, SoundVariety.Rise), new(SoundCategory.Interface, SoundVariety.Chime), new(SoundCategory.Interface, SoundVariety.Fall),
            new(SoundCategory.Interface, SoundVariety.Denied), SoundCategory.Interface] },
    };

    [Theory]
    [MemberData(nameof(Groups))]
    public void EveryTwoKindsOfAGroupSoundApart(string group, SoundKind[] kinds)
    {
        var measures = kinds.Select(kind => (Kind: kind, Measure: ClipMeasure.Of(SoundSynth.Create("Sounds/Sfx/" + group + "/sample", kind)))).ToList();
        foreach (var (kind, measure) in measures)
            output.WriteLine(kind + ": " + measure);

        var alike = from a in measures
                    from b in measures
                    where a.Kind.GetHashCode() < b.Kind.GetHashCode() && !a.Measure.DiffersFrom(b.Measure)
                    select a.Kind + " ~ " + b.Kind;
        Assert.Empty(alike);
    }

    [Theory]
    [InlineData(SoundVariety.Goblin)]
    [InlineData(SoundVariety.Man)]
    [InlineData(SoundVariety.Dragon)]
    public void ADeathLastsMoreThanTwiceAsLongAsAHurt(SoundVariety creature)
    {
        var hurt = ClipMeasure.Of(SoundSynth.Create("Sounds/Sfx/v", Voice(creature, 1f, VoiceMood.Hurt)));
        var death = ClipMeasure.Of(SoundSynth.Create("Sounds/Sfx/v", Voice(creature, 1f, VoiceMood.Death)));
        Assert.True(death.Duration > 2f * hurt.Duration, $"hurt {hurt}, death {death}");
    }

    [Fact]
    public void ALargerCreatureSoundsDeeper()
    {
        var small = ClipMeasure.Of(SoundSynth.Create("Sounds/Sfx/v", Voice(SoundVariety.Brute, 0.8f)));
        var large = ClipMeasure.Of(SoundSynth.Create("Sounds/Sfx/v", Voice(SoundVariety.Brute, 2f)));
        Assert.True(large.Centroid < small.Centroid / 1.2f, $"small {small}, large {large}");
    }

    [Fact]
    public void WalkingStepsComeAboutTwiceASecondAndRunningFaster()
    {
        float walk = SoundSynth.Create("Sounds/Sfx/Steps/s", new SoundKind(SoundCategory.Steps, SoundVariety.Walk)).length / 2f;
        float run = SoundSynth.Create("Sounds/Sfx/Steps/s", new SoundKind(SoundCategory.Steps, SoundVariety.Run)).length / 2f;
        Assert.InRange(walk, 0.45f, 0.6f);
        Assert.InRange(run, 0.28f, 0.38f);
    }
}
