using KeldraSaga.Game.Tests.maps.story;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.DevTools;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Game.Scenes;
using Loc = Vantor.KeldraARPG1.Common.KDConsts.QuestLocations;

namespace KeldraSaga.Game.Tests.devtools;

/// <summary>The bot's answer to a fall in a boss fight, where no scroll of teleportation can take the hero to town.</summary>
public sealed class MapAutoPlayBossFallTests : IDisposable
{
    private readonly StoryMapBed boss = new();

    public MapAutoPlayBossFallTests()
    {
        AutoPlay.Install(new AutoPlayOptions());
        boss.At(Loc.A1O2P1, "Q1_03P", 9);
        // He comes to the guardian well stocked and drinks it all in the fight.
        for (int i = 0; i < 6; i++)
            KDContext.Slot!.Items!.Add(new GameCardItem(KDConsts.ItemCardTypes.PotionHP02));
        boss.Open();
    }

    public void Dispose()
    {
        AutoPlay.Uninstall();
        boss.Dispose();
    }

    [Fact]
    public void A_hero_fallen_without_potions_where_no_scroll_reaches_town_restarts_the_quest_to_buy_them()
    {
        // The save the game over makes keeps the potions drunk in the fight, so loading it would bring him back empty-handed.
        boss.Host.StepSeconds(1f);
        var map = boss.Map;
        var slot = KDContext.Slot!;
        Assert.True(KDContext.IsTeleportDisabled(), "the guardian's task lets a scroll leave");
        slot.PlayerIthrals = 0;
        slot.PlayerGold = 5000;
        slot.Items!.RemoveAll(item => item.ItemType is >= KDConsts.ItemCardTypes.PotionHP01 and <= KDConsts.ItemCardTypes.PotionHP05);

        var hero = map.heroController!;
        hero.RemoveHealthPoints(hero.Char!.HPCurrent + 1, null, false);
        Assert.True(boss.Host.RunUntil(() => map.GameStatus != GameScene.GameStatuses.GameOver, 4f * GameScene.GameOverPanelDelay), "the game-over window was left unanswered");

        Assert.Contains("DEATH Restart the quest, to buy potions in town first", AutoPlay.Log.Lines);
        Assert.DoesNotContain("DEATH Load the last save", AutoPlay.Log.Lines);
    }
}
