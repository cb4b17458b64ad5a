namespace Vantor.KeldraARPG1.Domain.Cards;

/// <summary>The attributes a hero needs to wear a piece; 0 means none.</summary>
public readonly record struct StatRequirements : ICardWearerStats
{
    public int Str { get; init; }

    public int Dex { get; init; }

    public int Int { get; init; }

    public int Con { get; init; }
}
