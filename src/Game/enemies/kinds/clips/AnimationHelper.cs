using Keldra.Engine.Animation;
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Game.Controllers.Player;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Controllers.Enemies;

/// <summary>
/// Lays the clips of an enemy or ally kind over its body's shared state machine: each slot's clip is looked up in
/// the kind's folder under "Animations/", and what a folder lacks keeps the shared clip. The finished list of a
/// kind and folder is built once a process and cached, so the second goblin of a map loads nothing. The hero's
/// clips come from "Hero/" and the primary weapon's animation category, "Unarmed" with empty hands.
/// </summary>
public static class AnimationHelper
{
    public const string Root = "Animations/";
    public const string EnemiesFolder = "Enemies/";
    public const string AlliesFolder = "Allies/";
    public const string SpellsFolder = "Spells/";
    public const string HeroFolder = "Hero";
    public const string UnarmedFolder = "Unarmed";

    public static readonly Dictionary<string, AnimationClipOverrides> CachedClips = new(StringComparer.Ordinal);

    public static void ClearCache() => CachedClips.Clear();

    public static void CacheClips(EnemyController controller, string folder, AnimationClipOverrides anims)
        => CachedClips.TryAdd(CacheKey(controller, folder), anims);

    public static AnimationClipOverrides? GetClipsFromCache(EnemyController controller, string folder)
        => CachedClips.GetValueOrDefault(CacheKey(controller, folder));

    private static string CacheKey(EnemyController controller, string folder) => controller.CacheKey + "_" + folder;

    /// <summary>The shared state machine under any stack of override layers.</summary>
    public static RuntimeAnimatorController? GetEffectiveController(Animator animator)
    {
        var controller = animator.runtimeAnimatorController;
        while (controller is AnimatorOverrideController over)
            controller = over.runtimeAnimatorController;
        return controller;
    }

    public static void SetupAnimationClips(EnemyController controller, string folder) => SetupAnimationClips(controller, folder, "", false);

    public static void SetupAnimationClips(EnemyController controller, string folder, string baseFolder) => SetupAnimationClips(controller, folder, baseFolder, false);

    /// <summary>
    /// A new override layer over the shared clips, or with <paramref name="extendCurrentController"/> the layer
    /// already set, takes the clips of the kind's folder (or <paramref name="baseFolder"/>'s) and its
    /// <paramref name="folder"/>; the attack timing is then read again from the result.
    /// </summary>
    public static void SetupAnimationClips(EnemyController controller, string folder, string baseFolder, bool extendCurrentController)
    {
        var animator = controller.mainAnimator;
        if (animator == null)
            return;
        AnimatorOverrideController over;
        if (extendCurrentController && animator.runtimeAnimatorController is AnimatorOverrideController current)
            over = current;
        else if (GetEffectiveController(animator) is { } shared)
            over = new AnimatorOverrideController(shared);
        else
            return;
        animator.runtimeAnimatorController = over;
        var list = GetClipsFromCache(controller, folder);
        if (list == null)
        {
            string kindFolder = (controller is AllyController ? AlliesFolder : EnemiesFolder)
                + (string.IsNullOrEmpty(baseFolder) ? controller.CacheKey : baseFolder);
            list = SetupAnimationClips(over, kindFolder, folder, null, false, controller.AnimUseWalkAsRun, controller.AnimUseIdleAsStun);
            SetupCastAnimationClips(controller, list, baseFolder);
            CacheClips(controller, folder, list);
        }
        else
            SetCastLengths(controller, baseFolder);
        over.ApplyOverrides(list);
        controller.InitAnimations();
    }

    /// <summary>
    /// The override layer's pairs with each slot's clip from "Animations/" <paramref name="baseFolder"/>
    /// [/<paramref name="folder"/>]/slot ("Stunned" from "Idle" and "Run" from "Walk" when asked); a clip not
    /// found is written as none only with <paramref name="overrideIfNull"/>. Nothing is applied here.
    /// </summary>
    public static AnimationClipOverrides SetupAnimationClips(AnimatorOverrideController overrideController, string baseFolder, string folder,
        string? defaultFolder, bool overrideIfNull, bool useWalkAsRun, bool useIdleAsStun)
    {
        var list = new AnimationClipOverrides(overrideController.overridesCount);
        overrideController.GetOverrides(list);
        string path = Root + baseFolder + (string.IsNullOrEmpty(folder) ? "" : "/" + folder) + "/";
        for (int i = 0; i < list.Count; i++)
        {
            string name = list[i].Key.name;
            string file = useIdleAsStun && name == "Stunned" ? "Idle" : useWalkAsRun && name == "Run" ? "Walk" : name;
            var clip = Resources.Load<AnimationClip>(path + file);
            if (clip != null || overrideIfNull)
                list[i] = new KeyValuePair<AnimationClip, AnimationClip?>(list[i].Key, clip);
        }
        return list;
    }

