using Keldra.Engine.Core;

namespace Vantor.KeldraARPG1.Maps;

/// <summary>A map's blocking walls: first back to their default, then each shown or hidden from the story's step.</summary>
public sealed class BlockingWalls(GameObject root, IReadOnlyList<string> hiddenByDefault, IReadOnlyList<BlockingWall> walls)
{
    public void Check(StoryStep step)
    {
        foreach (string name in hiddenByDefault)
            SetShown(name, false);
        foreach (var wall in walls)
            SetShown(wall.Name, true);
        if (!step.HasQuest)
            return;
        foreach (var wall in walls)
            SetShown(wall.Name, wall.ShownWhile(step));
    }

    private void SetShown(string name, bool shown)
    {
        var wall = StoryLookups.Named(root, name);
        if (wall != null)
            wall.SetActive(shown);
    }
}
