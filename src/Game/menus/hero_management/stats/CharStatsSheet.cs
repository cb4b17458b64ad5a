using Vantor.KeldraARPG1.Domain.Character;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Engine.Language;

namespace Vantor.KeldraARPG1.Panels;

/// <summary>The lines of the stats details sheet: every derived value of the hero, and what each attribute adds.</summary>
public static class CharStatsSheet
{
    public static List<string> ValueLines(Hero hero)
    {
        var damage = hero.GetCurrentDamage(false);
        return
        [
            Line("charStatsDamage", GameText.Format(KRes.GetString("valueRange"), damage[0], damage[1])),
            Line("charStatsElemental", GameText.Number(hero.GetElementalDamage(out _, out _, out _, out _))),
            Line("charStatsDps", OneDecimal(hero.GetCurrentDamagePerSecond(false))),
            "",
            Line("charStatsArmor", GameText.Number(hero.GetCurrentArmor())),
            Line("charStatsDmgRed", Percent(Whole(hero.GetCurrentDamageReduction() * 100f))),
            Line("charStatsHP", GameText.Number(hero.GetMaxHealthPoints())),
            Line("charStatsMP", GameText.Number(hero.GetMaxMagicPoints())),
            Line("charStatsHPRegen", PerSecond(hero.GetRegenHpPerSecond())),
            Line("charStatsMPRegen", PerSecond(hero.GetRegenMpPerSecond())),
            Line("charStatsBlockPct", Percent(GameText.Number(hero.GetBlockPct()))),
            Line("charStatsDodgePct", Percent(GameText.Number(hero.GetDodgePct()))),
            Line("charStatsCritPct", Percent(GameText.Number(hero.GetCriticalPct()))),
            Line("charStatsMissPct", Percent(GameText.Number(hero.GetMissPct()))),
            Line("charStatsMoveSpeed", Percent(Whole(hero.GetMoveSpeedFactor() * 100f))),
            Line("charStatsAtkSpeed", Percent(Whole(hero.GetAttackSpeedFactor() * 100f))),
            Line("charStatsLifeLeech", Percent(Whole(hero.GetLifeLeechFactor() * 100f))),
            Line("charStatsMagicLeech", Percent(Whole(hero.GetManaLeechFactor() * 100f))),
            Line("charStatsGoldFound", Percent(Whole(hero.GetCurrentGoldFactor() * 100f))),
            Line("charStatsDropLuck", Percent(Whole((hero.GetCurrentLuckFactor() + 1f) * 100f))),
        ];
    }

    public static List<string> AttributeLines(StdStats stats) =>
    [
        Adds("charStatsStrengthAddsDamage", Whole(stats.Str * 0.01f * 100f)),
        Adds("charStatsDexterityAddsCritical", OneDecimal(stats.Dex * 0.08f)),
        Adds("charStatsDexterityAddsDodge", OneDecimal(stats.Dex * 0.08f)),
        Adds("charStatsDexterityAddsAtkSpeed", Whole(stats.Dex * 0.003f * 100f)),
        Adds("charStatsIntelligenceAddsMana", GameText.Number(stats.Int * 10)),
        Adds("charStatsIntelligenceAddsManaRegen", OneDecimal(stats.Int * 0.03f)),
        Adds("charStatsConstitutionAddsHealth", GameText.Number(stats.Con * 10)),
    ];

    private static string Line(string key, string value) => GameText.Labelled(KRes.GetString(key), value);

    private static string Adds(string key, string value) => GameText.Format(KRes.GetString(key), value);

    private static string Percent(string value) => GameText.Format(KRes.GetString("valuePercent"), value);

    private static string PerSecond(float value) => GameText.Format(KRes.GetString("valuePerSecond"), OneDecimal(value));

    private static string OneDecimal(float value) => GameText.Number(value, "0.0");

    private static string Whole(float value) => GameText.Number(value, "0");
}
