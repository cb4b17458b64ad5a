namespace Vantor.KeldraARPG1.Engine;

/// <summary>What completing a quest or an act grants the slot: experience to the hero, gold and Ithrals.</summary>
public sealed record QuestReward(long XP, int Gold, int Ithrals);
