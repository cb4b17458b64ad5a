namespace Vantor.KeldraARPG1.Domain.Cards;

/// <summary>The quality tier of an item's affixes, drawn from weights that shift upwards with the hero's level.</summary>
internal static class AffixTierWeights
{
    /// <summary>Weights of tiers 1 to 6 for a hero level.</summary>
    public static int[] ForHeroLevel(int heroLevel) => heroLevel switch
    {
        <= 7 => [75, 25, 0, 0, 0, 0],
        <= 17 => [20, 60, 5, 0, 0, 0],
        <= 29 => [5, 20, 60, 5, 0, 0],
        <= 39 => [0, 10, 40, 60, 5, 0],
        <= 49 => [0, 0, 10, 50, 50, 5],
        _ => [0, 0, 0, 10, 50, 50],
    };

    /// <summary>
    /// The first tier with a weight whose running sum reaches <paramref name="draw"/> (a draw from 0 to the
    /// total inclusive), so a draw of 0 also falls to the first tier that can occur.
    /// </summary>
    public static int PickTier(int[] weights, int draw)
    {
        var sum = 0;
        for (var i = 0; i < weights.Length; i++)
        {
            sum += weights[i];
            if (weights[i] > 0 && sum >= draw)
                return i + 1;
        }

        return 1;
    }
}
