namespace Vantor.KeldraARPG1.Engine.Stats;

/// <summary>Offence, defence and support of a hireable ally, 1 to 8 each.</summary>
public sealed record AllyRatings(int Offense, int Defense, int Support);
