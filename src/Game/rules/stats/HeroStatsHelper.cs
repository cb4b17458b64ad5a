using Vantor.KeldraARPG1.Domain.Character;
using Vantor.KeldraARPG1.Domain.Chars;

namespace Vantor.KeldraARPG1.Engine.Stats;

/// <summary>The hero's fixed numbers: base attributes, sound names and the thresholds of its level on the <see cref="ExperienceCurve"/>.</summary>
public static class HeroStatsHelper
{
    /// <summary>Thresholds of a level outside the curve: no level can be reached from it.</summary>
    public const long UnreachableXP = ExperienceCurve.UnreachableXP;

    private const int BaseAttribute = 15;

    public static void InitHero(Hero hero) => InitHeroStats(hero);

    public static void InitHeroStats(Hero hero)
    {
        hero.Stats ??= new CharStats();
        hero.Stats.BaseStr = BaseAttribute;
        hero.Stats.BaseDex = BaseAttribute;
        hero.Stats.BaseInt = BaseAttribute;
        hero.Stats.BaseCon = BaseAttribute;
        string sex = hero.IsFemale ? "F" : "M";
        hero.SfxHurtName = "Hurt" + sex;
        hero.SfxAttackName = "Attack" + sex;
        hero.SfxDeathName = "Death" + sex;
        hero.SfxSteps = "steps-hero-std";
        InitHeroXP(hero);
    }

    /// <summary>The thresholds of the hero's level: where it began and where the next one begins.</summary>
    public static void InitHeroXP(Hero hero) =>
        (hero.StartLevelRequiredXP, hero.NextLevelRequiredXP) = ExperienceCurve.Thresholds(hero.CharLevel);

    /// <summary>Experience from the start of a level to the next one; 0 for the last level, which leads nowhere.</summary>
    public static long GetLevelSpan(int level) => ExperienceCurve.GetLevelSpan(level);
}
