using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers.Props;
using Vantor.KeldraARPG1.Engine.UI;
using Vantor.KeldraARPG1.Game.Scenes;
using Loc = Vantor.KeldraARPG1.Common.KDConsts.QuestLocations;

namespace KeldraSaga.Game.Tests.maps.story;

/// <summary>A way out confirmed while the screen still fades in on a map leaves the hero playing there, not stopped for a load that cannot start.</summary>
public sealed class WayOutWhileFadingTests : IDisposable
{
    private readonly StoryMapBed bed = new();

    public void Dispose() => bed.Dispose();

    [Fact]
    public void An_exit_confirmed_during_the_fade_in_keeps_the_map_playing_and_works_once_the_fade_is_over()
    {
        bed.WithMenuScenes().At(Loc.A1O1, "Q1_01P", 2).Open();
        // The map opened again through the fader: once it plays, the fade back from black is still running.
        Assert.True(SceneFaderHelper.LoadLevel(Loc.A1O1, true));
        Assert.True(bed.Host.RunUntil(() => GameScene.Instance is { GameStatus: GameScene.GameStatuses.Normal, heroController: not null } && SceneFaderHelper.IsFading, 10f));
        var map = bed.Map;

        ConfirmExitTo(map, Loc.A1BASE);

        Assert.True(SceneFaderHelper.IsFading);
        Assert.Equal(GameScene.GameStatuses.Normal, map.GameStatus);
        Assert.Equal(Loc.A1O1, KDContext.LocationId);

        Assert.True(bed.Host.RunUntil(() => !SceneFaderHelper.IsFading, 10f));
        ConfirmExitTo(map, Loc.A1BASE);
        Assert.Equal(GameScene.GameStatuses.Transition, map.GameStatus);
        Assert.Equal(Loc.A1BASE, KDContext.LocationId);
    }

    /// <summary>The hero walks into the exit and the player answers yes.</summary>
    private void ConfirmExitTo(GameScene map, string placeId)
    {
        map.Location_OnActivated(placeId, GameLocation.GameLocationActions.Exit);
        var question = map.locationConfirmDlg;
        Assert.NotNull(question);
        question.ButtonConfirmClicked();
        Assert.True(bed.Host.RunUntil(() => map.locationConfirmDlg == null, 3f), "the question did not close");
    }
}
