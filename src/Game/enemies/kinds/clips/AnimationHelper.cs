using Keldra.Engine.Animation;
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Controllers.Enemies;

/// <summary>
/// Lays the clips of an enemy or ally kind over its body's shared state machine: each slot's clip is looked up in
/// the kind's folder under "Animations/", and what a folder lacks keeps the shared clip. The finished list of a
/// kind and folder is built once a process and cached, so the second goblin of a map loads nothing.
/// </summary>
public static class AnimationHelper
{
    public const string Root = "Animations/";
    public const string EnemiesFolder = "Enemies/";
    public const string AlliesFolder = "Allies/";
    public const string SpellsFolder = "Spells/";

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

    /// <summary>Each castable spell's cast clip into the slot "Cast" and its place in the list, and its length into the spell.</summary>
    public static void SetupCastAnimationClips(CharBaseController controller, AnimationClipOverrides clipOverrides, string? baseFolder)
    {
        var spells = controller.Char?.GetSpellsCastableInGame();
        if (spells == null)
            return;
        for (int i = 0; i < spells.Count; i++)
        {
            var spell = spells[i];
            if (spell.IsPassive || string.IsNullOrEmpty(spell.CasterAnimation))
                continue;
            var clip = CastClip(controller, spell, baseFolder);
            if (clip == null)
            {
                LogHelper.LogDebug("No cast clip " + spell.CasterAnimation + " for " + controller.name);
                continue;
            }
            spell.CasterAnimationLength = clip.length;
            int slot = controller is EnemyController ? i : spell.ButtonBinding - 1;
            clipOverrides["Cast" + slot] = clip;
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
