namespace Vantor.KeldraARPG1.Domain.Cards;

/// <summary>Melee reach of a weapon type beyond the base reach.</summary>
public sealed record MeleeStats
{
    public static readonly MeleeStats None = new();

    public float ExtraRange { get; init; }
}
