using System.Globalization;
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
        string seconds = "/" + KRes.GetString("charStatsSeconds");
        return
        [
            Label("charStatsDamage") + Plain(damage[0]) + " - " + Plain(damage[1]),
            Label("charStatsElemental") + Plain(hero.GetElementalDamage(out _, out _, out _, out _)),
            Label("charStatsDps") + OneDecimal(hero.GetCurrentDamagePerSecond(false)),
            "",
            Label("charStatsArmor") + Plain(hero.GetCurrentArmor()),
            Label("charStatsDmgRed") + Whole(hero.GetCurrentDamageReduction() * 100f) + "%",
            Label("charStatsHP") + Plain(hero.GetMaxHealthPoints()),
            Label("charStatsMP") + Plain(hero.GetMaxMagicPoints()),
            Label("charStatsHPRegen") + OneDecimal(hero.GetRegenHpPerSecond()) + seconds,
            Label("charStatsMPRegen") + OneDecimal(hero.GetRegenMpPerSecond()) + seconds,
            Label("charStatsBlockPct") + Plain(hero.GetBlockPct()) + "%",
            Label("charStatsDodgePct") + Plain(hero.GetDodgePct()) + "%",
            Label("charStatsCritPct") + Plain(hero.GetCriticalPct()) + "%",
            Label("charStatsMissPct") + Plain(hero.GetMissPct()) + "%",
            Label("charStatsMoveSpeed") + Whole(hero.GetMoveSpeedFactor() * 100f) + "%",
            Label("charStatsAtkSpeed") + Whole(hero.GetAttackSpeedFactor() * 100f) + "%",
            Label("charStatsLifeLeech") + Whole(hero.GetLifeLeechFactor() * 100f) + "%",
            Label("charStatsMagicLeech") + Whole(hero.GetManaLeechFactor() * 100f) + "%",
            Label("charStatsGoldFound") + Whole(hero.GetCurrentGoldFactor() * 100f) + "%",
            Label("charStatsDropLuck") + Whole((hero.GetCurrentLuckFactor() + 1f) * 100f) + "%",
        ];
    }

    public static List<string> AttributeLines(StdStats stats) =>
    [
        Adds("charStatsStrengthAdd", Whole(stats.Str * 0.01f * 100f), "charStatsPctDamage"),
        Adds("charStatsDexterityAdds", OneDecimal(stats.Dex * 0.08f), "charStatsPctCritical"),
        Adds("charStatsDexterityAdds", OneDecimal(stats.Dex * 0.08f), "charStatsPctDodge"),
        Adds("charStatsDexterityAdds", Whole(stats.Dex * 0.003f * 100f), "charStatsPctAtkSpeed"),
        Adds("charStatsIntelligenceAdd", Plain(stats.Int * 10), "charStatsMP"),
        Adds("charStatsIntelligenceAdd", OneDecimal(stats.Int * 0.03f), "charStatsMPSecRegen"),
        Adds("charStatsConstitutionAdd", Plain(stats.Con * 10), "charStatsHP"),
    ];

    private static string Label(string key) => KRes.GetString(key) + ": ";

    private static string Adds(string label, string value, string what) => KRes.GetString(label) + " +" + value + " " + KRes.GetString(what);

    private static string Plain(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static string OneDecimal(float value) => value.ToString("0.0", GameText.Culture);

    private static string Whole(float value) => value.ToString("0", GameText.Culture);
}
