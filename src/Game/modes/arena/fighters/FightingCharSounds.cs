/*
 * Plays a fighter's sounds through two audio sources, so that a whoosh and a voice can overlap.
 * The constructor makes the sources and InitCharEffects loads the clips, which must happen before
 * anything can be heard. The Play methods for the single sounds pass through the private Play,
 * which checks the sound setting and the pause and logs errors, and end in Start.
 */
using Keldra.Engine.Audio;
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Modes.Arena;

/// <summary>
/// A fighter's two voices: the punch whooshes on one source, hurt, block, death and win on the other. A hurt or a
/// block never cuts a voice that is still playing; death and win always do.
/// </summary>
public class FightingCharSounds
{
    private readonly AudioSource attack;
    private readonly AudioSource hurtDeath;
    /// <summary>
    /// Both lists keep the order of the sound set, and a clip that failed to load stays as null, so
    /// the indexes still fit the punches.
    /// </summary>
    private readonly List<AudioClip?> attackClips = [];
    private readonly List<AudioClip?> hurtClips = [];
    private AudioClip? deathClip;
    private AudioClip? winClip;
    private AudioClip? blockClip;

    public bool IsPaused { get; private set; }

    public FightingCharSounds(GameObject fighter)
    {
        // Audio sources already on the fighter are removed first, so a second instance on the same
        // object takes the place of the first one's sources.
        foreach (var old in fighter.GetComponents<AudioSource>())
            Keldra.Engine.Core.Object.Destroy(old);
        attack = GameUtils.AddSfxSource(fighter);
        hurtDeath = GameUtils.AddSfxSource(fighter);
    }

    public void InitCharEffects(FighterSoundSet set)
    {
        hurtClips.Clear();
        hurtClips.AddRange(set.Hurts.Select(Load));
        deathClip = Load(set.Death);
        attackClips.Clear();
        attackClips.AddRange(set.Attacks.Select(Load));
        winClip = Load(set.Win);
        blockClip = Load(set.Block);
    }

    public void PlayAttackSfx(int idx) => Play(() =>
    {
        if (idx < 0 || idx >= attackClips.Count)
            return;
        // A new punch cuts the whoosh of the one before.
        if (attack.isPlaying)
            attack.Stop();
        Start(attack, attackClips[idx]);
    });

    public void PlayHurtSfx(int idx) => Play(() =>
    {
        // A voice that finds the source busy is dropped, not queued.
        if (idx < 0 || idx >= hurtClips.Count || hurtDeath.isPlaying)
            return;
        Start(hurtDeath, hurtClips[idx]);
    });

    public void PlayBlockSfx() => Play(() =>
    {
        if (!hurtDeath.isPlaying)
            Start(hurtDeath, blockClip);
    });

    public void PlayDeathSfx() => Play(() => Cut(deathClip));

    public void PlayWinSfx() => Play(() => Cut(winClip));

    /// <summary>
    /// Pausing stops the running sounds for good: lifting the pause only lets new ones start.
    /// </summary>
    public void SetPaused(bool paused)
    {
        IsPaused = paused;
        if (paused)
            Stop();
    }

    /// <summary>
    /// Does not go through Play, so it works with the sound switched off or paused.
    /// </summary>
    public void Stop()
    {
        try
        {
            if (attack.isPlaying)
                attack.Stop();
            if (hurtDeath.isPlaying)
                hurtDeath.Stop();
        }
        catch (Exception ex)
        {
            // A source that is already gone has nothing left to stop.
            LogHelper.LogCaught(ex);
        }
    }

    private void Cut(AudioClip? clip)
    {
        // The old voice is stopped even when the new clip is missing, which then leaves silence.
        if (hurtDeath.isPlaying)
            hurtDeath.Stop();
        Start(hurtDeath, clip);
    }

    private void Play(Action play)
    {
        try
        {
            // Asked at each sound, so a change of the setting takes effect from the next one.
            if (!KDContext.Settings.IsSoundOn || IsPaused)
                return;
            play();
        }
        catch (Exception ex)
        {
            LogHelper.LogCaught(ex, "SFX ERROR");
        }
    }

    private static void Start(AudioSource source, AudioClip? clip)
    {
        if (clip == null)
            return;
        source.clip = clip;
        source.Play();
    }

    private static AudioClip? Load(string name) => Resources.Load<AudioClip>(GameUtils.SfxFolder + name);
}
