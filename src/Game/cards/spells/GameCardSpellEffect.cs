using Newtonsoft.Json;
using Vantor.KeldraARPG1.Common;

namespace Vantor.KeldraARPG1.Domain.Cards;

/// <summary>
/// One effect of a spell: when it applies, whom it reaches, over which area, what it does and for how
/// long. A timed effect that lands on a character is kept in the character's active effects and saved
/// with it under the keys below; the hit bookkeeping and the per-level growths are run-time only.
/// </summary>
[JsonObject(MemberSerialization.OptIn)]
public class GameCardSpellEffect
{
    [JsonProperty("eid")]
    public string EffectId { get; set; }

    [JsonProperty("et")]
    public GameCardSpell.EffectTriggers EffectTrigger { get; set; }

    [JsonProperty("tt")]
    public GameCardSpell.SpellTargets Target { get; set; }

    [JsonProperty("aa")]
    public GameCardSpell.SpellAreas Area { get; set; }

    [JsonProperty("ty")]
    public GameCardSpell.EffectTypes EffectType { get; set; }

    [JsonProperty("vl")]
    public float Value { get; set; }

    public float ValuePerLevel { get; set; }

    [JsonProperty("dst")]
    public float Distance { get; set; }

    public float DistancePerLevel { get; set; }

    [JsonProperty("tc")]
    public int TargetsCount { get; set; }

    public int TargetsCountPerLevel { get; set; }

    [JsonProperty("lng")]
    public GameCardSpell.SpellLengths Length { get; set; }

    [JsonProperty("lnt")]
    public float LengthTime { get; set; }

    public float LengthTimePerLevel { get; set; }

    [JsonProperty("tge")]
    public List<GameCardSpellParticle> TargetEffects { get; set; }

    [JsonProperty("twc")]
    public List<KDConsts.EquipSubCategories> FilterWeaponCategories { get; set; }

    [JsonProperty("tcs")]
    public string? TargetCameraShake { get; set; }

    [JsonProperty("ted")]
    public float TargetEffectsDelayFactor { get; set; }

    [JsonProperty("wt")]
    public bool WakeUpTargets { get; set; }

    [JsonProperty("rt")]
    public bool ResetTimeIfExists { get; set; }

    [JsonProperty("spfx")]
    public KDConsts.SpellSpecialEffects SpecialEffect { get; set; }

    [JsonProperty("spvv")]
    public float SpecialEffectValue { get; set; }

    [JsonProperty("imfx")]
    public bool PlayImpactSfx { get; set; }

    public Dictionary<string, HitTargetInfo>? HitTargets { get; set; }

    public float CurrentEffectTime { get; set; }

    public float ReApplyAfterTime { get; set; }

    public float CurrentDurationValue { get; set; }

    public KDConsts.EnemiesTypes SummonEnemyType { get; set; }

    public KDConsts.AllyTypes SummonAllyType { get; set; }

    public int SummonCreaturesCount { get; set; }

    public bool DontSkipTarget { get; set; }

    public GameCardSpellEffect()
    {
        EffectId = Guid.NewGuid().ToString();
        TargetEffects = new List<GameCardSpellParticle>();
        FilterWeaponCategories = new List<KDConsts.EquipSubCategories>();
        HitTargets = new Dictionary<string, HitTargetInfo>();
    }

    /// <summary>Restores the lists a saved effect may lack.</summary>
    public void Init()
    {
        TargetEffects ??= new List<GameCardSpellParticle>();
        FilterWeaponCategories ??= new List<KDConsts.EquipSubCategories>();
        HitTargets ??= new Dictionary<string, HitTargetInfo>();
    }

    public void AddHitTarget(string charId)
    {
        HitTargets ??= new Dictionary<string, HitTargetInfo>();
        HitTargets[charId] = new HitTargetInfo { HitTime = GameClock.Now };
    }

    /// <summary>
    /// True while the character may not be hit again by this effect instance: always once hit when the
    /// effect never re-applies, else until <see cref="ReApplyAfterTime"/> has passed since the last hit.
    /// </summary>
    public bool ContainsHitTargetId(string charId)
    {
        if (HitTargets == null || !HitTargets.TryGetValue(charId, out var info))
        {
            return false;
        }

        return ReApplyAfterTime <= 0f || GameClock.Now - info.HitTime < ReApplyAfterTime;
    }

    public bool IsHitTargetExpired(string charId)
    {
        if (HitTargets == null || !HitTargets.TryGetValue(charId, out var info))
        {
            return false;
        }

        return GameClock.Now - info.HitTime >= ReApplyAfterTime;
    }

    public int HitTargetsCount() => HitTargets?.Count ?? 0;

    public override bool Equals(object? obj) =>
        obj is GameCardSpellEffect other && string.Equals(EffectId, other.EffectId, StringComparison.Ordinal);

    public override int GetHashCode() => EffectId == null ? 0 : StringComparer.Ordinal.GetHashCode(EffectId);
}
