/*
 * Plays the rider's sounds through audio sources it puts on the rider object, one per clip.
 * Register has to run before the constructor, which loads the clips by the paths registered there.
 * Update takes the rider's gait and keeps the hoof loop in step with it, while the Play methods
 * start single sounds. Errors during setup are logged and not thrown, so a source can be null and
 * is checked before use.
 */
using Keldra.Engine.Audio;
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Modes.Runner;

/// <summary>The rider's five sounds: the hoof loop, the coin, the death, the success and the completion.</summary>
public class HorseCharSounds
{
    public const string Folder = "Sounds/Sfx/Horse/";
    public const string StepsClip = Folder + "horse_steps";
    public const string DeathClip = Folder + "horse_dead";
    public const string SuccessClip = Folder + "horse_success";
    public const string CoinClip = Folder + "horse_coin";
    public const string CompleteClip = Folder + "horse_complete";
    public const float SprintPitch = 1.08f;

    public AudioSource? steps;
    public AudioSource? death;
    public AudioSource? success;
    public AudioSource? coin;
    public AudioSource? complete;
    /// <summary>
    /// The gait whose pitch the hoof loop has now; Update compares against it, so the pitch is
    /// written on a change and not on each call.
    /// </summary>
    public bool stepsIsSprinting;
    public bool IsPaused;

    public static void Register()
    {
        SoundSynth.Register(StepsClip, new SoundKind(SoundCategory.Steps, SoundVariety.Hoofs));
        SoundSynth.Register(DeathClip, new SoundKind(SoundCategory.Impact, SoundVariety.Smash));
        SoundSynth.Register(SuccessClip, new SoundKind(SoundCategory.Interface, SoundVariety.Chime));
        SoundSynth.Register(CoinClip, SoundCategory.Coin);
        SoundSynth.Register(CompleteClip, new SoundKind(SoundCategory.Interface, SoundVariety.Rise));
    }

    public HorseCharSounds(GameObject rider)
    {
        try
        {
            // Clears the sources of an earlier set so they don't pile up. It takes any AudioSource
            // on the rider, so other sounds must not be put on that object beforehand.
            foreach (var old in rider.GetComponents<AudioSource>())
                Keldra.Engine.Core.Object.Destroy(old);
            steps = Source(rider, StepsClip, 0.7f);
            steps.loop = true;
            death = Source(rider, DeathClip, 1f);
            success = Source(rider, SuccessClip, 1f);
            coin = Source(rider, CoinClip, 0.8f);
            complete = Source(rider, CompleteClip, 0.8f);
        }
        catch (Exception ex)
        {
            // Sources not reached before the failure stay null: if the coin's setup throws, the
            // hooves, death and success still play.
            LogHelper.LogCaught(ex, "SFX ERROR");
        }
    }

    private static AudioSource Source(GameObject rider, string clip, float volume)
    {
        var source = rider.AddComponent<AudioSource>();
        source.spatialBlend = 0f;
        source.playOnAwake = false;
        source.loop = false;
        source.volume = volume;
        source.clip = Resources.Load<AudioClip>(clip);
        return source;
    }

    /// <summary>
    /// Missing settings count as sound off.
    /// </summary>
    private static bool SoundOn => KDContext.Settings?.IsSoundOn ?? false;

    public void Update(bool isMoving, bool isSprinting)
    {
        try
        {
            // When one of these stops holding, for instance when sound is switched off in
            // mid-ride, the else branch stops the loop.
            if (SoundOn && !IsPaused && steps != null && isMoving)
            {
                if (isSprinting != stepsIsSprinting)
                {
                    steps.pitch = isSprinting ? SprintPitch : 1f;
                    stepsIsSprinting = isSprinting;
                }
                if (!steps.isPlaying)
                    steps.Play();
            }
            else if (steps != null && steps.isPlaying)
                steps.Stop();
        }
        catch (Exception ex)
        {
            LogHelper.LogCaught(ex, "SFX ERROR");
        }
    }

    public void Play(AudioSource? source, bool force)
    {
        if (!SoundOn || IsPaused || source == null)
            return;
        // Unforced, a sound that is still playing runs to its end. Coins force a restart, so one
        // taken right after another is heard too.
        if (force || !source.isPlaying)
            source.Play();
    }

    public void PlayDeathSfx() => Play(death, false);

    public void PlaySuccessSfx() => Play(success, false);

    public void PlayCoinSfx() => Play(coin, true);

    /// <summary>Plays while the set is paused too: the result panel opens on a paused run.</summary>
    public void PlayCompleteSfx()
    {
        if (SoundOn && complete != null)
            complete.Play();
    }

    /// <summary>
    /// Pausing cuts off what is playing, the completion sound included, so PlayCompleteSfx has to
    /// come after SetPaused(true) to be heard. Resuming restarts nothing itself: the hoof loop
    /// returns with the next Update that reports movement.
    /// </summary>
    public void SetPaused(bool paused)
    {
        IsPaused = paused;
        if (paused)
            Stop();
    }

    public void Stop()
    {
        foreach (var source in new[] { steps, death, success, coin, complete })
        {
            // Guarded one by one, so a source that throws doesn't keep the rest from being
            // stopped.
            try
            {
                if (source != null && source.isPlaying)
                    source.Stop();
            }
            catch (Exception ex)
            {
                // A source torn down with the scene has nothing left to stop.
                LogHelper.LogCaught(ex);
            }
        }
    }
}
