/*
 * Asks each entry of A1BaseScene.Walls whether it shows at a given story step, with no scene
 * opened. Neighbouring rows pin the turning points: in Q1_03P the first wall stands at task 0 and
 * is gone at task 1, and a wall once down stays down in later rows.
 */
using Vantor.KeldraARPG1.Maps;

namespace KeldraSaga.Game.Tests.Maps.Act1;

/// <summary>The hub's three walls come down one by one as the story reaches the forest behind each.</summary>
public class A1BaseWallsTests
{
    [Theory]
    [InlineData("Q1_01P", 2, 1, true, true, true)]
    [InlineData("Q1_02S", 3, 0, true, true, true)]
    [InlineData("Q1_03P", 5, 0, true, true, true)]
    [InlineData("Q1_03P", 5, 1, false, true, true)]
    [InlineData("Q1_04S", 6, 2, false, true, true)]
    [InlineData("Q1_05P", 7, 0, false, true, true)]
    [InlineData("Q1_05P", 7, 3, false, false, true)]
    [InlineData("Q1_07P", 9, 0, false, false, true)]
    [InlineData("Q1_07P", 9, 1, false, false, false)]
    [InlineData("Q1_09M", 11, 1, false, false, false)]
    public void Each_wall_stands_until_the_story_passes_it(string questId, int sequence, int taskId, bool wall1, bool wall2, bool wall3)
    {
        var step = new StoryStep(questId, sequence, taskId, "Any");
        Assert.Equal([wall1, wall2, wall3], A1BaseScene.Walls.Select(w => w.ShownWhile(step)));
    }
}
