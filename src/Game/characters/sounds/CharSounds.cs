/*
 * Builds a character's audio sources and voice clips in the constructor, then answers play calls
 * by picking a clip, often at random, and starting it on the source kept for that kind of sound.
 * One-shot calls go through Guarded, while Update drives the footsteps from the character's
 * velocity. InitWeaponEffects is not part of construction and has to be called separately before a
 * swing or shot can sound. If construction stops early, the sources stay null and the play methods
 * do nothing.
 */
using System.Globalization;
using System.Numerics;
using Keldra.Engine.Audio;
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Game.Scenes;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Controllers;

/// <summary>
/// A character's own sound sources and the clips it picks: footsteps (the hero only), weapon swings and shots,
/// attack, hurt and death voices, hit impacts, two spell channels and taunts. Nothing plays while sound is off
/// or the set is paused; a missing clip is skipped. The hero hears its own sounds flat, the others are placed.
/// </summary>
public class CharSounds
{
    public const string SfxFolder = "Sounds/Sfx/";
    public const string WeaponsFolder = "Sounds/Sfx/Weapons/";
    public const string StepsFolder = "Sounds/Sfx/Steps/";
    public const string ImpactFolder = "Sounds/Sfx/Impact/";
    public const string SpellsFolder = "Sounds/Sfx/Spells/";

    public AudioSource? steps;
    public AudioSource? hurtDeath;
    public AudioSource? impact1;
    public AudioSource? weapon;
    public AudioSource? spells1;
    public AudioSource? spells2;
    public AudioSource? others;
    public AudioSource? attack;
    public List<AudioClip> hurtClips = [];
    /// <summary>
    /// Only the count of death clips is kept; PlayDeathSfx builds the name from deathPrefix and a
    /// number from 1 to this count.
    /// </summary>
    public int deathVariants;
    public string deathPrefix = string.Empty;
    public string charFolder = string.Empty;
    public string tauntClipName = string.Empty;
    public List<AudioClip> attackClips = [];
    public List<AudioClip> weaponClips = [];
    public bool IsPaused;

    public CharSounds(CharBaseController controller)
    {
        if (GameScene.Instance == null)
            return;
        // Sources already on the object go first, so that those added below are its only ones; if
        // Char then proves null, the character is left with none.
        foreach (var source in controller.GetComponents<AudioSource>())
            Keldra.Engine.Core.Object.DestroyImmediate(source);
        if (controller.Char == null)
        {
            LogHelper.LogDebug("Char is not set when CharSounds is prepared!");
            return;
        }
        bool hero = controller.IsCharHero;
        weapon = AddAudioSource(controller, hero ? 0.7f : 0.6f);
        spells1 = AddAudioSource(controller, hero ? 1f : 0.7f);
        spells2 = AddAudioSource(controller, hero ? 1f : 0.7f);
        others = AddAudioSource(controller, hero ? 1f : 0.7f);
        attack = AddAudioSource(controller, hero ? 0.8f : 0.7f);
        hurtDeath = AddAudioSource(controller, hero ? 0.6f : 0.8f);
        impact1 = AddAudioSource(controller, hero ? 0.6f : 1f);
        if (hero)
            InitStepsEffects(controller);
        InitCharEffects(controller);
    }

    private static bool CanPlay => KDContext.Settings.IsSoundOn;

    /// <summary>A source on the character that waits to be played: flat for the hero, placed for the others.</summary>
    public static AudioSource AddAudioSource(CharBaseController controller, float volume)
    {
        var source = controller.gameObject.AddComponent<AudioSource>();
        source.playOnAwake = false;
        source.loop = false;
        source.volume = volume;
        if (controller.IsCharHero)
        {
            source.spatialBlend = 0f;
        }
        else
        {
            source.spatialBlend = 1f;
            source.minDistance = 10f;
            source.maxDistance = 100f;
        }
        return source;
    }

    public void InitStepsEffects(CharBaseController controller)
    {
        steps = AddAudioSource(controller, 0.55f);
        // AddAudioSource turns looping off, so it is switched on after that call; Update starts
        // and stops this loop.
        steps.loop = true;
        string name = controller.Char?.SfxSteps ?? string.Empty;
        if (name.Length == 0)
        {
            LogHelper.LogDebug("Steps SFX not set for controller: " + controller.name);
            return;
        }
        steps.clip = Load(StepsFolder + name);
        if (steps.clip == null)
            LogHelper.LogDebug("Steps SFX not found: " + name);
    }

