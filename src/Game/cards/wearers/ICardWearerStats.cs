namespace Vantor.KeldraARPG1.Domain.Cards;

/// <summary>The attributes a piece of equipment checks against its requirements (base plus assigned points).</summary>
public interface ICardWearerStats
{
    int Str { get; }

    int Dex { get; }

    int Int { get; }

    int Con { get; }
}