    /// <summary>The equipment's clip set below <paramref name="baseFolder"/>: its animation category, "Unarmed" for none.</summary>
    public static AnimationClipOverrides SetupAnimationClips(AnimatorOverrideController overrideController, string baseFolder, GameCardEquipment? equip,
        string? defaultFolder, bool overrideIfNull)
        => SetupAnimationClips(overrideController, baseFolder, WeaponFolder(equip), defaultFolder, overrideIfNull, false, false);

    private static string WeaponFolder(GameCardEquipment? equip)
        => equip == null || string.IsNullOrEmpty(equip.AnimationCategory) ? UnarmedFolder : equip.AnimationCategory;

    /// <summary>
    /// Every animator of the hero in play takes the primary weapon's clips over the shared ones, or the unarmed
    /// set with empty hands, so no slot keeps a weapon put away; the spells' cast clips go by their buttons. The
    /// attack timing is then read from the result. Hero lists are rebuilt at every equipment change.
    /// </summary>
    public static void SetupAnimationClips(HeroController controller)
    {
        var equip = controller.Hero?.GetCurrentEquipment(KDConsts.EquipSlots.WeaponPrimary);
        AnimatorOverrideController? main = null;
        foreach (var animator in controller.animators)
        {
            var over = OverrideLayer(animator);
            if (over == null)
                continue;
            var list = SetupAnimationClips(over, HeroFolder, equip, null, true);
            SetupCastAnimationClips(controller, list, null);
            over.ApplyOverrides(list);
            main ??= over;
        }
        controller.InitAnimations(main ?? (controller.mainAnimator != null ? controller.mainAnimator.runtimeAnimatorController : null), equip);
    }

    /// <summary>The menu's figure of the hero takes the primary weapon's clips, or the unarmed set; no cast clips.</summary>
    public static void SetupAnimationClips(HeroDisplayController controller)
    {
        var equip = controller.Hero?.GetCurrentEquipment(KDConsts.EquipSlots.WeaponPrimary);
        foreach (var animator in controller.animators)
        {
            if (OverrideLayer(animator) is { } over)
                over.ApplyOverrides(SetupAnimationClips(over, HeroFolder, equip, null, true));
        }
    }

    /// <summary>The animator's override layer, made over its controller when it has none yet.</summary>
    private static AnimatorOverrideController? OverrideLayer(Animator animator)
    {
        if (animator.runtimeAnimatorController is AnimatorOverrideController current)
            return current;
        if (animator.runtimeAnimatorController is not { } shared)
            return null;
        var over = new AnimatorOverrideController(shared);
        animator.runtimeAnimatorController = over;
        return over;
    }

    /// <summary>Each castable spell's cast clip into the slot "Cast" and its place in the list, and its length into the spell.</summary>
    public static void SetupCastAnimationClips(CharBaseController controller, AnimationClipOverrides clipOverrides, string? baseFolder)
    {
        foreach (var (spell, slot) in CastSlots(controller))
        {
            var clip = CastClip(controller, spell, baseFolder);
            if (clip == null)
            {
                LogHelper.LogDebug("No cast clip " + spell.CasterAnimation + " for " + controller.name);
                continue;
            }
            spell.CasterAnimationLength = clip.length;
            clipOverrides["Cast" + slot] = clip;
        }
    }

    /// <summary>
    /// A later character of a cached kind applies the first one's clips but holds spell cards of its own: they take
    /// the lengths of the same cast clips (already loaded), so its casts are timed like the first one's.
    /// </summary>
    private static void SetCastLengths(CharBaseController controller, string? baseFolder)
    {
        foreach (var (spell, _) in CastSlots(controller))
        {
            if (CastClip(controller, spell, baseFolder) is { } clip)
                spell.CasterAnimationLength = clip.length;
        }
    }

    /// <summary>The castable, not passive spells with a cast clip name, each with its cast slot: its place for an enemy, its button for the hero.</summary>
    private static IEnumerable<(GameCardSpell Spell, int Slot)> CastSlots(CharBaseController controller)
    {
        var spells = controller.Char?.GetSpellsCastableInGame();
        if (spells == null)
            yield break;
        for (int i = 0; i < spells.Count; i++)
        {
            var spell = spells[i];
            if (!spell.IsPassive && !string.IsNullOrEmpty(spell.CasterAnimation))
                yield return (spell, controller is EnemyController ? i : spell.ButtonBinding - 1);
        }
    }

    private static AnimationClip? CastClip(CharBaseController controller, GameCardSpell spell, string? baseFolder)
    {
        AnimationClip? clip = null;
        if (controller is EnemyController enemy && enemy.Enemy != null)
        {
            string kind = string.IsNullOrEmpty(baseFolder) ? enemy.Enemy.EnemyType.ToString() : baseFolder;
            clip = Resources.Load<AnimationClip>(Root + EnemiesFolder + kind + "/" + spell.CasterAnimation);
        }
        return clip ?? Resources.Load<AnimationClip>(Root + SpellsFolder + spell.CasterAnimation);
    }
}
