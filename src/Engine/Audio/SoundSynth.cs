using System.Collections.Concurrent;
using Keldra.Engine.Core;

namespace Keldra.Engine.Audio;

/// <summary>
/// Generated sounds for clips that no file provides. A clip depends only on its name, category and length,
/// so the same name always sounds the same. A registered clip is made once, on its first load or ahead of it on a
/// worker (see <see cref="PrepareRegistered"/>).
/// </summary>
public static class SoundSynth
{
    public const int SampleRate = 22050;
    private const float Peak = 0.8f;

    private static readonly ConcurrentDictionary<string, Lazy<AudioClip>> Registered = new(StringComparer.Ordinal);
    private static Task? _preparing;

    private static readonly (string Word, SoundCategory Category)[] Keywords =
    [
        ("music/", SoundCategory.Music), ("weapons/", SoundCategory.Swing), ("bow", SoundCategory.Swing),
        ("step", SoundCategory.Steps), ("foot", SoundCategory.Steps), ("walk", SoundCategory.Steps),
        ("coin", SoundCategory.Coin), ("gold", SoundCategory.Coin), ("money", SoundCategory.Coin),
        ("buy", SoundCategory.Coin), ("sell", SoundCategory.Coin), ("purchase", SoundCategory.Coin),
        ("potion", SoundCategory.Potion), ("drink", SoundCategory.Potion), ("bottle", SoundCategory.Potion),
        ("swing", SoundCategory.Swing), ("whoosh", SoundCategory.Swing), ("slash", SoundCategory.Swing),
        ("swish", SoundCategory.Swing), ("roll", SoundCategory.Swing),
        ("hit", SoundCategory.Impact), ("impact", SoundCategory.Impact), ("punch", SoundCategory.Impact),
        ("break", SoundCategory.Impact), ("crash", SoundCategory.Impact), ("block", SoundCategory.Impact),
        ("explo", SoundCategory.Impact), ("chest", SoundCategory.Impact), ("drop", SoundCategory.Impact),
        ("voice", SoundCategory.Voice), ("grunt", SoundCategory.Voice), ("hurt", SoundCategory.Voice),
        ("death", SoundCategory.Voice), ("dying", SoundCategory.Voice), ("scream", SoundCategory.Voice),
        ("pain", SoundCategory.Voice), ("laugh", SoundCategory.Voice), ("roar", SoundCategory.Voice),
        ("spell", SoundCategory.Spell), ("cast", SoundCategory.Spell), ("magic", SoundCategory.Spell),
        ("fire", SoundCategory.Spell), ("ice", SoundCategory.Spell), ("frost", SoundCategory.Spell),
        ("lightning", SoundCategory.Spell), ("poison", SoundCategory.Spell), ("heal", SoundCategory.Spell),
        ("teleport", SoundCategory.Spell), ("levelup", SoundCategory.Spell), ("learn", SoundCategory.Spell),
    ];

    /// <summary>Guesses the family of a sound from its resource path; anything unrecognised is an interface sound.</summary>
    public static SoundCategory CategoryOf(string path)
    {
        string lower = path.ToLowerInvariant();
        foreach ((string word, SoundCategory category) in Keywords)
        {
            if (lower.Contains(word, StringComparison.Ordinal))
                return category;
        }
        return SoundCategory.Interface;
    }

    /// <summary>The natural length of a sound of the category; music loops last eight seconds.</summary>
    public static float DefaultLength(string path, SoundCategory category)
    {
        var rnd = new SynthRandom(SynthRandom.SeedOf("length/" + path));
        return category switch
        {
            SoundCategory.Music => 8f,
            SoundCategory.Interface => rnd.Range(0.08f, 0.14f),
            SoundCategory.Swing => rnd.Range(0.25f, 0.4f),
            SoundCategory.Impact => rnd.Range(0.2f, 0.35f),
            SoundCategory.Coin => rnd.Range(0.35f, 0.5f),
            SoundCategory.Potion => rnd.Range(0.5f, 0.8f),
            SoundCategory.Voice => rnd.Range(0.3f, 0.5f),
            SoundCategory.Steps => rnd.Range(0.07f, 0.12f),
            _ => rnd.Range(0.6f, 0.9f),
        };
    }

    public static AudioClip Create(string path) => Create(path, CategoryOf(path));

    public static AudioClip Create(string path, SoundCategory category) => Create(path, category, DefaultLength(path, category));

    public static AudioClip Create(string path, SoundCategory category, float seconds)
    {
        int count = Math.Max(1, (int)MathF.Round(MathF.Max(0f, seconds) * SampleRate));
        var samples = new float[count];
        var rnd = new SynthRandom(SynthRandom.SeedOf(category + "/" + path));
        if (category == SoundCategory.Music)
            MusicSynth.Render(ref rnd, samples, SampleRate);
        else
            EffectSynth.Render(category, ref rnd, samples, SampleRate);
        Normalize(samples);
        return AudioClip.Create(ClipName(path), samples, SampleRate);
    }

    /// <summary>Registers a generated clip under a resource path, so <c>Resources.Load&lt;AudioClip&gt;(path)</c> finds it.</summary>
    public static void Register(string path, SoundCategory? category = null)
    {
        SoundCategory chosen = category ?? CategoryOf(path);
        Registered[path] = Making(path, chosen);
        Resources.Register(path, () =>
        {
            var clip = Registered[path].Value;
            // A clip destroyed with the engine's objects is made again.
            if (clip.IsDestroyed)
                clip = (Registered[path] = Making(path, chosen)).Value;
            return clip;
        });
    }

    private static Lazy<AudioClip> Making(string path, SoundCategory category)
        => new(() => Create(path, category), LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>Whether the registered clip at the path is made already.</summary>
    internal static bool IsMade(string path) => Registered.TryGetValue(path, out var clip) && clip.IsValueCreated;

    /// <summary>
    /// Makes every registered clip not made yet on one worker, so that playing one later only picks it up. A clip
    /// loaded before the worker reached it is made by the caller; one the worker is making is waited for.
    /// </summary>
    public static Task PrepareRegistered()
    {
        if (_preparing is { IsCompleted: false } running)
            return running;
        var waiting = Registered.Values.Where(clip => !clip.IsValueCreated).ToList();
        return _preparing = waiting.Count == 0 ? Task.CompletedTask : Task.Run(() =>
        {
            foreach (var clip in waiting)
                _ = clip.Value;
        });
    }

    private static string ClipName(string path)
    {
        int slash = path.LastIndexOf('/');
        return slash < 0 ? path : path[(slash + 1)..];
    }

    private static void Normalize(float[] samples)
    {
        float max = 0f;
        foreach (float s in samples)
            max = MathF.Max(max, MathF.Abs(s));
        if (max <= 1e-6f)
            return;
        float gain = Peak / max;
        for (int i = 0; i < samples.Length; i++)
            samples[i] *= gain;
    }
}
