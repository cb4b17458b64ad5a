/*
 * Covers the switches a running map offers: user input, pause, the Back button, level-up, quest
 * allies, the hired ally and the base check. Each test prepares the bed, opens a probe map from
 * it, calls one map method and inspects the panels, controllers and flags that follow. Objects the
 * map should find are added through bed.With before Open. Where something is removed or replaced,
 * a host step comes before the check that the old object is gone.
 */
using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Input;
using Keldra.Engine.Rendering;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers;
using Vantor.KeldraARPG1.Controllers.Enemies;
using Vantor.KeldraARPG1.Controllers.Props;
using Vantor.KeldraARPG1.Game.Scenes;

namespace KeldraSaga.Game.Tests.scene.map;

public sealed class GameSceneSwitchesTests : IDisposable
{
    private readonly MapTestBed bed = new();

    public void Dispose() => bed.Dispose();

    private EnemyController Enemy(GameScene map)
    {
        // The enemy's holder is placed under the map before the spawn, so the enemy lives inside
        // the map's own hierarchy.
        var holder = new GameObject("Goblin");
        holder.transform.SetParent(map.transform, false);
        return map.SpawnEnemy(KDConsts.EnemiesTypes.goblin, KDConsts.EnemiesVariants.warrior, KDConsts.EnemiesGrades.normal, null, holder);
    }

    [Fact]
    public void InputOffWithTheCameraOnStopsTheHeroPausesTheEnemiesAndHidesTheSidePanelsUntilInputComesBack()
    {
        // The minimap is added before opening, so that the map has one to hide and show again.
        bed.WithMarkers().With(root => MapTestBed.Child<MinimapRenderer>(root, "Minimap"));
        var map = bed.Open();
        var enemy = Enemy(map);
        // Targeting the enemy opens its info panel first; without this, finding the panel hidden
        // later would prove nothing.
        map.UpdateCurrentTarget(enemy.gameObject);
        Assert.True(map.enemyInfoPanel!.gameObject.activeSelf);

        map.EnableUserIteraction(false, true, false);

        Assert.False(map.IsInputEnabled);
        // The camera object stays active while its input is disabled, so the view keeps rendering
        // but the player cannot steer it.
        Assert.True(map.camera!.gameObject.activeSelf);
        Assert.True(map.camera.IsInputDisabled);
        Assert.False(map.actionsPanel!.AreControlsEnabled);
        Assert.False(map.heroController!.enabled);
        Assert.False(map.minimap!.gameObject.activeSelf);
        Assert.True(enemy.IsPaused);
        Assert.True(map.allyController!.IsPaused);
        Assert.False(map.enemyInfoPanel.gameObject.activeSelf);
        Assert.False(map.heroInfoPanel!.gameObject.activeSelf);
        Assert.False(map.allyInfoPanel!.gameObject.activeSelf);

        map.EnableUserIteraction(true);

        Assert.True(map.IsInputEnabled);
        Assert.False(map.camera.IsInputDisabled);
        Assert.True(map.actionsPanel.AreControlsEnabled);
        Assert.True(map.heroController.enabled);
        Assert.True(map.minimap.gameObject.activeSelf);
        Assert.False(enemy.IsPaused);
        Assert.True(map.heroInfoPanel.gameObject.activeSelf);
        Assert.True(map.allyInfoPanel.gameObject.activeSelf);
        // Giving input back does not show every panel: the active task panel stays hidden although
        // the hero and ally panels return.
        Assert.False(map.activeTaskPanel!.gameObject.activeSelf);
    }

    [Fact]
    public void PausingStopsTimeTheHerosSoundsAndTheMusicAndResumingBringsThemBack()
    {
        var map = bed.Open();

        map.SetGamePaused(true);
        Assert.Equal(0f, Time.timeScale);
        // Stopping time alone would not cover the audio, so the hero's sounds and the music are
        // checked through their own paused flags.
        Assert.True(map.heroController!.sounds!.IsPaused);
        Assert.True(map.music!.IsPaused);

        map.SetGamePaused(false);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(map.heroController.sounds.IsPaused);
        Assert.False(map.music.IsPaused);
    }

    [Fact]
    public void BackOpensThePauseButNotOverAnOpenWindowAndNotInAGameOverWhereItIsStillUsedUp()
    {
        var map = bed.Open();
        // One step is run with the button down and one with it up, so each call is a separate
        // press. Without the release, the next call would only continue a held button.
        void Back()
        {
            VirtualInput.SetButton("Back", true);
            bed.Host.Step();
            VirtualInput.SetButton("Back", false);
            bed.Host.Step();
        }

        Back();
        Assert.Equal(1, ProbeMapScene.PauseClicks);
        Assert.True(KDContext.IsEscKeyConsumed);

        // With the pause window already open the map neither counts another pause click nor
        // consumes the key. The count stays at 1 from the first press.
        map.pauseDlg!.Show(true);
        Back();
        Assert.Equal(1, ProbeMapScene.PauseClicks);
        Assert.False(KDContext.IsEscKeyConsumed);
        // The window is hidden before the next case, so that the game over status is the only
        // thing left that can hold the pause back.
        map.pauseDlg.Hide(true);

        map.GameStatus = GameScene.GameStatuses.GameOver;
        Back();
        Assert.Equal(1, ProbeMapScene.PauseClicks);
        // Here the key is consumed even though no pause opens, unlike the open window case, where
        // it is left unconsumed.
        Assert.True(KDContext.IsEscKeyConsumed);
    }

