namespace Vantor.KeldraARPG1.Maps;

/// <summary>
/// What sets one boss dungeon apart from the next: its quest and the two tasks that turn the story, the tracks
/// of each state, how long the final cut-scene waits and fades, and where its teleport leads once the boss is dead.
/// </summary>
public sealed record BossDungeon(string QuestId, int BossTaskId, int ExitTaskId, string MapMusic, string BossMusic, string BossCutsceneMusic)
{
    public const float BossFadeTime = 1f;

    /// <summary>The teleport home opened with the way out; none leaves the teleport alone (a dungeon left on foot).</summary>
    public string? HubTeleport { get; init; }

    /// <summary>Seconds the hero keeps standing over the body before the fade; 0 fades at once.</summary>
    public float FinalWait { get; init; }

    public float FinalFadeIn { get; init; } = 0.8f;

    public float FinalFadeOut { get; init; } = 0.3f;

    /// <summary>The track started as the final fade begins; none keeps the map's music.</summary>
    public string? FinalFadeMusic { get; init; }

    /// <summary>The fallen ally gets up for the final cut-scene.</summary>
    public bool RevivesAllyForFinal { get; init; } = true;

    /// <summary>The track set at once after the way out opens; none leaves the one the way out started.</summary>
    public string? MusicAfterFinal { get; init; }
}
