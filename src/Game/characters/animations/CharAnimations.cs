using System.Globalization;
using System.Numerics;
using Keldra.Engine.Animation;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Controllers;

/// <summary>
/// A character's attack timing table: the own length of every clip of its animator, the wanted length of each
/// attack, the weapon trail's sweep and offset and the weapon sound kind. Every miss is logged and replaced by
/// a usable value (1 second, "RL", no sound), so an attack always plays.
/// </summary>
public class CharAnimations
{
    public static readonly string[] MeleeAnimations = ["Attack1", "Attack2", "Attack3", "Attack4"];
    public static readonly string[] RangedAnimations = ["AttackRange1", "AttackRange2", "AttackRange3"];

    private static readonly string[] EnemyTargetAnimations = ["Attack1", "Attack2", "Attack3", "AttackRange1", "AttackRange2", "AttackRange3"];

    public Dictionary<string, float> BaseLengths = [];
    public Dictionary<string, float> TargetLengths = [];
    public Dictionary<string, string> TrailDirections = [];
    public Dictionary<string, Vector3> TrailOffsets = [];
    public Dictionary<string, string> SfxTypes = [];

    /// <summary>The clips of the controller after its overrides, in its order; the first clip of a name wins.</summary>
    public void InitBaseLengths(RuntimeAnimatorController? controller)
    {
        BaseLengths = [];
        if (controller == null)
            return;
        foreach (var clip in controller.animationClips)
        {
            if (clip != null && clip.length > 0f)
                BaseLengths.TryAdd(clip.name, clip.length);
        }
    }

    public void InitEquipmentParams(GameCardEquipment? equip)
    {
        ClearTables();
        if (equip == null)
            return;
        foreach (var entry in WeaponAnimationTable.For(equip.AnimationCategory))
        {
            TargetLengths[entry.Animation] = entry.TargetLength;
            if (entry.Trail.Length > 0)
                TrailDirections[entry.Animation] = entry.Trail;
            if (entry.Sfx.Length > 0)
                SfxTypes[entry.Animation] = entry.Sfx;
            if (entry.TrailOffset != Vector3.Zero)
                TrailOffsets[entry.Animation] = entry.TrailOffset;
        }
    }

    public void InitEnemyParams(Enemy enemy)
    {
        ClearTables();
        foreach (var animation in EnemyTargetAnimations)
            AddEnemyTargetLength(TargetLengths, enemy, animation);
        AddEnemyTrailDirection(TrailDirections, enemy, "Attack1", "RL");
        AddEnemyTrailDirection(TrailDirections, enemy, "Attack2", "LR_UD");
        AddEnemyTrailDirection(TrailDirections, enemy, "Attack3", "LR");
        AddEnemyWeaponSfx(SfxTypes, enemy, "Attack1", "Short1");
        AddEnemyWeaponSfx(SfxTypes, enemy, "Attack2", "Short2");
        AddEnemyWeaponSfx(SfxTypes, enemy, "Attack3", "Short3");
        foreach (var animation in RangedAnimations)
            AddEnemyWeaponSfx(SfxTypes, enemy, animation, "Bow2");
    }

    public void Init(RuntimeAnimatorController? controller, Enemy enemy)
    {
        InitBaseLengths(controller);
        InitEnemyParams(enemy);
    }

    public void Init(RuntimeAnimatorController? controller, GameCardEquipment? equip)
    {
        InitBaseLengths(controller);
        InitEquipmentParams(equip);
    }

    /// <summary>The record's own length, else the clip's, else 1 with an error line.</summary>
    public void AddEnemyTargetLength(Dictionary<string, float> targetLengths, Enemy enemy, string animation)
    {
        if (enemy.TargetLengths.TryGetValue(animation, out float own))
            targetLengths[animation] = own;
        else if (BaseLengths.TryGetValue(animation, out float clip))
            targetLengths[animation] = clip;
        else
        {
            targetLengths[animation] = 1f;
            LogHelper.LogDebugError("TARGET LENGTH NOT AVAILABLE FOR ENEMY ANIMATION: " + animation);
        }
    }

    public static void AddEnemyTrailDirection(Dictionary<string, string> trailDirs, Enemy enemy, string animation, string defaultValue) =>
        trailDirs[animation] = enemy.TrailDirections.TryGetValue(animation, out var own) ? own : defaultValue;

    public static void AddEnemyWeaponSfx(Dictionary<string, string> sfxTypes, Enemy enemy, string animation, string defaultValue) =>
        sfxTypes[animation] = enemy.SfxTypes.TryGetValue(animation, out var own) ? own : defaultValue;

    public float GetBaseLength(string animName) => BaseLengths.GetValueOrDefault(animName, 1f);

    public float GetTargetLength(string animName) => TargetLengths.GetValueOrDefault(animName, 0f);

    public string GetTrailDirection(string animName) => TrailDirections.GetValueOrDefault(animName, string.Empty);

    public string GetSfxType(string animName) => SfxTypes.GetValueOrDefault(animName, string.Empty);

    public Vector3 GetTrailOffset(string animName) => TrailOffsets.GetValueOrDefault(animName, Vector3.Zero);

    /// <summary>The option's animation name, empty for an option without one.</summary>
    public static string GetAnimation(int attackOption, bool isRanged)
    {
        var names = isRanged ? RangedAnimations : MeleeAnimations;
        return attackOption >= 0 && attackOption < names.Length ? names[attackOption] : string.Empty;
    }

    public float GetBaseLength(int attackOption, bool isRanged)
    {
        string name = GetAnimation(attackOption, isRanged);
        float length = name.Length > 0 ? GetBaseLength(name) : 0f;
        if (length != 0f)
            return length;
        LogHelper.LogDebugError("== ERROR BASE LENGTH NOT FOUND FOR ATTACK OPTION: " + Number(attackOption));
        return 1f;
    }

    public float GetTargetLength(int attackOption, bool isRanged)
    {
        string name = GetAnimation(attackOption, isRanged);
        float length = name.Length > 0 ? GetTargetLength(name) : 0f;
        if (length != 0f)
            return length;
        LogHelper.LogDebugError("TARGET LENGTH CANNOT BE FOUND FOR ATTACK OPTION: " + Number(attackOption) + " " + (isRanged ? "True" : "False"));
        return 1f;
    }

    public string GetTrailDirection(int attackOption, bool isRanged)
    {
        string trail = GetTrailDirection(GetAnimation(attackOption, isRanged));
        if (trail.Length > 0)
            return trail;
        LogHelper.LogDebugError("== ERROR TRAIL DIRECTION NOT FOUND FOR ATTACK OPTION: " + Number(attackOption));
        return "RL";
    }

    public string GetSfx(int attackOption, bool isRanged)
    {
        string sfx = GetSfxType(GetAnimation(attackOption, isRanged));
        if (sfx.Length == 0)
            LogHelper.LogDebugError("== ERROR SFX NOT FOUND FOR ATTACK OPTION: " + Number(attackOption));
        return sfx;
    }

    public Vector3 GetTrailOffset(int attackOption, bool isRanged) => GetTrailOffset(GetAnimation(attackOption, isRanged));

    private void ClearTables()
    {
        TargetLengths = [];
        TrailDirections = [];
        TrailOffsets = [];
        SfxTypes = [];
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
