namespace Vantor.KeldraARPG1.Domain.Quests;

/// <summary>One place of the world: its act, whether it is the hub town, and its level ranges.</summary>
public class GameLocationInfo
{
    public int ActNumber { get; set; }
    public string Id { get; set; } = "";
    public string Name { get; set; } = "";
    public bool IsBaseLocation { get; set; }
    public int MonsterMinAreaLevel { get; set; }
    public int MonsterMaxAreaLevel { get; set; }
    public int AllyLevel { get; set; }
    public int RewardMinAreaLevel { get; set; }
    public int RewardMaxAreaLevel { get; set; }

    public GameLocationInfo()
    {
    }

    public GameLocationInfo(int actNumber, string id, string name, bool isBaseLocation,
        int monsterMinAreaLevel, int monsterMaxAreaLevel, int allyLevel,
        int rewardMinAreaLevel, int rewardMaxAreaLevel)
    {
        ActNumber = actNumber;
        Id = id;
        Name = name;
        IsBaseLocation = isBaseLocation;
        MonsterMinAreaLevel = monsterMinAreaLevel;
        MonsterMaxAreaLevel = monsterMaxAreaLevel;
        AllyLevel = allyLevel;
        RewardMinAreaLevel = rewardMinAreaLevel;
        RewardMaxAreaLevel = rewardMaxAreaLevel;
    }
}
