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

    private static readonly ConcurrentDictionary<string, Lazy<AudioClip>> Registered = new(StringComparer.Ordinal);
    private static readonly ConcurrentDictionary<string, Lazy<SoundKind>> Kinds = new(StringComparer.Ordinal);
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

    /// <summary>The natural length of a sound of the kind; a music loop lasts as many bars as its style plays.</summary>
    public static float DefaultLength(string path, SoundKind kind)
    {
        var rnd = new SynthRandom(SynthRandom.SeedOf("length/" + path));
        return kind.Category switch
        {
            SoundCategory.Music => MusicSynth.Length(kind.Variety),
            SoundCategory.Interface => kind.Variety == SoundVariety.Plain ? rnd.Range(0.08f, 0.14f) : JingleSynth.Length(kind.Variety),
            SoundCategory.Swing => SwingSynth.Length(kind.Variety, ref rnd),
            SoundCategory.Impact => HitSynth.Length(kind.Variety, ref rnd),
            SoundCategory.Coin => rnd.Range(0.35f, 0.5f),
            SoundCategory.Potion => rnd.Range(0.5f, 0.8f),
            SoundCategory.Voice => VoiceSynth.Length(kind, ref rnd),
            SoundCategory.Steps => StepSynth.Length(kind.Variety),
            _ => rnd.Range(0.6f, 0.9f),
        };
    }

    public static AudioClip Create(string path) => Create(path, CategoryOf(path));

    public static AudioClip Create(string path, SoundKind kind) => Create(path, kind, DefaultLength(path, kind));

    public static AudioClip Create(string path, SoundKind kind, float seconds)
    {
        int count = Math.Max(1, (int)MathF.Round(MathF.Max(0f, seconds) * SampleRate));
        var samples = new float[count];
        var rnd = new SynthRandom(SynthRandom.SeedOf(kind.Category + "/" + path));
        if (kind.Category == SoundCategory.Music)
            MusicSynth.Render(kind.Variety, ref rnd, samples, SampleRate);
        else
            EffectSynth.Render(kind, ref rnd, samples, SampleRate);
        if (kind.Category == SoundCategory.Music)
        {
            Loudness.Level(samples, Loudness.MusicRms, SampleRate);
        }
        else
        {
            Loudness.Level(samples, Loudness.EffectRms, SampleRate);
            Loudness.FadeOut(samples, SampleRate);
        }
        return AudioClip.Own(ClipName(path), samples, SampleRate);
    }

    /// <summary>Registers a generated clip under a resource path, so <c>Resources.Load&lt;AudioClip&gt;(path)</c> finds it.</summary>
    public static void Register(string path, SoundKind? kind = null)
    {
        SoundKind chosen = kind ?? CategoryOf(path);
        Register(path, () => chosen);
    }

    /// <summary>
    /// Registers a generated clip whose kind is asked for only when it is needed: on the clip's first load, or by
    /// <see cref="PrepareRegistered"/> on its caller's thread. A registration then costs nothing of what the
    /// kind is read from.
    /// </summary>
    public static void Register(string path, Func<SoundKind> kindOf)
    {
        Kinds[path] = new Lazy<SoundKind>(kindOf, LazyThreadSafetyMode.ExecutionAndPublication);
        Registered[path] = Making(path);
        Resources.Register(path, () =>
        {
            var clip = Registered[path].Value;
            // A clip destroyed with the engine's objects is made again.
            if (clip.IsDestroyed)
                clip = (Registered[path] = Making(path)).Value;
            return clip;
        });
    }

    private static Lazy<AudioClip> Making(string path)
        => new(() => Create(path, Kinds[path].Value), LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>Whether the registered clip at the path is made already.</summary>
    internal static bool IsMade(string path) => Registered.TryGetValue(path, out var clip) && clip.IsValueCreated;

    /// <summary>
    /// Makes every registered clip not made yet on one worker, so that playing one later only picks it up. The
    /// clips' kinds are asked for first, on the caller's thread, which owns what they are read from. A clip
    /// loaded before the worker reached it is made by the caller; one the worker is making is waited for.
    /// </summary>
    public static Task PrepareRegistered()
    {
        if (_preparing is { IsCompleted: false } running)
            return running;
        var waiting = Registered.Where(entry => !entry.Value.IsValueCreated).ToList();
        foreach (var (path, _) in waiting)
            _ = Kinds[path].Value;
        return _preparing = waiting.Count == 0 ? Task.CompletedTask : Task.Run(() =>
        {
            foreach (var (_, clip) in waiting)
                _ = clip.Value;
        });
    }

    private static string ClipName(string path)
    {
        int slash = path.LastIndexOf('/');
        return slash < 0 ? path : path[(slash + 1)..];
    }
}
