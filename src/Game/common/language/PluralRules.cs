using Vantor.KeldraARPG1.Common;

namespace Vantor.KeldraARPG1.Engine.Language;

/// <summary>
/// Which plural form a count takes in each game language. A text lists its forms in this order: English,
/// Italian, German, Spanish and Filipino "one|other"; French "one|other" with 0 and 1 singular; Russian
/// "one|few|many" (1 and 21 "one", 2-4 and 22-24 "few", 0, 5-20 and 25 "many"); Chinese a single form.
/// </summary>
public static class PluralRules
{
    public static int FormCount(string? culture) => culture switch
    {
        KDConsts.GameLanguages.RU => 3,
        KDConsts.GameLanguages.CH => 1,
        _ => 2,
    };

    /// <summary>The index of the form of <paramref name="count"/>, from 0 to <see cref="FormCount"/> - 1.</summary>
    public static int FormIndex(string? culture, decimal count)
    {
        decimal n = Math.Abs(count);
        bool whole = n == decimal.Truncate(n);
        long i = (long)decimal.Truncate(Math.Min(n, long.MaxValue));
        switch (culture)
        {
            case KDConsts.GameLanguages.CH:
                return 0;
            case KDConsts.GameLanguages.FR:
                return i is 0 or 1 ? 0 : 1;
            case KDConsts.GameLanguages.RU:
                if (!whole)
                    return 1;
                if (i % 10 == 1 && i % 100 != 11)
                    return 0;
                return i % 10 is >= 2 and <= 4 && i % 100 is < 12 or > 14 ? 1 : 2;
            case KDConsts.GameLanguages.PH:
                return whole && (i is 1 or 2 or 3 || i % 10 is not (4 or 6 or 9)) ? 0 : 1;
            default:
                return whole && i == 1 ? 0 : 1;
        }
    }
}
