namespace Vantor.KeldraARPG1.Online;

/// <summary>What the store shows of a product, in the player's language and currency.</summary>
public sealed record ProductMetadata(
    string? LocalizedTitle,
    string? LocalizedDescription,
    string? LocalizedPriceString,
    decimal LocalizedPrice,
    string? IsoCurrencyCode);