    /// <summary>
    /// Needs controller.Char to be set, which the constructor checks before calling. The folder
    /// chosen here is used again by later death and taunt calls.
    /// </summary>
    public void InitCharEffects(CharBaseController controller)
    {
        var c = controller.Char!;
        tauntClipName = c.SfxTaunt ?? string.Empty;
        // The tutorial hero gets no attack, hurt or death voice: empty lists and a count of zero
        // make those play methods pass over it.
        if (KDContext.IsTutorial && controller.IsCharHero)
        {
            attackClips = [];
            hurtClips = [];
            deathVariants = 0;
            return;
        }
        charFolder = controller.IsCharHero ? "Hero" : controller.IsCharAlly ? "Ally" : "Enemies";
        string folder = SfxFolder + charFolder + "/";
        attackClips = !string.IsNullOrEmpty(c.SfxAttackName) && c.SfxAttackName != "NA" ? Numbered(folder + c.SfxAttackName) : [];
        hurtClips = c.SfxHurtName != "NA" ? Numbered(folder + c.SfxHurtName) : [];
        if (c.SfxHurtName != "NA" && hurtClips.Count == 0)
            LogHelper.LogDebug("There are no Hurt SFX clips for folder: " + charFolder + "/" + c.SfxHurtName);
        deathPrefix = c.SfxDeathName ?? string.Empty;
        deathVariants = 0;
        if (deathPrefix != "NA")
        {
            // Counts up from 1 until a clip is missing, so the numbers must have no gap: with
            // clips 1, 2 and 4 the count is 2 and clip 4 is not used. Numbered stops in the same
            // way.
            while (Load(folder + deathPrefix + Number(deathVariants + 1)) != null)
                deathVariants++;
            if (deathVariants == 0)
                LogHelper.LogDebug("There are no Death SFX clips for folder: " + charFolder + "/" + deathPrefix);
        }
    }

    /// <summary>One clip per attack option that has a sound kind; an option without one shifts the later clips down.</summary>
    public void InitWeaponEffects(CharBaseController controller)
    {
        // The list starts afresh at each call, so a change of weapon leaves no clips of the
        // earlier one, even when the method returns early.
        weaponClips = [];
        if (GameScene.Instance == null || controller.animations == null || controller.Char?.Weapon is not { } weaponCard)
            return;
        for (int option = 0; option < controller.MaxAttackOptions; option++)
        {
            string kind = controller.animations.GetSfx(option, weaponCard.IsRanged);
            if (kind.Length == 0 || kind == "NA")
                continue;
            var clip = Load(WeaponsFolder + kind);
            if (clip != null)
                weaponClips.Add(clip);
            else
                LogHelper.LogDebug("Weapons SFX not found: " + kind);
        }
    }

    /// <summary>The footsteps loop runs while the character moves sideways or forwards.</summary>
    public void Update(Vector3 velocity)
    {
        if (steps == null || !CanPlay || IsPaused)
            return;
        // Vertical speed is not looked at, so a straight fall or jump counts as standing still.
        // The isPlaying tests keep a running loop from being restarted on each call.
        if (velocity.X != 0f || velocity.Z != 0f)
        {
            if (!steps.isPlaying)
                steps.Play();
        }
        else if (steps.isPlaying)
        {
            steps.Stop();
        }
    }

    public void StopStepsSounds() => StopIfPlaying(steps);

    /// <summary>Stops every source but the attack voice.</summary>
    public void Stop()
    {
        StopIfPlaying(steps);
        StopIfPlaying(hurtDeath);
        StopIfPlaying(impact1);
        StopIfPlaying(weapon);
        StopIfPlaying(spells1);
        StopIfPlaying(spells2);
        StopIfPlaying(others);
    }

    /// <summary>
    /// Sounds cut off by a pause do not resume; only the footsteps return, started by the next
    /// Update that sees movement.
    /// </summary>
    public void SetPaused(bool paused)
    {
        IsPaused = paused;
        if (paused)
            Stop();
    }

    public void PlayAttackSfx(int attackOption, bool isRanged) => Guarded(() =>
    {
        if (weapon != null && weaponClips.Count > 0)
        {
            StopIfPlaying(weapon);
            // An option outside the list falls back to the first clip. With sound kinds for
            // options 0 and 2 only, the list holds two clips: option 1 plays the second, option 2
            // the first.
            weapon.clip = attackOption >= 0 && attackOption < weaponClips.Count ? weaponClips[attackOption] : weaponClips[0];
            weapon.Play();
        }
        // Next(101) gives 0 to 100, so 31 of 101 draws pass, about 31%. A voice still sounding is
        // left to finish.
        if (attack != null && attackClips.Count > 0 && KDGameContext.Rnd.Next(101) <= 30 && !attack.isPlaying)
        {
            attack.clip = attackClips[KDGameContext.Rnd.Next(attackClips.Count)];
            attack.Play();
        }
    });

