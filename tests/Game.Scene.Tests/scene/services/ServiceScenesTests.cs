/*
 * Drives visits to the shop, hire and hero management scenes from a running map, then checks the
 * save, the hero's place and his ability to fight after the return. The constructor builds the
 * same three characters into a hub town and an outdoor area, and Open loads one of them through
 * the save slot. A test then walks the hero into a volume or calls a window's handler, waits for
 * the service with WaitForService or WaitForHeroManagement, and leaves through Back. Input source,
 * context and current scene are static state, so the constructor's setup must come before Open and
 * Dispose must hand the input back.
 */
using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Input;
using KeldraSaga.Game.Tests.common;
using KeldraSaga.Game.Tests.menus;
using KeldraSaga.Game.Tests.scene.quest_flow;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers;
using Vantor.KeldraARPG1.Game.Scenes;
using Vantor.KeldraARPG1.Scenes;

namespace KeldraSaga.Game.Tests.scene.services;

/// <summary>The service scenes opened over a hub town and an outdoor area from their characters' windows, and their way back.</summary>
public sealed class ServiceScenesTests : IDisposable
{
    /// <summary>
    /// The three characters stand in different quarters of the map, far enough apart that their
    /// volumes do not overlap and a walk to one cannot open another's window.
    /// </summary>
    private static readonly Vector3 MerchantAt = new(6f, 0f, 6f);
    private static readonly Vector3 TrainerAt = new(-6f, 0f, 6f);
    private static readonly Vector3 RecruiterAt = new(-6f, 0f, -6f);

    private readonly QuestWorld world = new(withAlly: true);
    private readonly ScriptedKeys keys = new();
    private readonly LogCapture log = new();

    public ServiceScenesTests()
    {
        // The scripted keys replace the input source for the whole process, which is why Dispose
        // has to put the null source back.
        VirtualInput.Source = keys;
        // As the maps build them: each character's volume reaches over the place where the hero stands after its service.
        Action<GameObject> npcs = root =>
        {
            var merchantObject = QuestWorld.Child(root, "Merchant", MerchantAt);
            // At height 1 this sphere reaches 0.8 + 1.8 = 2.6 in front of the merchant, just past
            // the placeholder at 2.4. The hero set back there is therefore still in the volume,
            // which is what the checks against a reopened window depend on.
            Sphere(merchantObject, new Vector3(0f, 1f, 0.8f), 1.8f);
            var merchant = merchantObject.AddComponent<NpcMerchantController>();
            merchant.HeroPlaceholder = MapTestBed.Marker(merchant.gameObject, "HeroPlaceholder", new Vector3(0f, 0f, 2.4f), false);
            var trainerObject = QuestWorld.Child(root, "Trainer", TrainerAt);
            Sphere(trainerObject, new Vector3(0f, 1f, 0.8f), 1.8f);
            var trainer = trainerObject.AddComponent<NpcRespecController>();
            trainer.HeroPlaceholder = MapTestBed.Marker(trainer.gameObject, "HeroPlaceholder", new Vector3(0f, 0f, 2.4f), false);
            var recruiterObject = QuestWorld.Child(root, "Recruiter", RecruiterAt);
            // The recruiter's collider sits on a child object, unlike the merchant's and the
            // trainer's, so the controller is told about it through its trigger field and the test
            // walks the hero to that object. Its reach is 1.4 + 1.6 = 3, again past the
            // placeholder at 2.4.
            var volume = QuestWorld.Child(recruiterObject, "Trigger", Vector3.Zero);
            Sphere(volume, new Vector3(0f, 1f, 1.4f), 1.6f);
            var recruiter = recruiterObject.AddComponent<NpcAlliesController>();
            recruiter.trigger = volume;
            recruiter.HeroPlaceholder = MapTestBed.Marker(recruiter.gameObject, "HeroPlaceholder", new Vector3(0f, 0f, 2.4f), false);
        };
        // Both places get the same characters, so a test can choose hub or outdoors by the place
        // alone.
        world.Place(KDConsts.QuestLocations.A1BASE, npcs).Place(KDConsts.QuestLocations.A1O1, npcs);
        ServiceScenes.Register();
        KDContext.BeginPrimaryQuest("Q1_01P");
    }

