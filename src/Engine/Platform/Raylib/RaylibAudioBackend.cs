using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Keldra.Engine.Core;
using RL = Raylib_cs;

namespace Keldra.Engine.Audio;

/// <summary>
/// The sound device through raylib: one loaded sound per clip and an alias of it for every one-shot voice, a
/// stream that the device loops by itself for every looping voice, all kept in step with the voices that the
/// engine advances (a stream reads its clip from <see cref="StreamedWavs"/>); a limiter on the device's mix keeps the
/// sum under full scale.
/// </summary>
internal sealed class RaylibAudioBackend : IAudioDevice
{
    private const int DeviceChannels = 2;
    private const int DeviceRate = 48000;
    private static MixLimiter? _limiter;

    private readonly Dictionary<AudioClip, RL.Sound> _sounds = new(ReferenceEqualityComparer.Instance);
    private readonly StreamedWavs _wavs = new();
    private readonly Dictionary<AudioVoice, (RL.Sound Alias, int Starts)> _voices = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioVoice, RL.Music> _loops = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioSource, List<AudioVoice>> _bySource = new(ReferenceEqualityComparer.Instance);
    private readonly List<AudioVoice> _live = [];

    public unsafe RaylibAudioBackend()
    {
        if (_limiter != null)
            return;
        _limiter = new MixLimiter(DeviceRate);
        RL.Raylib.AttachAudioMixedProcessor(&Limit);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static unsafe void Limit(void* buffer, uint frames)
        => _limiter?.Process(new Span<float>(buffer, (int)frames * DeviceChannels), DeviceChannels);

    public void Sync(AudioSource source, Vector3? ears, Vector3 right)
    {
        if (!_bySource.TryGetValue(source, out List<AudioVoice>? known))
            _bySource[source] = known = [];
        float volume = source.HeardVolume(ears);
        float pan = ears is { } e ? StereoPan.Of(source.transform.position - e, right, source.spatialBlend) : 0f;
        float devicePan = StereoPan.DeviceValue(pan);

        List<AudioVoice> live = _live;
        live.Clear();
        if (source.CurrentVoice is { } main)
            live.Add(main);
        live.AddRange(source.OneShots);
        foreach (AudioVoice voice in known)
        {
            if (!live.Contains(voice))
                Stop(voice);
        }
        foreach (AudioVoice voice in live)
        {
            bool paused = source.Paused && voice == source.CurrentVoice;
            if (voice.Loop && voice == source.CurrentVoice)
                PlayLoop(voice, paused, volume * voice.VolumeScale, source.pitch, devicePan);
            else if (paused)
                Pause(voice);
            else
                Play(voice, volume * voice.VolumeScale, source.pitch, devicePan);
        }
        known.Clear();
        known.AddRange(live);
    }

    public void Release(AudioSource source)
    {
        if (!_bySource.Remove(source, out List<AudioVoice>? voices))
            return;
        foreach (AudioVoice voice in voices)
            Stop(voice);
    }

    public void ReleaseAll()
    {
        foreach ((RL.Sound alias, _) in _voices.Values)
        {
            RL.Raylib.StopSound(alias);
            RL.Raylib.UnloadSoundAlias(alias);
        }
        foreach (AudioVoice voice in _loops.Keys.ToList())
            StopLoop(voice);
        _voices.Clear();
        _bySource.Clear();
    }

    private void Play(AudioVoice voice, float volume, float pitch, float pan)
    {
        if (!_voices.TryGetValue(voice, out var entry))
        {
            StopLoop(voice);
            RL.Sound alias = RL.Raylib.LoadSoundAlias(SoundOf(voice.Clip));
            entry = (alias, 0);
        }
        RL.Raylib.SetSoundVolume(entry.Alias, volume);
        RL.Raylib.SetSoundPitch(entry.Alias, MathF.Max(0.01f, pitch));
        RL.Raylib.SetSoundPan(entry.Alias, Mathf.Clamp01(pan));
        if (entry.Starts != voice.Starts)
        {
            RL.Raylib.PlaySound(entry.Alias);
            entry.Starts = voice.Starts;
        }
        else if (!RL.Raylib.IsSoundPlaying(entry.Alias))
        {
            RL.Raylib.ResumeSound(entry.Alias);
        }
        _voices[voice] = entry;
    }

    /// <summary>A looping voice plays as a stream the device wraps itself, so the join never waits for a frame.</summary>
    private void PlayLoop(AudioVoice voice, bool paused, float volume, float pitch, float pan)
    {
        if (!_loops.TryGetValue(voice, out RL.Music loop))
        {
            StopSound(voice);
            loop = StreamOf(voice.Clip);
            loop.Looping = true;
            RL.Raylib.PlayMusicStream(loop);
            if (voice.Position > 0f)
                RL.Raylib.SeekMusicStream(loop, voice.Position);
            _loops[voice] = loop;
        }
        RL.Raylib.SetMusicVolume(loop, volume);
        RL.Raylib.SetMusicPitch(loop, MathF.Max(0.01f, pitch));
        RL.Raylib.SetMusicPan(loop, Mathf.Clamp01(pan));
        if (paused)
        {
            RL.Raylib.PauseMusicStream(loop);
            return;
        }
        if (!RL.Raylib.IsMusicStreamPlaying(loop))
            RL.Raylib.ResumeMusicStream(loop);
        RL.Raylib.UpdateMusicStream(loop);
    }

    private void Pause(AudioVoice voice)
    {
        if (_voices.TryGetValue(voice, out var entry))
            RL.Raylib.PauseSound(entry.Alias);
    }

    private void Stop(AudioVoice voice)
    {
        StopLoop(voice);
        StopSound(voice);
    }

    private void StopLoop(AudioVoice voice)
    {
        if (!_loops.Remove(voice, out RL.Music loop))
            return;
        RL.Raylib.StopMusicStream(loop);
        RL.Raylib.UnloadMusicStream(loop);
        _wavs.Give(voice.Clip);
    }

    private void StopSound(AudioVoice voice)
    {
        if (!_voices.Remove(voice, out var entry))
            return;
        RL.Raylib.StopSound(entry.Alias);
        RL.Raylib.UnloadSoundAlias(entry.Alias);
    }

    private unsafe RL.Sound SoundOf(AudioClip clip)
    {
        if (_sounds.TryGetValue(clip, out RL.Sound sound))
            return sound;
        short[] pcm = WavFile.Pcm(clip);
        fixed (short* samples = pcm)
        {
            var wave = new RL.Wave
            {
                SampleCount = (uint)pcm.Length,
                SampleRate = (uint)clip.frequency,
                SampleSize = 16,
                Channels = 1,
                Data = samples,
            };
            sound = RL.Raylib.LoadSoundFromWave(wave);
        }
        _sounds[clip] = sound;
        return sound;
    }

    private unsafe RL.Music StreamOf(AudioClip clip)
    {
        (nint data, int length) = _wavs.Take(clip);
        sbyte* type = stackalloc sbyte[] { (sbyte)'.', (sbyte)'w', (sbyte)'a', (sbyte)'v', 0 };
        return RL.Raylib.LoadMusicStreamFromMemory(type, (byte*)data, length);
    }
}
