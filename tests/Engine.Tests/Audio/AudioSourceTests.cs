using System.Numerics;
using Keldra.Engine.Audio;
using Keldra.Engine.Core;
using Keldra.Engine.Platform;
using Keldra.Engine.Tweening;

namespace Keldra.Engine.Tests.Audio;

public class AudioSourceTests
{
    private static readonly AudioClip HalfSecond = SoundSynth.Create("Sounds/Sfx/test", SoundCategory.Interface, 0.5f);

    private static AudioSource Source(AudioClip? clip = null, bool playOnAwake = false)
    {
        var go = new GameObject("speaker");
        go.SetActive(false);
        AudioSource source = go.AddComponent<AudioSource>();
        source.clip = clip ?? HalfSecond;
        source.playOnAwake = playOnAwake;
        go.SetActive(true);
        return source;
    }

    [Fact]
    public void AClipPlaysForItsLengthInRealTimeEvenWhilePaused()
    {
        using var host = new TestHost();
        AudioSource source = Source();
        Time.timeScale = 0f;
        source.Play();
        host.StepSeconds(0.4f);
        Assert.True(source.isPlaying);
        Assert.Equal(0.4f, source.time, 2);
        host.StepSeconds(0.15f);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void ALoopingClipGoesOnAndWraps()
    {
        using var host = new TestHost();
        AudioSource source = Source();
        source.loop = true;
        source.Play();
        host.StepSeconds(1.2f);
        Assert.True(source.isPlaying);
        Assert.Equal(0.2f, source.time, 2);
    }

    [Fact]
    public void PauseHoldsThePlaceAndUnPauseGoesOn()
    {
        using var host = new TestHost();
        AudioSource source = Source();
        source.Play();
        host.StepSeconds(0.2f);
        source.Pause();
        host.StepSeconds(1f);
        Assert.False(source.isPlaying);
        Assert.Equal(0.2f, source.time, 2);
        source.UnPause();
        host.StepSeconds(0.2f);
        Assert.True(source.isPlaying);
        Assert.Equal(0.4f, source.time, 2);
    }

    [Fact]
    public void ADisabledSourceDoesNotPlayAndDisablingOneStopsIt()
    {
        using var host = new TestHost();
        AudioSource source = Source();
        source.enabled = false;
        source.Play();
        Assert.False(source.isPlaying);
        source.enabled = true;
        source.Play();
        source.gameObject.SetActive(false);
        source.gameObject.SetActive(true);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void PlayOnAwakeStartsTheClipWhenTheObjectComesOn()
    {
        using var host = new TestHost();
        Assert.True(Source(playOnAwake: true).isPlaying);
    }

    [Fact]
    public void AOneShotPlaysOverTheClipWithoutReplacingIt()
    {
        using var host = new TestHost();
        AudioSource source = Source();
        AudioClip shot = SoundSynth.Create("Sounds/Sfx/shot", SoundCategory.Impact, 0.3f);
        source.PlayOneShot(shot);
        Assert.True(source.isPlaying);
        Assert.Same(HalfSecond, source.clip);
        host.StepSeconds(0.35f);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void AVolumeFadeOnTheExponentialCurveEndsSilentAndCompletes()
    {
        using var host = new TestHost();
        AudioSource source = Source();
        source.volume = 0.85f;
        bool done = false;
        Tweens.Volume(source, 0f, 1f).SetEase(Ease.OutExpo).OnComplete(() => done = true);
        host.StepSeconds(0.1f);
        Assert.Equal(0.85f * 0.5f, source.volume, 2);
        host.StepSeconds(0.9f);
        Assert.Equal(0f, source.volume);
        Assert.True(done);
    }

    [Theory]
    [InlineData(0f, 100f, 1f)]
    [InlineData(1f, 5f, 1f)]
    [InlineData(1f, 80f, 0.5f)]
    [InlineData(1f, 200f, 0f)]
    [InlineData(0.5f, 200f, 0.5f)]
    public void HeardVolumeBlendsFlatAndDistanceFadedSound(float blend, float distance, float expected)
    {
        using var host = new TestHost();
        AudioSource source = Source();
        source.spatialBlend = blend;
        source.minDistance = 10f;
        source.maxDistance = 150f;
        source.transform.position = new Vector3(distance, 0f, 0f);
        Assert.Equal(expected, source.HeardVolume(Vector3.Zero), 3);
    }

    [Fact]
    public void WithoutADeviceTheSilenceIsLoggedOnce()
    {
        using var host = new TestHost();
        var lines = new List<string>();
        Debug.Sink = (_, message) => lines.Add(message);
        Source().Play();
        Source().Play();
        Assert.Single(lines, l => l.Contains("no sound device", StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void RegisteredClipsAreFoundByPathAndMissingOnesAreNot()
    {
        using var host = new TestHost();
        SoundSynth.Register("Sounds/Sfx/General/Equip");
        AudioClip? clip = Resources.Load<AudioClip>("Sounds/Sfx/General/Equip");
        Assert.NotNull(clip);
        Assert.Equal("Equip", clip.name);
        Assert.Null(Resources.Load<AudioClip>("Sounds/Sfx/General/NoSuchSound"));
    }

    [Fact]
    public void RegisteredClipsAreMadeAheadOnAWorkerAndLoadedAsTheyWereMade()
    {
        using var host = new TestHost();
        const string path = "Sounds/Sfx/Weapons/PreparedSwing";
        SoundSynth.Register(path, SoundCategory.Swing);
        Assert.False(SoundSynth.IsMade(path));

        var preparing = SoundSynth.PrepareRegistered();
        // The worker makes every clip still waiting, on real time: the fixed clock's frames say nothing of how long it takes.
        Assert.True(SpinWait.SpinUntil(() => preparing.IsCompleted, TimeSpan.FromMinutes(1)), "the registered clips were not made within a minute");

        Assert.True(SoundSynth.IsMade(path));
        var loaded = Resources.Load<AudioClip>(path)!;
        Assert.Same(loaded, Resources.Load<AudioClip>(path));
        var made = new float[loaded.samples];
        var fresh = SoundSynth.Create(path, SoundCategory.Swing);
        var expected = new float[fresh.samples];
        loaded.GetData(made, 0);
        fresh.GetData(expected, 0);
        Assert.Equal(expected, made);

        Keldra.Engine.Core.Object.DestroyImmediate(loaded);
        var remade = Resources.Load<AudioClip>(path);
        Assert.NotNull(remade);
        Assert.NotSame(loaded, remade);
    }
}
