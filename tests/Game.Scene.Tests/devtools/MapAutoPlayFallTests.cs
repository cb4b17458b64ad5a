using KeldraSaga.Game.Tests.maps.story;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.DevTools;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Game.Scenes;
using Loc = Vantor.KeldraARPG1.Common.KDConsts.QuestLocations;

namespace KeldraSaga.Game.Tests.devtools;

/// <summary>The bot keeping its hero alive on a map: potions below half health, and a fall that leaves no game-over window behind.</summary>
public sealed class MapAutoPlayFallTests : IDisposable
{
    private readonly StoryMapBed bed = new();

    public MapAutoPlayFallTests()
    {
        AutoPlay.Install(new AutoPlayOptions());
        bed.WithoutQuest(Loc.A1O1);
        bed.Open();
        // Nothing to walk to or fight: the checks below are the bot's only work.
        KDContext.Slot!.ActiveQuest = null;
        bed.Map.activeTaskController = null;
    }

    public void Dispose()
    {
        AutoPlay.Uninstall();
        bed.Dispose();
    }

    [Fact]
    public void A_fallen_hero_stands_up_once_and_the_game_over_window_is_closed_after_him()
    {
        var map = bed.Map;
        // The bot's own controller takes the hero's place once it has started.
        bed.Host.StepSeconds(1f);
        var hero = map.heroController!;

        hero.RemoveHealthPoints(hero.Char!.HPCurrent + 1, null, false);
        bed.Host.StepSeconds(2f * GameScene.GameOverPanelDelay);

        Assert.Equal(1, AutoPlay.Log.DeathsCount);
        Assert.False(hero.IsDead);
        Assert.Equal(hero.Char.GetMaxHealthPoints(), hero.Char.HPCurrent);
        Assert.Equal(GameScene.GameStatuses.Normal, map.GameStatus);
        Assert.False(map.gameOverPanel!.IsOpen, "the game-over window stayed open over a living hero");
        Assert.NotEqual(0f, Keldra.Engine.Core.Time.timeScale);
    }

    [Theory]
    [InlineData(40, true)]
    [InlineData(60, false)]
    public void A_health_potion_is_drunk_below_half_health_only(int healthPct, bool drunk)
    {
        var slot = KDContext.Slot!;
        slot.Items!.RemoveAll(i => i.IncreaseLifePointsPct > 0 || i.IncreaseMagicPointsPct > 0);
        slot.Items.Add(new GameCardItem(KDConsts.ItemCardTypes.PotionHP01));
        var record = bed.Map.heroController!.Char!;
        record.HPCurrent = record.GetMaxHealthPoints() * healthPct / 100;

        bed.Host.StepSeconds(1.5f);

        Assert.Equal(drunk ? 0 : 1, slot.GetPotionsCount(true));
    }
}
