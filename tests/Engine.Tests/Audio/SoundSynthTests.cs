using Keldra.Engine.Audio;

namespace Keldra.Engine.Tests.Audio;

public class SoundSynthTests
{
    [Theory]
    [InlineData("Sounds/Music/main-menu-1", SoundCategory.Music)]
    [InlineData("Sounds/Sfx/General/ConfirmDialogOpen", SoundCategory.Interface)]
    [InlineData("Sounds/Sfx/General/LearnSpell", SoundCategory.Spell)]
    [InlineData("Sounds/Sfx/Env/PickupCoin", SoundCategory.Coin)]
    [InlineData("Sounds/Sfx/Env/DropPotion", SoundCategory.Potion)]
    [InlineData("Sounds/Sfx/Env/BarrelBreak", SoundCategory.Impact)]
    [InlineData("Sounds/Sfx/Weapons/Short1", SoundCategory.Swing)]
    [InlineData("Sounds/Sfx/Hero/HurtMale", SoundCategory.Voice)]
    [InlineData("Sounds/Sfx/Hero/Footstep", SoundCategory.Steps)]
    public void CategoryFollowsTheName(string path, SoundCategory expected)
        => Assert.Equal(expected, SoundSynth.CategoryOf(path));

    [Fact]
    public void TheSameNameAlwaysGivesTheSameSound()
    {
        AudioClip first = SoundSynth.Create("Sounds/Sfx/Env/PickupCoin");
        AudioClip second = SoundSynth.Create("Sounds/Sfx/Env/PickupCoin");
        Assert.Equal(Samples(first), Samples(second));
    }

    [Theory]
    [InlineData("Sounds/Sfx/Env/PickupCoin", "Sounds/Sfx/Env/PickupGem", SoundCategory.Coin, SoundCategory.Coin)]
    [InlineData("Sounds/Sfx/X", "Sounds/Sfx/X", SoundCategory.Impact, SoundCategory.Swing)]
    [InlineData("Sounds/Music/act1", "Sounds/Music/act2", SoundCategory.Music, SoundCategory.Music)]
    public void AnotherNameOrCategoryGivesAnotherSound(string a, string b, SoundCategory categoryA, SoundCategory categoryB)
        => Assert.NotEqual(Samples(SoundSynth.Create(a, categoryA, 0.3f)), Samples(SoundSynth.Create(b, categoryB, 0.3f)));

    public static TheoryData<SoundCategory, float> Lengths()
    {
        var data = new TheoryData<SoundCategory, float>();
        foreach (SoundCategory category in Enum.GetValues<SoundCategory>())
        {
            data.Add(category, 0.05f);
            data.Add(category, 1.5f);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Lengths))]
    public void ClipsHaveTheRequestedLengthAndAreHeardWithoutClipping(SoundCategory category, float seconds)
    {
        AudioClip clip = SoundSynth.Create("Sounds/Sfx/test", category, seconds);
        Assert.Equal((int)MathF.Round(seconds * SoundSynth.SampleRate), clip.samples);
        Assert.Equal(seconds, clip.length, 3);
        float[] data = Samples(clip);
        Assert.All(data, s => Assert.InRange(s, -1f, 1f));
        Assert.True(Loudness.RmsAtHeight(data, clip.frequency) > Loudness.MusicRms * 0.7f, "the sound is close to silent");
        Assert.DoesNotContain(data, float.IsNaN);
    }

    private static float[] Samples(AudioClip clip)
    {
        var buffer = new float[clip.samples];
        clip.GetData(buffer, 0);
        return buffer;
    }
}
