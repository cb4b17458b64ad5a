namespace Vantor.KeldraARPG1.Engine.Stats;

/// <summary>
/// The hero's experience curve over 100 levels: the total experience at which each level begins and the
/// next one is reached. The hero's levels and the quest rewards both scale with it.
/// </summary>
public static class ExperienceCurve
{
    /// <summary>The thresholds of a level outside the curve: no level can be reached from it.</summary>
    public const long UnreachableXP = 999999999999L;

    // Total experience at which level L + 1 is reached, for L = 1..100; the last level leads nowhere (0).
    private static readonly long[] NextLevelXP =
    [
        500, 1500, 4000, 8000, 14000, 22000, 32500, 45500, 61000, 72590,
        86380, 102790, 122325, 145565, 173225, 206135, 245300, 291910, 329860, 372740,
        421195, 475955, 537825, 607745, 686750, 776030, 876915, 990915, 1109825, 1243005,
        1392165, 1559225, 1746330, 1955890, 2190595, 2453470, 2747885, 3077635, 3354620, 3656535,
        3985625, 4344330, 4735320, 5161500, 5626035, 6132380, 6684295, 7285880, 7941610, 8656355,
        9435425, 10284615, 11210230, 12219150, 13318875, 14517575, 15824155, 17248330, 18455715, 19747615,
        21129945, 22609045, 24191675, 25885095, 27697050, 29635845, 31710355, 33930080, 36305185, 38846545,
        41565805, 44475410, 47588690, 50919900, 54484290, 58298190, 62379065, 66745600, 70750335, 74995355,
        79495080, 84264785, 89320670, 94679910, 100360705, 106382350, 112765290, 119531205, 126703080, 134305265,
        142363580, 150905395, 159959720, 169557305, 179730740, 190514585, 201945460, 214062190, 226905920, 0,
    ];

    /// <summary>Where the level begins and where the next one begins; 0 and unreachable for a level outside the curve.</summary>
    public static (long Start, long Next) Thresholds(int level)
    {
        if (level < 1 || level > NextLevelXP.Length)
            return (0, UnreachableXP);
        return (level == 1 ? 0 : NextLevelXP[level - 2], NextLevelXP[level - 1]);
    }

    /// <summary>Experience from the start of a level to the next one; 0 for the last level, which leads nowhere.</summary>
    public static long GetLevelSpan(int level)
    {
        var (start, next) = Thresholds(level);
        return Math.Max(0, next - start);
    }
}
