namespace Vantor.KeldraARPG1.Domain.Cards;

/// <summary>
/// Default number formats of the spell-text placeholders. Amounts keep up to two decimals so that a
/// fraction (a per-level step of 0.05, a factor of 0.3) never shows as "0"; texts that mean a
/// percentage ask for "0%" themselves.
/// </summary>
internal static class SpellNumberFormats
{
    public const string Amount = "0.##";
    public const string Seconds = "0.#";
    public const string Count = "0";
}