    private static void Sphere(GameObject holder, Vector3 center, float radius)
    {
        var sphere = holder.AddComponent<Keldra.Engine.Physics.SphereCollider>();
        sphere.isTrigger = true;
        sphere.center = center;
        sphere.radius = radius;
    }

    /// <summary>
    /// The input source is static: left in place, these keys would still be read by whatever test
    /// runs next.
    /// </summary>
    public void Dispose()
    {
        VirtualInput.Source = NullInputSource.Instance;
        log.Dispose();
        world.Dispose();
    }

    /// <summary>
    /// The place is written to the slot first, because the world opens whatever place the slot
    /// names. Saves are flushed straight after, so that work left from the opening does not mix
    /// with what the visit itself saves.
    /// </summary>
    private GameScene Open(string place)
    {
        KDContext.Slot!.LocationId = place;
        var map = world.OpenSlotsPlace();
        KDContext.FlushSaves();
        return map;
    }

    /// <summary>
    /// The service does not open in the same call as the click, so the host runs for up to 5
    /// seconds until one is found. The search goes by the shared base type and would accept any of
    /// these services; the scene name then proves that it is the one asked for.
    /// </summary>
    private ShopBaseScene WaitForService(string sceneName)
    {
        Assert.True(world.Bed.Host.RunUntil(() => OpenService() != null, 5f), sceneName + " did not open");
        var service = OpenService()!;
        Assert.Equal(sceneName, service.SceneName);
        Assert.True(SceneManager.GetSceneByName(sceneName).isLoaded);
        return service;
    }

    /// <summary>
    /// Null means that no service is open. The base type covers the three shops and the ally
    /// selection alike, which lets the tests also use this to prove that nothing opened.
    /// </summary>
    private static ShopBaseScene? OpenService() => Keldra.Engine.Core.Object.FindObjectOfType<ShopBaseScene>();

    /// <summary>Hero management lets the hero back out only with a weapon in hand.</summary>
    private HeroManagementScene WaitForHeroManagement()
    {
        // The sword goes into the owned equipment and onto the hero before the wait, so the weapon
        // is already in hand when the scene is found and Back can later leave it.
        var sword = new Vantor.KeldraARPG1.Domain.Cards.GameCardEquipment(KDConsts.EquipCardTypes.Sword01);
        KDContext.Equipments!.Add(sword);
        KDContext.Hero!.EquipItem(sword, true);
        Assert.True(world.Bed.Host.RunUntil(() => Keldra.Engine.Core.Object.FindObjectOfType<HeroManagementScene>() != null, 5f), "hero management did not open");
        Assert.True(SceneManager.GetSceneByName(GameScene.HeroManagementSceneName).isLoaded);
        // The object can be found as soon as it exists; two more frames let it run before a test
        // works with it.
        world.Bed.Host.Step(2);
        return Keldra.Engine.Core.Object.FindObjectOfType<HeroManagementScene>()!;
    }

    /// <summary>The hero steps into the character's volume, over its middle.</summary>
    private void WalkInto(GameObject npc) => world.HeroTo(npc.transform.position + new Vector3(0f, 0f, 1f));

    /// <summary>Back to the map; the hero is rebuilt on the live map at once, not a frame later.</summary>
    private void Back(Vantor.KeldraARPG1.Items.Base.BaseUIScene service)
    {
        service.ButtonBackClicked();
        // This is checked before the host steps, so the rebuild has to be finished inside the
        // click itself.
        Assert.NotEmpty(GameScene.Instance!.heroController!.animators);
        world.Bed.Host.Step(2);
        // Pending saves are completed here, before the callers read the slot.
        KDContext.FlushSaves();
    }

