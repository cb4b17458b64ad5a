using Newtonsoft.Json.Linq;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Cards;
using static Vantor.KeldraARPG1.Common.KDConsts;
using static Vantor.KeldraARPG1.Domain.Cards.GameCardSpell;

namespace KeldraSaga.Game.Tests.cards.spells;

public class SpellJsonTests
{
    private static string[] Keys(JObject json) => json.Properties().Select(p => p.Name).OrderBy(k => k, StringComparer.Ordinal).ToArray();

    [Fact]
    public void ASpellCardSavesOnlyItsIdTypeLevelCooldownsAndButton()
    {
        var card = new GameCardSpell(SpellCardTypes.ThunderArrows, 4)
        {
            CurrentCooldown = 1.25f,
            DisplayCooldownTime = 8f,
            ButtonBinding = 5,
            IsToggleActive = true,
        };

        var json = JObject.Parse(ObjectHelper<GameCardSpell>.JSonSerialize(card));

        Assert.Equal(new[] { "aci", "bb", "scl", "sctt", "sl", "st" }, Keys(json));
        Assert.Equal("ThunderArrows", (string?)json["st"]);
        Assert.Equal(4, (int)json["sl"]!);
        Assert.Equal(card.AssignedCardId, (string?)json["aci"]);
    }

    [Fact]
    public void ALoadedCardIsRebuiltForItsLevelWithItsToggleOff()
    {
        var card = new GameCardSpell(SpellCardTypes.ThunderArrows, 4)
        {
            CurrentCooldown = 1.25f,
            DisplayCooldownTime = 8f,
            ButtonBinding = 5,
            IsToggleActive = true,
        };

        var loaded = ObjectHelper<GameCardSpell>.JSonDeserialize(ObjectHelper<GameCardSpell>.JSonSerialize(card))!;
        loaded.Init();

        Assert.Equal(card.AssignedCardId, loaded.AssignedCardId);
        Assert.Equal((SpellCardTypes.ThunderArrows, 4, 1.25f, 8f, 5), (loaded.SpellType, loaded.SpellLevel, loaded.CurrentCooldown, loaded.DisplayCooldownTime, loaded.ButtonBinding));
        Assert.False(loaded.IsToggleActive);
        Assert.Equal(14f, loaded.MainEffect!.Value);
        Assert.Equal(11, loaded.MagicCost);
        Assert.Equal("elem1", loaded.ToggleGroup);
    }

    [Fact]
    public void AnActiveEffectSavesItsKeyedMembersByName()
    {
        var effect = new GameCardSpell(SpellCardTypes.FreezingArrows, 3).MainEffect!;
        effect.TargetCameraShake = "S";
        effect.PlayImpactSfx = true;
        effect.AddHitTarget("orc");
        effect.CurrentEffectTime = 1.5f;

        var json = JObject.Parse(ObjectHelper<GameCardSpellEffect>.JSonSerialize(effect));

        Assert.Equal(
            new[] { "aa", "dst", "eid", "et", "imfx", "lng", "lnt", "rt", "spfx", "spvv", "tc", "tcs", "ted", "tge", "tt", "twc", "ty", "vl", "wt" },
            Keys(json));
        Assert.Equal("OnHitTarget", (string?)json["et"]);
        Assert.Equal("Enemy", (string?)json["tt"]);
        Assert.Equal("AoE", (string?)json["aa"]);
        Assert.Equal("SpeedFactor", (string?)json["ty"]);
        Assert.Equal("OverTime", (string?)json["lng"]);
        Assert.Equal("Bounce", (string?)json["spfx"]);
        Assert.Equal(new[] { "Bow" }, json["twc"]!.Select(t => (string?)t));
        var particle = (JObject)json["tge"]![0]!;
        Assert.Equal(new[] { "en", "ft", "ps" }, Keys(particle));
        Assert.Equal("IceExplosion", (string?)particle["en"]);
        Assert.Equal("MiddleRandom", (string?)particle["ps"]);
    }

    [Fact]
    public void AnEffectReadsBackWithFreshRunTimeState()
    {
        var effect = new GameCardSpell(SpellCardTypes.FreezingArrows, 3).MainEffect!;
        effect.AddHitTarget("orc");
        effect.CurrentEffectTime = 1.5f;
        effect.ReApplyAfterTime = 2f;

        var loaded = ObjectHelper<GameCardSpellEffect>.JSonDeserialize(ObjectHelper<GameCardSpellEffect>.JSonSerialize(effect))!;

        Assert.Equal(effect, loaded);
        Assert.Equal((effect.Value, effect.Distance, effect.LengthTime), (loaded.Value, loaded.Distance, loaded.LengthTime));
        Assert.Equal((EffectTriggers.OnHitTarget, SpellAreas.AoE, EffectTypes.SpeedFactor), (loaded.EffectTrigger, loaded.Area, loaded.EffectType));
        Assert.Equal(new[] { "IceExplosion", "IceSlowed" }, loaded.TargetEffects.Select(p => p.EffectName));
        Assert.All(loaded.TargetEffects, p => Assert.True(p.FollowTarget));
        Assert.Equal(new[] { EquipSubCategories.Bow }, loaded.FilterWeaponCategories);
        Assert.Equal(0, loaded.HitTargetsCount());
        Assert.Equal((0f, 0f, 0f), (loaded.CurrentEffectTime, loaded.ReApplyAfterTime, loaded.ValuePerLevel));
    }
}
