using Vantor.KeldraARPG1.DevTools;
using Vantor.KeldraARPG1.Domain.Status;

namespace KeldraSaga.Game.Tests.devtools;

/// <summary>When the bot spends Ithrals on a revival: at a boss whenever it can, elsewhere only keeping one for the boss.</summary>
public sealed class AutoReviveTests
{
    [Theory]
    [InlineData(10, true, true)]
    [InlineData(9, true, false)]
    [InlineData(10, false, false)]
    [InlineData(19, false, false)]
    [InlineData(20, false, true)]
    public void Ithrals_are_kept_for_a_revival_at_the_boss(int ithrals, bool bossFight, bool revives)
        => Assert.Equal(revives, AutoRevive.IsWorth(new SaveSlotStatus { PlayerIthrals = ithrals }, 10, bossFight));

}
