using System.Numerics;
using Keldra.Engine.Audio;
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Content;
using Vantor.KeldraARPG1.Controllers.Weapon;
using Keldra.Engine.Rendering;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Items.Base;
using Object = Keldra.Engine.Core.Object;
using Vantor.KeldraARPG1.Utilities;

namespace Assets.Scripts;

/// <summary>
/// The map's pool of hit effects and impact sounds, so that a fight neither loads nor makes objects: blood
/// splats and blood effects made ahead as inactive copies under "ITEMS", handed out by activating a free copy
/// (a new one when all are busy, kept afterwards) and taken back by deactivating it, at once or after a delay of
/// game time; and sound clips kept by path.
/// </summary>
public partial class PoolManager : CoroutineBehavior, IEffectReturn
{
    public const string ContainerName = "ITEMS";
    public const string HitFolder = "Particles/Hit/";
    public const string ImpactFolder = "Sounds/Sfx/Impact/";

    /// <summary>The splats and effects made ahead: name, copies.</summary>
    public static readonly (string Name, int Copies)[] Splats =
        [("BloodSplat1", 3), ("BloodSplat2", 3), ("BloodSplat3", 3), ("BloodSplat4", 3), ("BloodSplat5", 3), ("BloodSplat6", 3)];

    public static readonly (string Name, int Copies)[] Effects = [("BloodEffect1", 8), ("BloodExplosion1", 6), ("HitEffectBlood1", 8)];

    /// <summary>The impact clips loaded ahead: each base followed by 1 to its count.</summary>
    public static readonly (string Name, int Count)[] ImpactClips = [("Stab_Death", 3), ("Impact_Death", 5), ("Stab_Hit", 2), ("Impact_Hit", 6)];

    public Transform? Container;
    public Dictionary<string, List<GameObject>> bloodSplats = [];
    public Dictionary<string, List<GameObject>> bloodEffects = [];
    public Dictionary<string, AudioClip> clips = [];

    /// <summary>
    /// Copies of the fight's other templates (projectiles, their explosions), by template and the look it carries
    /// (a projectile's particles, none for an effect): a copy is free while it is switched off itself.
    /// </summary>
    public Dictionary<(GameObject Template, GameObject? Look), List<GameObject>> templateCopies = [];

    /// <summary>
    /// Builds the pool anew, dropping every copy and clip of an earlier build: the hit effects unless skipped or
    /// blood is switched off, the impact clips when sound is on. A failure keeps what was built up to then.
    /// </summary>
    public void InitalizePool(bool skipHitEffects)
    {
        try
        {
            if (Container != null)
                Destroy(Container.gameObject);
            bloodSplats = [];
            bloodEffects = [];
            clips = [];
            templateCopies = [];
            var items = new GameObject(ContainerName);
            items.transform.SetParent(transform, false);
            Container = items.transform;
            if (!skipHitEffects && !KDContext.Settings.IsBloodDisabled)
            {
                InitBloodSplats();
                InitBloodEffects();
            }
            if (KDContext.Settings.IsSoundOn)
                PreloadAudioClips();
        }
        catch (Exception ex)
        {
            // The pool fills itself on demand.
            LogHelper.LogCaught(ex);
        }
    }

    public void InitBloodSplats()
    {
        try
        {
            foreach (var (name, copies) in Splats)
                AddPooledItems(bloodSplats, HitFolder, name, copies);
        }
        catch (Exception ex)
        {
            // The names filled so far stay.
            LogHelper.LogCaught(ex);
        }
    }

    public void InitBloodEffects()
    {
        try
        {
            foreach (var (name, copies) in Effects)
                AddPooledItems(bloodEffects, HitFolder, name, copies);
        }
        catch (Exception ex)
        {
            // The names filled so far stay.
            LogHelper.LogCaught(ex);
        }
    }

    public void PreloadAudioClips()
    {
        foreach (var (name, count) in ImpactClips)
        {
            for (int n = 1; n <= count; n++)
                GetAudioClip(ImpactFolder + name + n);
        }
    }

    /// <summary>Makes the copies of the template folder + name, inactive under the container; a missing template throws.</summary>
    public void AddPooledItems(Dictionary<string, List<GameObject>> pool, string folder, string effectName, int objectsCount)
    {
        var template = LevelPrefabs.Load(folder + effectName) ?? throw new InvalidOperationException("No template " + folder + effectName);
        var copies = new List<GameObject>(objectsCount);
        for (int i = 0; i < objectsCount; i++)
        {
            var copy = Object.Instantiate(template, Container);
            copy.SetActive(false);
            copies.Add(copy);
        }
        pool[effectName] = copies;
    }

    public GameObject? GetBloodSplat(string folder, string effectName) => GetPooledItem(bloodSplats ??= [], folder, effectName);

    public GameObject? GetBloodEffect(string folder, string effectName) => GetPooledItem(bloodEffects ??= [], folder, effectName);