    /// <summary>A "*" in the name stands for the caster's sex; the second channel takes over while the first plays.</summary>
    public void PlaySpellSfx(string? sfxName, bool isFemale) => Guarded(() =>
    {
        if (string.IsNullOrEmpty(sfxName))
            return;
        string name = sfxName.Replace("*", isFemale ? "F" : "M", StringComparison.Ordinal);
        // With both channels busy the second is chosen, cut off and reused, while the first plays
        // on.
        var source = spells1 != null && spells1.isPlaying ? spells2 : spells1;
        if (source == null)
            return;
        StopIfPlaying(source);
        var clip = Load(SpellsFolder + name);
        if (clip == null)
        {
            LogHelper.LogDebug("SPELLS CLIP NOT FOUND: " + name);
            return;
        }
        source.clip = clip;
        source.Play();
    });

    public void PlayHurtSfx() => Guarded(() =>
    {
        // Hurt and death share one source, so a hurt sound does not cut in on a death cry or on
        // another hurt; the random draw is made only when the source is free.
        if (hurtDeath != null && hurtClips.Count > 0 && !hurtDeath.isPlaying && KDGameContext.RndPct(70))
        {
            hurtDeath.clip = hurtClips[KDGameContext.Rnd.Next(hurtClips.Count)];
            hurtDeath.Play();
        }
    });

    public void PlayImpactSfx(bool isRanged, bool isDeath) => Guarded(() =>
    {
        if (impact1 == null)
            return;
        // The upper bound of Next is exclusive: a ranged death draws 1 to 3, any other death 1 to
        // 5, a ranged hit 1 or 2, any other hit 1 to 6.
        string name = isDeath
            ? isRanged ? "Stab_Death" + Number(KDGameContext.Rnd.Next(1, 4)) : "Impact_Death" + Number(KDGameContext.Rnd.Next(1, 6))
            : isRanged ? "Stab_Hit" + Number(KDGameContext.Rnd.Next(1, 3)) : "Impact_Hit" + Number(KDGameContext.Rnd.Next(1, 7));
        StopIfPlaying(impact1);
        // A draw that matches the clip already in the source saves the load. If a load fails, the
        // earlier clip stays and is played instead; only a source without a clip stays silent.
        if (impact1.clip == null || impact1.clip.name != name)
        {
            var clip = Load(ImpactFolder + name);
            if (clip != null)
                impact1.clip = clip;
            else
                LogHelper.LogDebug("IMPACT CLIP NOT FOUND: " + name);
        }
        if (impact1.clip != null)
            impact1.Play();
    });

    public void PlayDeathSfx() => Guarded(() =>
    {
        if (hurtDeath == null || deathVariants <= 0)
            return;
        // Unlike a hurt sound, a death cuts off whatever the shared source is playing. With three
        // variants, Next(1, 4) draws 1, 2 or 3.
        StopIfPlaying(hurtDeath);
        hurtDeath.clip = Load(SfxFolder + charFolder + "/" + deathPrefix + Number(KDGameContext.Rnd.Next(1, deathVariants + 1)));
        hurtDeath.Play();
    });

    public void PlayTauntSfx() => Guarded(() =>
    {
        if (others == null || tauntClipName.Length == 0)
            return;
        StopIfPlaying(others);
        var clip = Load(SfxFolder + charFolder + "/" + tauntClipName);
        if (clip == null)
            return;
        others.clip = clip;
        others.Play();
    });

    /// <summary>
    /// Reads the sound setting and the pause at the time of the call, and logs what the play action
    /// throws, so that a sound failure does not reach the caller.
    /// </summary>
    private void Guarded(Action play)
    {
        if (!CanPlay || IsPaused)
            return;
        try
        {
            play();
        }
        catch (Exception ex)
        {
            LogHelper.LogCaught(ex, "SFX ERROR");
        }
    }

    private List<AudioClip> Numbered(string prefix)
    {
        var found = new List<AudioClip>();
        for (int n = 1; Load(prefix + Number(n)) is { } clip; n++)
            found.Add(clip);
        return found;
    }

    private static void StopIfPlaying(AudioSource? source)
    {
        if (source != null && source.isPlaying)
            source.Stop();
    }

    /// <summary>Through the map's clip cache, which keeps what it found.</summary>
    private static AudioClip? Load(string path)
    {
        var pool = GameScene.Instance != null ? GameScene.Instance.Pool : null;
        return pool != null ? pool.GetAudioClip(path) : Resources.Load<AudioClip>(path);
    }

    /// <summary>
    /// The number becomes part of a clip path, so it is written the same way under every culture.
    /// </summary>
    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