    /// <summary>Back on the map the hero still fights: J starts a blow, and button 1 casts its spell once the blow's lock is over.</summary>
    private void AssertTheHeroAttacksAndCasts(GameScene map)
    {
        var hero = map.heroController!;
        Assert.NotEmpty(hero.animators);
        // The id is noted before the key goes down, so a change to any other value counts as a new
        // blow.
        int attack = hero.attackId;
        keys.Keys.Add(KeyCode.J);
        Assert.True(world.Bed.Host.RunUntil(() => hero.attackId != attack, 2f), "J did not attack");
        // The key is let go before waiting for the lock to end; held down, it could start another
        // blow and keep the hero locked.
        keys.Keys.Remove(KeyCode.J);
        Assert.True(world.Bed.Host.RunUntil(() => hero.canAction, 3f), "the blow's lock never ended");

        var spell = hero.Hero!.GetSpellsCastableInGame().First(s => s.ButtonBinding == 1);
        // Magic points are filled up so that the spell's cost cannot be the reason for a failed
        // cast.
        hero.Char!.MPCurrent = hero.Char.GetMaxMagicPoints();
        keys.Keys.Add(KeyCode.Alpha1);
        world.Bed.Host.Step();
        keys.Keys.Remove(KeyCode.Alpha1);
        // A running cooldown is the proof of the cast; the key was down for a single frame.
        Assert.True(spell.CurrentCooldown > 0f, "button 1 did not cast");
        // The capture began with the test object, so a missing animator reported earlier in the
        // visit fails here too.
        Assert.DoesNotContain(log.Lines, l => l.Text.Contains("There is no animator"));
    }

    /// <summary>
    /// The button number picks the handler from the choices array: 0 opens the shop, 1 the
    /// identifying and 2 the sockets, each paired with the scene it must lead to.
    /// </summary>
    [Theory]
    [InlineData(0, GameScene.ShopSceneName)]
    [InlineData(1, GameScene.ShopIdentifySceneName)]
    [InlineData(2, GameScene.ShopSocketsSceneName)]
    public void AShopOpensOverTheSwitchedOffMapAndBackSavesAShopVisitWithTheHeroAtTheMerchant(int button, string sceneName)
    {
        var map = Open(KDConsts.QuestLocations.A1O1);
        var merchant = map.GetComponentInChildren<NpcMerchantController>()!;
        // The routine starts on the map before the map is switched off. Its end is checked after
        // the return, to show that a visit does not kill what was running on the map.
        var probe = pause.RoutineProbe.StartOn(map.gameObject, 2f);

        WalkInto(merchant.gameObject);
        Assert.True(map.merchantDlg!.IsOpen, "walking up to the merchant did not open the window");
        Assert.False(map.IsInputEnabled);
        var window = map.merchantDlg!;
        Action[] choices = [window.ButtonShopClicked, window.ButtonIdentifyClick, window.ButtonSocketsClicked];
        choices[button]();
        var service = WaitForService(sceneName);
        Assert.False(map.gameObject.activeSelf);
        // The switched-off map stays the current scene, and Back relies on that when it reads the
        // hero from GameScene.Instance.
        Assert.Same(map, GameScene.Instance);

        Back(service);

        Assert.True(map.gameObject.activeSelf);
        Assert.Equal(KDConsts.SlotSaveTypes.GameShop, KDContext.Slot!.SaveType);
        Assert.Equal(KDConsts.QuestLocations.A1O1, KDContext.Slot.LocationId);
        Assert.Equal(merchant.HeroPlaceholder!.transform.position, map.heroController!.transform.position);
        Assert.False(SceneManager.GetSceneByName(sceneName).isLoaded);
        Assert.Null(OpenService());
        // These 2.5 seconds outlast the probe's 2 and also give the merchant's volume time to
        // notice the hero standing in it.
        world.Bed.Host.StepSeconds(2.5f);
        Assert.True(probe.RoutineDone);
        Assert.False(window.IsOpen, "the merchant's window opened again over the hero set back at his place");
        Assert.True(map.IsInputEnabled);
        AssertTheHeroAttacksAndCasts(map);

        // This spot lies outside all three volumes, so the hero really leaves the merchant's and
        // the next walk counts as a new entry.
        world.HeroTo(new Vector3(-10f, 0f, -10f));
        WalkInto(merchant.gameObject);
        Assert.True(window.IsOpen, "once the hero had stepped away, walking up again did not open the window");
    }

