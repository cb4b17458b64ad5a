/*
 * Opens the act-2 hub with the bot's flag on or off and compares the slot's ally before and after.
 * The flag must be set before the map opens, because the ally is given during opening.
 */
using KeldraSaga.Game.Tests.maps.story;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Engine;
using Loc = Vantor.KeldraARPG1.Common.KDConsts.QuestLocations;

namespace KeldraSaga.Game.Tests.devtools;

/// <summary>The act-2 hub under the bot: a slot without an ally is given one, an ally already there is kept.</summary>
public sealed class HubAllyAutoModeTests : IDisposable
{
    private readonly StoryMapBed bed = new();

    public void Dispose()
    {
        // The flag is static and would otherwise stay on for tests that run later.
        KDConsts.AUTOMODE = false;
        bed.Dispose();
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_hub_gives_the_bot_a_barbarian_only_when_the_slot_has_no_ally(bool botOn, bool withAlly)
    {
        bed.WithoutQuest(Loc.A2BASE, withAlly);
        var had = KDContext.Slot!.Ally;
        KDConsts.AUTOMODE = botOn;

        bed.Open();

        var ally = KDContext.Slot!.Ally;
        if (botOn && had == null)
        {
            Assert.Equal((KDConsts.AllyTypes.barbarian1, LevelHelper.GetAllyLevel(Loc.A2BASE)), (ally!.AllyType, ally.CharLevel));
        }
        else
        {
            // Same also holds for two nulls, so this covers both a kept ally and a slot that stays
            // without one.
            Assert.Same(had, ally);
        }
    }
}
