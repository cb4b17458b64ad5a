/*
 * Compares SpellEffectCopy.Of with the slower route through ObjectHelper's Clone, which serves as
 * the reference. Spells supplies the enum's values as theory cases, and the test walks levels 1 to
 * 3 and the effects of the spell built for each. Effects are given run-time state first, so that a
 * copy which carries it over differs from the reference.
 */
using Newtonsoft.Json;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Engine;

namespace KeldraSaga.Game.Tests.characters;

/// <summary>
/// A lasting effect's private copy equals writing its definition out and reading it back, for every effect of
/// every spell at every level: the saved fields the same, the lists its own, the run-time state fresh.
/// </summary>
public sealed class SpellEffectCopyTests
{
    public static TheoryData<KDConsts.SpellCardTypes> Spells()
    {
        var data = new TheoryData<KDConsts.SpellCardTypes>();
        foreach (var type in Enum.GetValues<KDConsts.SpellCardTypes>())
            data.Add(type);
        return data;
    }

    [Theory]
    [MemberData(nameof(Spells))]
    public void The_copy_of_each_effect_is_its_written_and_read_back_copy(KDConsts.SpellCardTypes type)
    {
        for (int level = 1; level <= 3; level++)
        {
            GameCardSpell spell;
            try
            {
                spell = new GameCardSpell(type, level);
            }
            catch (Exception)
            {
                // A type and level the constructor rejects has no effects to compare, so the loop
                // moves on to the next level.
                continue;
            }
            foreach (var effect in spell.Effects)
            {
                effect.AddHitTarget("someone");
                effect.CurrentEffectTime = 3f;
                effect.ReApplyAfterTime = 1f;
                var expected = ObjectHelper<GameCardSpellEffect>.Clone(effect)!;
                var copy = SpellEffectCopy.Of(effect);

                Assert.Equal(JsonConvert.SerializeObject(expected), JsonConvert.SerializeObject(copy));
                // Compared one by one as well, since a member left out of the JSON would not show
                // in the string comparison.
                Assert.Equal((expected.HitTargetsCount(), expected.CurrentEffectTime, expected.ReApplyAfterTime, expected.ValuePerLevel, expected.SummonCreaturesCount),
                    (copy.HitTargetsCount(), copy.CurrentEffectTime, copy.ReApplyAfterTime, copy.ValuePerLevel, copy.SummonCreaturesCount));
                Assert.NotSame(effect.TargetEffects, copy.TargetEffects);
                // A new list could still hold the old entries, so they are checked by reference;
                // equal contents are expected.
                Assert.All(copy.TargetEffects, p => Assert.DoesNotContain(effect.TargetEffects, o => ReferenceEquals(o, p)));
            }
        }
    }
}
