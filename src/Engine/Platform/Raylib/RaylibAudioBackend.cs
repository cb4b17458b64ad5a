using System.Numerics;
using Keldra.Engine.Core;
using RL = Raylib_cs;

namespace Keldra.Engine.Audio;

/// <summary>
/// The sound device through raylib: one loaded sound per clip, and an alias of it for every voice of every
/// source, kept in step with the voices that the engine advances.
/// </summary>
internal sealed class RaylibAudioBackend : IAudioDevice
{
    private readonly Dictionary<AudioClip, RL.Sound> _sounds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioVoice, (RL.Sound Alias, int Starts)> _voices = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioSource, List<AudioVoice>> _bySource = new(ReferenceEqualityComparer.Instance);
    private readonly List<AudioVoice> _live = [];

    public void Sync(AudioSource source, Vector3? ears, Vector3 right)
    {
        if (!_bySource.TryGetValue(source, out List<AudioVoice>? known))
            _bySource[source] = known = [];
        float volume = source.HeardVolume(ears);
        float pan = 0.5f;
        if (ears is { } e && source.spatialBlend > 0f)
        {
            Vector3 toSource = source.transform.position - e;
            if (toSource.LengthSquared() > 1e-6f)
                pan = 0.5f + 0.5f * Vector3.Dot(Vector3.Normalize(toSource), right) * source.spatialBlend;
        }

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
            if (source.Paused && voice == source.CurrentVoice)
                Pause(voice);
            else
                Play(voice, volume * voice.VolumeScale, source.pitch, pan);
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
        _voices.Clear();
        _bySource.Clear();
    }

    private void Play(AudioVoice voice, float volume, float pitch, float pan)
    {
        if (!_voices.TryGetValue(voice, out var entry))
        {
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

    private void Pause(AudioVoice voice)
    {
        if (_voices.TryGetValue(voice, out var entry))
            RL.Raylib.PauseSound(entry.Alias);
    }

    private void Stop(AudioVoice voice)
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
        ReadOnlySpan<float> data = clip.Data;
        var pcm = new short[data.Length];
        for (int i = 0; i < data.Length; i++)
            pcm[i] = (short)(Math.Clamp(data[i], -1f, 1f) * short.MaxValue);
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
}