    /// <summary>The first free copy of the name, else a new one added to the pool; active. None when there is no template.</summary>
    public GameObject? GetPooledItem(Dictionary<string, List<GameObject>> pooledItems, string folder, string effectName)
    {
        if (!pooledItems.TryGetValue(effectName, out var copies))
            pooledItems[effectName] = copies = [];
        GameObject? free = null;
        foreach (var copy in copies)
        {
            if (copy != null && !copy.activeInHierarchy)
            {
                free = copy;
                break;
            }
        }
        if (free == null)
        {
            if (LevelPrefabs.Load(folder + effectName) is not { } template)
                return null;
            free = Object.Instantiate(template, Container);
            copies.Add(free);
        }
        free.SetActive(true);
        return free;
    }

    /// <summary>
    /// A free copy of the template (that last carried <paramref name="look"/>) placed, turned and put under the
    /// parent, then switched on; a new copy when every one is in use (kept afterwards). A copy destroyed by
    /// someone else is dropped.
    /// </summary>
    public GameObject TakeCopy(GameObject template, GameObject? look, Vector3 position, Quaternion rotation, Transform? parent)
    {
        if (!templateCopies.TryGetValue((template, look), out var copies))
            templateCopies[(template, look)] = copies = [];
        for (int i = copies.Count - 1; i >= 0; i--)
        {
            var copy = copies[i];
            if (copy == null)
            {
                copies.RemoveAt(i);
                continue;
            }
            if (copy.activeSelf)
                continue;
            copy.transform.SetParent(parent, false);
            copy.transform.SetPositionAndRotation(position, rotation);
            copy.GetComponentsInChildren(true, ParticlesFound);
            foreach (var system in ParticlesFound)
                system.Clear(false);
            ParticlesFound.Clear();
            copy.SetActive(true);
            return copy;
        }
        var made = Object.Instantiate(template, position, rotation, parent);
        copies.Add(made);
        return made;
    }

    /// <summary>The most copies of one template (and look) the pool makes ahead.</summary>
    public const int MaxStock = 12;

    /// <summary>
    /// Makes up to <paramref name="copies"/> more free copies of the template ahead of the fight, the pool then
    /// holding at most <see cref="MaxStock"/> of it; a projectile's copy is made wearing the look.
    /// </summary>
    public void Stock(GameObject template, GameObject? look, int copies)
    {
        if (!templateCopies.TryGetValue((template, look), out var made))
            templateCopies[(template, look)] = made = [];
        for (int i = 0; i < copies && made.Count < MaxStock; i++)
        {
            var copy = Object.Instantiate(template, Container);
            if (look != null && copy.GetComponent<ProjectileController>() is { } projectile)
                projectile.ShowVisual(look);
            copy.SetActive(false);
            made.Add(copy);
        }
    }

    /// <summary>Switches a copy off and keeps it under the pool until it is taken again.</summary>
    public void ReturnCopy(GameObject copy)
    {
        copy.SetActive(false);
        copy.transform.SetParent(Container, false);
    }

    void IEffectReturn.Return(GameObject effect) => ReturnCopy(effect);

    /// <summary>
    /// An effect that removes itself after its time, from the pool: it comes back here when its time is up. One
    /// without a timer is a copy of its own, which whoever shows it ends.
    /// </summary>
    public GameObject TakeTimedEffect(GameObject template, Vector3 position, Quaternion rotation, Transform? parent)
    {
        if (template.GetComponent<DestroyTimed>() == null)
            return Object.Instantiate(template, position, rotation, parent);
        var effect = TakeCopy(template, null, position, rotation, parent);
        if (effect.GetComponent<DestroyTimed>() is { } timer)
            timer.ReturnTo = this;
        return effect;
    }

    private static readonly List<ParticleSystem> ParticlesFound = [];

    /// <summary>The clip at the path, kept once found; a missing clip is looked up again next time.</summary>
    public AudioClip? GetAudioClip(string path)
    {
        if (clips.TryGetValue(path, out var kept) && kept != null)
            return kept;
        var clip = Resources.Load<AudioClip>(path);
        if (clip != null)
            clips[path] = clip;
        return clip;
    }

    /// <summary>Takes a copy back at once.</summary>
    public static void DestroyFromPool(GameObject? obj)
    {
        if (obj != null)
            obj.SetActive(false);
    }

    /// <summary>Takes a copy back after <paramref name="delay"/> seconds of game time, through a routine that outlasts a paused map.</summary>
    public void DestroyFromPool(GameObject? obj, float delay)
    {
        DelayedReturn? free = null;
        foreach (var kept in delayedReturns)
        {
            if (!kept.Pausable.IsAlive && IsFree(kept.Pausable))
            {
                free = kept;
                break;
            }
        }
        if (free == null)
        {
            free = new DelayedReturn();
            delayedReturns.Add(free);
        }
        StartPausableCoroutine(free.Set(obj, delay).Pausable);
    }
}
