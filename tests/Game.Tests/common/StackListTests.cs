using Vantor.KeldraARPG1.Common;

namespace KeldraSaga.Game.Tests.common;

public class StackListTests
{
    [Fact]
    public void PopOnEmptyGivesNullAndChangesNothing()
    {
        var stack = new StackList<string>();
        Assert.Null(stack.Pop());
        Assert.Null(stack.Peek());
        Assert.Empty(stack);
    }

    [Fact]
    public void PopTakesTheLastPushedAndPeekThenSeesTheOneBelow()
    {
        var stack = new StackList<string> { };
        stack.Push("MainMenuScene");
        stack.Push("ActSelectionScene");
        Assert.Equal("ActSelectionScene", stack.Pop());
        Assert.Equal("MainMenuScene", stack.Peek());
        Assert.Single(stack);
    }
}