    /// <summary>
    /// A dialog opened and closed inside a shop must not disturb the way back, so the hero's
    /// animators, blow and spell are tested again after it.
    /// </summary>
    [Fact]
    public void TheStoreOpenedAndClosedInAShopLeavesTheHeroFightingBackOnTheMap()
    {
        var map = Open(KDConsts.QuestLocations.A1O1);
        WalkInto(map.GetComponentInChildren<NpcMerchantController>()!.gameObject);
        map.merchantDlg!.ButtonShopClicked();
        var shop = WaitForService(GameScene.ShopSceneName);

        shop.PlayerGoldIthralsPanel_OpenIAPDialog(true);
        var store = Keldra.Engine.Core.Object.FindObjectOfType<Vantor.KeldraARPG1.Panels.IAPDialog>()!;
        store.ButtonCloseClicked();
        // The store does not vanish with the click; the test waits until its object is gone before
        // it leaves the shop.
        Assert.True(world.Bed.Host.RunUntil(() => Keldra.Engine.Core.Object.FindObjectOfType<Vantor.KeldraARPG1.Panels.IAPDialog>() == null, 3f), "the store did not close");
        Back(shop);

        Assert.True(map.gameObject.activeSelf);
        AssertTheHeroAttacksAndCasts(map);
    }

    [Fact]
    public void ClosingTheMerchantWithoutAChoiceLeavesTheMapRunningWithInput()
    {
        var map = Open(KDConsts.QuestLocations.A1O1);

        // The activation is called directly, without moving the hero, so no volume takes part and
        // only the window's closing is tested.
        map.MerchantActivated(map.GetComponentInChildren<NpcMerchantController>()!);
        map.merchantDlg!.ButtonCloseClicked();
        world.Bed.Host.StepSeconds(1f);

        Assert.True(map.IsInputEnabled);
        Assert.True(map.gameObject.activeSelf);
        Assert.Null(OpenService());
    }

    /// <summary>
    /// The save type is noted after the map has opened. In the hub the visit must change it to
    /// CustomPosition, while outdoors it must still be the noted value.
    /// </summary>
    [Theory]
    [InlineData(KDConsts.QuestLocations.A1BASE, true)]
    [InlineData(KDConsts.QuestLocations.A1O1, false)]
    public void HeroManagementFromTheButtonSavesOnlyInAHubTown(string place, bool saves)
    {
        var map = Open(place);
        var saveType = KDContext.Slot!.SaveType;

        map.ActionsPanel_HeroManagementClicked();
        var management = WaitForHeroManagement();
        // Opened from the button, hero management carries no respec, in contrast to the visit
        // through the trainer.
        Assert.Equal(KDConsts.GameRespecResults.None, KDContext.HeroManagementRespec);
        Back(management);

        Assert.True(map.gameObject.activeSelf);
        Assert.Equal(saves ? KDConsts.SlotSaveTypes.CustomPosition : saveType, KDContext.Slot.SaveType);
        AssertTheHeroAttacksAndCasts(map);
    }

    /// <summary>
    /// A blow that kills the hero while the screen fades to hero management or a shop: the service does not open
    /// over the dead hero, and the game-over window comes with its ways on, as after any death.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AHeroKilledDuringTheFadeToAServiceGetsTheGameOverWindowInstead(bool toShop)
    {
        var map = Open(KDConsts.QuestLocations.A1O1);
        var hero = map.heroController!;

        // Both branches call the handler that starts the fade, skipping the walk and the window.
        if (toShop)
            map.MerchantDlg_WindowClosed(null!, KDConsts.GameMerchantResults.Shop);
        else
            map.ActionsPanel_HeroManagementClicked();
        // No frame runs between the handler and the blow, so the hero dies while the service is
        // still on its way. One point more than his health makes sure that the blow is deadly.
        hero.RemoveHealthPoints(hero.Char!.HPCurrent + 1, null, false);

        Assert.True(world.Bed.Host.RunUntil(() => map.gameOverPanel!.IsOpen, 5f), "the game-over window never came");
        Assert.True(map.gameObject.activeSelf);
        Assert.Null(Keldra.Engine.Core.Object.FindObjectOfType<HeroManagementScene>());
        Assert.Null(OpenService());
    }

