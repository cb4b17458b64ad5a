using Vantor.KeldraARPG1.Game.Scenes;

namespace Vantor.KeldraARPG1.Maps;

/// <summary>A map's music picked from the active task: the fight track while one of the fight tasks is on, the map's own otherwise.</summary>
public sealed record TaskMusic(string Normal, string Fight, params string[] FightTaskCodes)
{
    public string For(StoryStep step) => step.TaskCode != null && FightTaskCodes.Contains(step.TaskCode) ? Fight : Normal;

    /// <summary>At start and after every completed task.</summary>
    public void Apply(GameScene map) => map.SetCurrentMusic(For(StoryStep.Current()), false);
}
