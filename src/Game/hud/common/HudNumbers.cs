using Vantor.KeldraARPG1.Engine.Language;

namespace Vantor.KeldraARPG1.Panels;

/// <summary>How the map's panels write numbers: amounts with thousands separators, rewards with a plus, whole-second countdowns.</summary>
public static class HudNumbers
{
    public const string AmountFormat = "#,##0";

    public static string Amount(long value) => value.ToString(AmountFormat, GameText.Culture);

    public static string Reward(long value) => "+" + Amount(value);

    public static string Whole(long value) => value.ToString(GameText.Culture);

    /// <summary>
    /// The whole seconds a countdown shows for the time left: each number from 0.01 s before the time reaches
    /// it until 0.99 s after (the time left + 0.49, rounded with halves to even).
    /// </summary>
    public static int CountdownSeconds(float secondsLeft) => (int)Math.Round(secondsLeft + 0.49f, MidpointRounding.ToEven);
}
