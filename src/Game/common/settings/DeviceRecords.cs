using Vantor.KeldraARPG1.Domain;

namespace Vantor.KeldraARPG1.Common;

/// <summary>
/// The device-wide records of the process (defaults until start-up has read their files) and what the
/// quest statistics read of the slot being played.
/// </summary>
public static class DeviceRecords
{
    public static GameSettings Settings { get; set; } = new();

    public static HelpMessages HelpMsgs { get; set; } = new();

    public static GameStats Stats { get; set; } = new();

    /// <summary>The slot being played as the statistics and analytics read it; none while no slot is played.</summary>
    public static IQuestStatsSource? QuestStatsSource { get; set; }

    /// <summary>Readies the serialiser for the three records, which a map saves on its frame (a death counts in the statistics).</summary>
    public static void WarmUpSerialiser()
    {
        ObjectHelper<GameSettings>.WarmUp();
        ObjectHelper<HelpMessages>.WarmUp();
        ObjectHelper<GameStats>.WarmUp();
    }
}