    [Fact]
    public void ALevelUpBurstsRoundTheHeroShowsTheBannerAndTellsEveryBehaviour()
    {
        // The listener is created inside the bed's callback, so it is captured in a local for
        // reading after the level-up.
        NewsListener? listener = null;
        bed.With(root => listener = MapTestBed.Child<NewsListener>(root, "Listener"));
        var map = bed.Open();

        map.HandleLevelUp();

        Assert.NotNull(map.heroController!.GetComponentInChildren<ParticleSystem>());
        Assert.True(map.levelUpPanel!.gameObject.activeSelf);
        // The list is compared in order: the general character update must arrive before the level
        // update, and each just once.
        Assert.Equal(["CharsInfoUpdated", "HeroLevelUpdated"], listener!.Heard);
    }

    [Fact]
    public void QuestAlliesFightForTheHeroAndTheBaronsDaughterAloneIsReturnedWithHerBar()
    {
        GameObject? group = null;
        bed.With(root =>
        {
            group = new GameObject("Allies");
            group.transform.SetParent(root.transform, false);
            // Each marker carries a type and a placeholder figure. Both should be gone once the
            // real ally stands in its place.
            foreach (var type in new[] { KDConsts.AllyTypes.baron_soldier, KDConsts.AllyTypes.baron_daughter })
            {
                var marker = MapTestBed.Child<AllyQuestCharacter>(group, type.ToString());
                marker.AllyType = type;
                marker.Placeholder = MapTestBed.Child<MeshRenderer>(marker.gameObject, "Figure").transform;
            }
            group.SetActive(false);
        });
        var map = bed.Open();
        var meeting = new GameObject("Meeting");
        meeting.transform.position = new Vector3(5f, 0f, 5f);

        var daughter = map.InitQuestAllies(group, meeting);
        bed.Host.Step();

        var allies = group!.GetComponentsInChildren<AllyController>();
        Assert.Equal(2, allies.Length);
        Assert.All(allies, a => Assert.Same(map.heroController, a.followController));
        // Inactive objects are included in this search, so an empty result means the markers were
        // removed, not just hidden.
        Assert.Empty(group.GetComponentsInChildren<AllyQuestCharacter>(true));
        Assert.DoesNotContain(group.GetComponentsInChildren<MeshRenderer>(true), r => r.name == "Figure");
        Assert.IsType<AllyBarondaughterController>(daughter);
        Assert.True(((AllyBarondaughterController)daughter!).AreWeaponsShown);
        Assert.Equal(GameScene.AllyIcon, daughter.GetComponent<MinimapIcon>()!.iconName);
        Assert.Same(daughter.Ally, map.allyQuestInfoPanel!.Ally);
        Assert.Equal(new Vector3(5f, 0f, 5f), group.transform.position);
        // A group without markers gives null, and a null meeting point is accepted.
        Assert.Null(map.InitQuestAllies(new GameObject("Empty"), null));
    }

    [Fact]
    public void ARescuedCharacterBecomesAnAllyInItsPlaceUntilTheQuestAlliesAreRemoved()
    {
        NpcRescuableController? npc = null;
        bed.With(root =>
        {
            npc = MapTestBed.Child<NpcRescuableController>(root, "Prisoner");
            npc.transform.localPosition = new Vector3(-4f, 0f, 6f);
        });
        var map = bed.Open();

        map.ConvertNpcToAlly(npc!, KDConsts.AllyTypes.royal_knight);
        var rescued = map.transform.Find(GameScene.QuestAlliesName + "/Ally_royal_knight")!.GetComponent<AllyController>()!;
        // The position is compared before the host steps, so it is the spot where the ally was
        // placed and not one it walked to.
        Assert.Equal(new Vector3(-4f, 0f, 6f), rescued.transform.position);
        bed.Host.Step();

        // The engine object's truth value is tested, not the reference: the local still points at
        // the object, which reads as false once destroyed.
        Assert.False(npc);
        Assert.Equal(KDConsts.AllyTypes.royal_knight, rescued.Ally!.AllyType);
        Assert.Same(map.heroController, rescued.followController);

        map.RemoveQuestAllies();
        bed.Host.Step();
        // Removal takes the whole container of quest allies, so the lookup by name finds nothing
        // after the step.
        Assert.Null(map.transform.Find(GameScene.QuestAlliesName));
    }

    [Fact]
    public void ANewlyHiredAllyTakesThePlaceOfTheOldOne()
    {
        bed.WithMarkers();
        var map = bed.Open();
        var old = map.allyController!;
        // The slot is changed first, because ReInitAlly takes the new ally's type from it. The old
        // controller is held in a local so its destruction can be checked.
        KDContext.Slot!.Ally = new Vantor.KeldraARPG1.Domain.Chars.Ally(KDConsts.AllyTypes.wizard1, 1);

        map.ReInitAlly();
        bed.Host.Step();

        Assert.False(old);
        Assert.Equal(KDConsts.AllyTypes.wizard1, map.allyController!.Ally!.AllyType);
        Assert.Equal(GameScene.AllyIcon, map.allyController.GetComponent<MinimapIcon>()!.iconName);
    }

    /// <summary>
    /// A0BASE, the prologue, is named like a hub but is not a base, so the answer cannot come from
    /// the BASE ending. An id that is in no table gives false and does not throw.
    /// </summary>
    [Theory]
    [InlineData("A1BASE", true)]
    [InlineData("A2BASE", true)]
    [InlineData("A0BASE", false)]
    [InlineData("A1O1", false)]
    [InlineData("NOWHERE", false)]
    public void OnlyAHubTownOfThePlaceTableIsABaseAndNeverThePrologue(string locationId, bool isBase)
    {
        ProbeMapScene.LocationId = locationId;
        var map = bed.Open();

        Assert.Equal(isBase, map.IsBaseLocation());
    }
}
