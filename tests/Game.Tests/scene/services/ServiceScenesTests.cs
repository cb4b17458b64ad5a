using System.Numerics;
using Keldra.Engine.Core;
using KeldraSaga.Game.Tests.scene.quest_flow;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers;
using Vantor.KeldraARPG1.Game.Scenes;
using Vantor.KeldraARPG1.Scenes;

namespace KeldraSaga.Game.Tests.scene.services;

/// <summary>The service scenes opened over a hub town and an outdoor area from their characters' windows, and their way back.</summary>
public sealed class ServiceScenesTests : IDisposable
{
    private static readonly Vector3 MerchantAt = new(6f, 0f, 6f);
    private static readonly Vector3 TrainerAt = new(-6f, 0f, 6f);
    private static readonly Vector3 RecruiterAt = new(-6f, 0f, -6f);

    private readonly QuestWorld world = new(withAlly: true);

    public ServiceScenesTests()
    {
        Action<GameObject> npcs = root =>
        {
            var merchant = QuestWorld.Child(root, "Merchant", MerchantAt).AddComponent<NpcMerchantController>();
            merchant.HeroPlaceholder = MapTestBed.Marker(merchant.gameObject, "HeroPlaceholder", new Vector3(0f, 0f, -2f), false);
            var trainer = QuestWorld.Child(root, "Trainer", TrainerAt).AddComponent<NpcRespecController>();
            trainer.HeroPlaceholder = MapTestBed.Marker(trainer.gameObject, "HeroPlaceholder", new Vector3(0f, 0f, -2f), false);
            var recruiter = QuestWorld.Child(root, "Recruiter", RecruiterAt).AddComponent<NpcAlliesController>();
            recruiter.HeroPlaceholder = MapTestBed.Marker(recruiter.gameObject, "HeroPlaceholder", new Vector3(0f, 0f, 2f), false);
        };
        world.Place(KDConsts.QuestLocations.A1BASE, npcs).Place(KDConsts.QuestLocations.A1O1, npcs);
        ServiceScenes.Register();
        KDContext.BeginPrimaryQuest("Q1_01P");
    }

    public void Dispose() => world.Dispose();

    private GameScene Open(string place)
    {
        KDContext.Slot!.LocationId = place;
        var map = world.OpenSlotsPlace();
        KDContext.FlushSaves();
        return map;
    }

    private ShopBaseScene WaitForService(string sceneName)
    {
        Assert.True(world.Bed.Host.RunUntil(() => OpenService() != null, 5f), sceneName + " did not open");
        var service = OpenService()!;
        Assert.Equal(sceneName, service.SceneName);
        Assert.True(SceneManager.GetSceneByName(sceneName).isLoaded);
        return service;
    }

    private static ShopBaseScene? OpenService() => Keldra.Engine.Core.Object.FindObjectOfType<ShopBaseScene>();

    /// <summary>Hero management lets the hero back out only with a weapon in hand.</summary>
    private HeroManagementScene WaitForHeroManagement()
    {
        var sword = new Vantor.KeldraARPG1.Domain.Cards.GameCardEquipment(KDConsts.EquipCardTypes.Sword01);
        KDContext.Equipments!.Add(sword);
        KDContext.Hero!.EquipItem(sword, true);
        Assert.True(world.Bed.Host.RunUntil(() => Keldra.Engine.Core.Object.FindObjectOfType<HeroManagementScene>() != null, 5f), "hero management did not open");
        Assert.True(SceneManager.GetSceneByName(GameScene.HeroManagementSceneName).isLoaded);
        world.Bed.Host.Step(2);
        return Keldra.Engine.Core.Object.FindObjectOfType<HeroManagementScene>()!;
    }

    private void Back(Vantor.KeldraARPG1.Items.Base.BaseUIScene service)
    {
        service.ButtonBackClicked();
        world.Bed.Host.Step(2);
        KDContext.FlushSaves();
    }

    [Theory]
    [InlineData(0, GameScene.ShopSceneName)]
    [InlineData(1, GameScene.ShopIdentifySceneName)]
    [InlineData(2, GameScene.ShopSocketsSceneName)]
    public void AShopOpensOverTheSwitchedOffMapAndBackSavesAShopVisitWithTheHeroAtTheMerchant(int button, string sceneName)
    {
        var map = Open(KDConsts.QuestLocations.A1O1);
        var merchant = map.GetComponentInChildren<NpcMerchantController>()!;
        var probe = pause.RoutineProbe.StartOn(map.gameObject, 2f);
        map.heroController!.transform.position = new Vector3(-10f, 0f, -10f);

        map.MerchantActivated(merchant);
        Assert.False(map.IsInputEnabled);
        var window = map.merchantDlg!;
        Action[] choices = [window.ButtonShopClicked, window.ButtonIdentifyClick, window.ButtonSocketsClicked];
        choices[button]();
        var service = WaitForService(sceneName);
        Assert.False(map.gameObject.activeSelf);
        Assert.Same(map, GameScene.Instance);

        Back(service);

        Assert.True(map.gameObject.activeSelf);
        Assert.True(map.IsInputEnabled);
        Assert.Equal(KDConsts.SlotSaveTypes.GameShop, KDContext.Slot!.SaveType);
        Assert.Equal(KDConsts.QuestLocations.A1O1, KDContext.Slot.LocationId);
        Assert.Equal(merchant.HeroPlaceholder!.transform.position, map.heroController.transform.position);
        Assert.False(SceneManager.GetSceneByName(sceneName).isLoaded);
        Assert.Null(OpenService());
        world.Bed.Host.StepSeconds(2.5f);
        Assert.True(probe.RoutineDone);
    }

