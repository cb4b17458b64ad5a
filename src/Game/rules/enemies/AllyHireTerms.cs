namespace Vantor.KeldraARPG1.Engine.Stats;

/// <summary>What an ally costs to hire and, for the hireable ones, the ratings the hire list shows.</summary>
public sealed record AllyHireTerms(int GoldCost, int IthralsCost, AllyRatings? Ratings);