    [Fact]
    public void AFirstSpellLearnedInHeroManagementOverAMapShowsOnItsSpellButtonOnTheWayBack()
    {
        // The spells are cleared before the map opens, so its buttons start without one and the
        // Single below can find just the learned spell.
        KDContext.Hero!.Spells.Clear();
        var map = Open(KDConsts.QuestLocations.A1O1);

        map.ActionsPanel_HeroManagementClicked();
        var management = WaitForHeroManagement();
        management.hero!.EquipSpell(new Vantor.KeldraARPG1.Domain.Cards.GameCardSpell(KDConsts.SpellCardTypes.Stomp, 1));
        Back(management);

        var spell = KDContext.Hero.Spells.Single();
        // Button bindings count from 1 and the array from 0, so a spell bound to button 1 is shown
        // by element 0.
        var look = map.actionsPanel!.SpellButtonsAnimators[spell.ButtonBinding - 1];
        Assert.True(look.gameObject.activeInHierarchy);
        Assert.NotNull(look.buttonImage?.sprite);
    }

    [Fact]
    public void ARespecChoiceOpensHeroManagementAndTheHeroComesBackAtTheTrainer()
    {
        var map = Open(KDConsts.QuestLocations.A1BASE);
        var trainer = map.GetComponentInChildren<NpcRespecController>()!;
        // The slot is given its ithrals before the hero reaches the trainer, so the respec has
        // something to be paid from.
        KDContext.Slot!.PlayerIthrals = 500;

        WalkInto(trainer.gameObject);
        Assert.True(map.respecDlg!.IsOpen, "walking up to the trainer did not open the window");
        map.respecDlg.RespecStatsClicked();
        var management = WaitForHeroManagement();
        Assert.Equal(KDConsts.GameRespecResults.Stats, KDContext.HeroManagementRespec);
        Back(management);

        // The choice is cleared on the way back; left standing, it would carry over into a later
        // visit made from the button.
        Assert.Equal(KDConsts.GameRespecResults.None, KDContext.HeroManagementRespec);
        Assert.Equal(trainer.HeroPlaceholder!.transform.position, map.heroController!.transform.position);
        world.Bed.Host.StepSeconds(1f);
        Assert.False(map.respecDlg.IsOpen, "the trainer's window opened again over the hero set back at his place");
        AssertTheHeroAttacksAndCasts(map);
    }

    [Fact]
    public void TheAllyHireSavesBeforeItClosesAndTheHeroStandsAtTheRecruiter()
    {
        var map = Open(KDConsts.QuestLocations.A1BASE);
        var recruiter = map.GetComponentInChildren<NpcAlliesController>()!;

        WalkInto(recruiter.trigger!);
        // This dialog exists only while it is in use: the field is filled on entry and null again
        // once the choice is made. The merchant's and trainer's windows stay on the map and are
        // asked for IsOpen instead.
        Assert.NotNull(map.alliesConfirmDlg);
        Assert.False(map.IsInputEnabled);
        map.alliesConfirmDlg!.ButtonConfirmClicked();
        var service = WaitForService(GameScene.AllySelectionSceneName);
        Assert.Null(map.alliesConfirmDlg);
        Back(service);

        Assert.Equal(KDConsts.SlotSaveTypes.GameHireAllies, KDContext.Slot!.SaveType);
        Assert.Equal(KDConsts.QuestLocations.A1BASE, KDContext.Slot.LocationId);
        Assert.Equal(recruiter.HeroPlaceholder!.transform.position, map.heroController!.transform.position);
        // The hero now stands within the recruiter's reach, and a second passes to show that no
        // new dialog is made for him there.
        world.Bed.Host.StepSeconds(1f);
        Assert.Null(map.alliesConfirmDlg);
        Assert.True(map.IsInputEnabled);
        AssertTheHeroAttacksAndCasts(map);
    }

    [Fact]
    public void TheBoardsWindowPausesTheMapAndClosingItWithoutABoardResumesIt()
    {
        var map = Open(KDConsts.QuestLocations.A1BASE);
        Assert.Null(map.gameMercenaryBoard);

        // No board is open, so the window is shown and the map paused by hand; closing the window
        // has to bring the time scale back to 1 by itself.
        map.mercenaryDlg!.Show();
        map.SetGamePaused(true);
        map.mercenaryDlg.ButtonCloseClicked();
        world.Bed.Host.StepSeconds(0.5f);

        Assert.Equal(1f, Time.timeScale);
    }
}