    [Fact]
    public void ClosingTheMerchantWithoutAChoiceLeavesTheMapRunningWithInput()
    {
        var map = Open(KDConsts.QuestLocations.A1O1);

        map.MerchantActivated(map.GetComponentInChildren<NpcMerchantController>()!);
        map.merchantDlg!.ButtonCloseClicked();
        world.Bed.Host.StepSeconds(1f);

        Assert.True(map.IsInputEnabled);
        Assert.True(map.gameObject.activeSelf);
        Assert.Null(OpenService());
    }

    [Theory]
    [InlineData(KDConsts.QuestLocations.A1BASE, true)]
    [InlineData(KDConsts.QuestLocations.A1O1, false)]
    public void HeroManagementFromTheButtonSavesOnlyInAHubTown(string place, bool saves)
    {
        var map = Open(place);
        var saveType = KDContext.Slot!.SaveType;

        map.ActionsPanel_HeroManagementClicked();
        var management = WaitForHeroManagement();
        Assert.Equal(KDConsts.GameRespecResults.None, KDContext.HeroManagementRespec);
        Back(management);

        Assert.True(map.gameObject.activeSelf);
        Assert.Equal(saves ? KDConsts.SlotSaveTypes.CustomPosition : saveType, KDContext.Slot.SaveType);
    }

    [Fact]
    public void AFirstSpellLearnedInHeroManagementOverAMapShowsOnItsSpellButtonOnTheWayBack()
    {
        KDContext.Hero!.Spells.Clear();
        var map = Open(KDConsts.QuestLocations.A1O1);

        map.ActionsPanel_HeroManagementClicked();
        var management = WaitForHeroManagement();
        management.hero!.EquipSpell(new Vantor.KeldraARPG1.Domain.Cards.GameCardSpell(KDConsts.SpellCardTypes.Stomp, 1));
        Back(management);

        var spell = KDContext.Hero.Spells.Single();
        var look = map.actionsPanel!.SpellButtonsAnimators[spell.ButtonBinding - 1];
        Assert.True(look.gameObject.activeInHierarchy);
        Assert.NotNull(look.buttonImage?.sprite);
    }

    [Fact]
    public void ARespecChoiceOpensHeroManagementAndTheHeroComesBackAtTheTrainer()
    {
        var map = Open(KDConsts.QuestLocations.A1BASE);
        var trainer = map.GetComponentInChildren<NpcRespecController>()!;
        KDContext.Slot!.PlayerIthrals = 500;

        map.RespecNpcActivated(trainer);
        map.respecDlg!.RespecStatsClicked();
        var management = WaitForHeroManagement();
        Assert.Equal(KDConsts.GameRespecResults.Stats, KDContext.HeroManagementRespec);
        Back(management);

        Assert.Equal(KDConsts.GameRespecResults.None, KDContext.HeroManagementRespec);
        Assert.Equal(trainer.HeroPlaceholder!.transform.position, map.heroController!.transform.position);
    }

    [Fact]
    public void TheAllyHireSavesBeforeItClosesAndTheHeroStandsAtTheRecruiter()
    {
        var map = Open(KDConsts.QuestLocations.A1BASE);
        var recruiter = map.GetComponentInChildren<NpcAlliesController>()!;

        map.AlliesNpcActivated(recruiter);
        Assert.False(map.IsInputEnabled);
        map.alliesConfirmDlg!.ButtonConfirmClicked();
        var service = WaitForService(GameScene.AllySelectionSceneName);
        Assert.Null(map.alliesConfirmDlg);
        Back(service);

        Assert.Equal(KDConsts.SlotSaveTypes.GameHireAllies, KDContext.Slot!.SaveType);
        Assert.Equal(KDConsts.QuestLocations.A1BASE, KDContext.Slot.LocationId);
        Assert.Equal(recruiter.HeroPlaceholder!.transform.position, map.heroController!.transform.position);
        Assert.True(map.IsInputEnabled);
    }

    [Fact]
    public void TheBoardsWindowPausesTheMapAndClosingItWithoutABoardResumesIt()
    {
        var map = Open(KDConsts.QuestLocations.A1BASE);
        Assert.Null(map.gameMercenaryBoard);

        map.mercenaryDlg!.Show();
        map.SetGamePaused(true);
        map.mercenaryDlg.ButtonCloseClicked();
        world.Bed.Host.StepSeconds(0.5f);

        Assert.Equal(1f, Time.timeScale);
    }
}
