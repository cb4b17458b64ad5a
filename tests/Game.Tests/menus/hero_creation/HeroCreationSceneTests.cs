/*
 * Covers hero creation from the first look of the scene to the slot file it writes. Most tests
 * start from OpenOnNewSlot, which silences the help notes and opens the scene on a new slot, and
 * then click real buttons or call the scene's handlers. Attribute points are read through
 * UserPoints and button states through Usable, both in the order strength, dexterity,
 * intelligence, constitution. The last test goes the whole way from the main menu, drops the slot
 * from memory and loads it again from disk.
 */
using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain;
using Vantor.KeldraARPG1.Engine.Language;
using Vantor.KeldraARPG1.Panels;
using Vantor.KeldraARPG1.Scenes;

namespace KeldraSaga.Game.Tests.menus.hero_creation;

public sealed class HeroCreationSceneTests : IDisposable
{
    private readonly MenuTestBed bed = new();

    public void Dispose() => bed.Dispose();

    /// <summary>A new slot without the prologue, as the main menu's New adventure leaves it, and the scene on it.</summary>
    private HeroCreationScene OpenOnNewSlot()
    {
        // Both notes are marked as already displayed before the scene opens, otherwise the help
        // overlay would come up over the buttons under test.
        KDContext.HelpMsgs.DisplayedMessagesCodes = [HeroCreationScene.HelpFirst, HeroCreationScene.HelpSecond];
        KDContext.HelpMsgs.Save();
        KDContext.CreateNewGameSlot(false);
        return bed.Open<HeroCreationScene>(HeroCreationScene.SceneName);
    }

    /// <summary>
    /// The expected arrays in these tests follow this order, so a change here would shift them all.
    /// </summary>
    private static int[] UserPoints(HeroCreationScene scene)
    {
        var stats = scene.hero!.Stats;
        return [stats.UserStr, stats.UserDex, stats.UserInt, stats.UserCon];
    }

    private static bool[] Usable(params Button?[] buttons) => buttons.Select(b => b!.interactable).ToArray();

    [Fact]
    public void ItStartsAsAWarriorWithNoFreePointsOnlyTheRemoveButtonsOfRaisedAttributesUsableAndTheSlotInTheHubTown()
    {
        var scene = OpenOnNewSlot();

        Assert.Equal(HeroClasses.Warrior, scene.selectedClass);
        Assert.Equal(0, scene.hero!.AvailableStatsPoints);
        // The warrior's values add up to 10. The mage's 0, 1, 6, 3 and the ranger's 2, 6, 0, 2 do
        // as well, which is why no class starts with free points.
        Assert.Equal([5, 2, 0, 3], UserPoints(scene));
        Assert.Equal("0", scene.txtAvailableStatsPoints!.text);
        // With no free point nothing can be added, and only intelligence, which stands at 0, has
        // nothing to remove.
        Assert.Equal([false, false, false, false], Usable(scene.btnAddStatStr, scene.btnAddStatDex, scene.btnAddStatInt, scene.btnAddStatCon));
        Assert.Equal([true, true, false, true], Usable(scene.btnRemoveStatStr, scene.btnRemoveStatDex, scene.btnRemoveStatInt, scene.btnRemoveStatCon));
        Assert.Equal(KDConsts.QuestLocations.A1BASE, KDContext.Slot!.LocationId);
        Assert.Equal(scene.hero.Name, scene.txtHeroName!.text);
        Assert.True(scene.btnBack!.gameObject.activeSelf);
        // The chosen class hides its own button and shows the selected marker instead.
        Assert.False(scene.btnClassWarrior!.gameObject.activeSelf);
        Assert.True(scene.btnClassWarriorSelected!.activeSelf);
        Assert.True(scene.btnDiffNormalSelected!.activeSelf);
        Assert.Equal(KRes.GetString("gamedifficultynormal"), scene.txtDifficultyDesc!.text);
    }

    /// <summary>What a framed kit button shows over most of its face: the tinted face, drawn over its frame with the tint's alpha.</summary>
    private static Color Seen(Button button)
    {
        // The face is the graphic that the button tints, and the frame is the image on the button
        // object itself.
        var face = (Image)button.targetGraphic!;
        var frame = button.GetComponent<Image>()!;
        var tint = button.interactable ? button.colors.normalColor : button.colors.disabledColor;
        // The two alphas multiply. A face of alpha 1 under a tint of alpha 0.5 gives half face and
        // half frame, so a more transparent tint lets more of the frame's colour through.
        float a = face.color.a * tint.a;
        return new Color(face.color.r * tint.r * a + frame.color.r * (1f - a), face.color.g * tint.g * a + frame.color.g * (1f - a),
            face.color.b * tint.b * a + frame.color.b * (1f - a));
    }

    [Fact]
    public void ADisabledAttributeButtonLooksDimmerThanAnEnabledOneNotLikeTheGoldFrame()
    {
        var scene = OpenOnNewSlot();
        // On a fresh warrior strength can be lowered but not raised, which gives an enabled and a
        // disabled button in the same scene.
        var enabled = Seen(scene.btnRemoveStatStr!);
        var disabled = Seen(scene.btnAddStatStr!);

        Assert.False(scene.btnAddStatStr!.interactable);
        Assert.True(disabled.r + disabled.g + disabled.b < enabled.r + enabled.g + enabled.b,
            $"disabled {disabled} is no dimmer than enabled {enabled}");
        // Red minus blue measures how golden a colour looks. The disabled button may not exceed
        // the enabled one, apart from a small margin for rounding.
        Assert.True(disabled.r - disabled.b <= enabled.r - enabled.b + 0.01f, $"disabled {disabled} takes on the frame's gold");
    }

    [Fact]
    public void TenPointsTakenAwayAndLeftFreeAreSharedOutThreeThreeTwoTwoAtConfirmation()
    {
        var scene = OpenOnNewSlot();
        // Intelligence is left out because the warrior has no points in it. Each loop ends when
        // the button disables itself at zero, so 5, 2 and 3 points come free.
        foreach (var remove in new[] { scene.btnRemoveStatStr, scene.btnRemoveStatDex, scene.btnRemoveStatCon })
        {
            while (remove!.interactable)
                bed.Click(remove);
        }
        Assert.Equal(10, scene.hero!.AvailableStatsPoints);
        Assert.Equal([0, 0, 0, 0], UserPoints(scene));
        Assert.True(scene.btnAddStatInt!.interactable);

        // Confirming does not refuse free points but spends them. Ten over four attributes is two
        // each, and the two left over land on strength and dexterity.
        bed.Click(scene.btnConfirmHero!);

        Assert.NotNull(scene.confirmDlg);
        Assert.Equal([3, 3, 2, 2], UserPoints(scene));
        Assert.Equal(0, scene.hero.AvailableStatsPoints);
    }

    [Fact]
    public void AClassStartsOverFromItsOwnValuesWhateverWasMovedBefore()
    {
        var scene = OpenOnNewSlot();
        bed.Click(scene.btnClassMage!);
        Assert.Equal([0, 1, 6, 3], UserPoints(scene));
        // Two points leave intelligence and one goes to strength, so 6 falls to 4, 0 rises to 1
        // and one point stays free.
        bed.Click(scene.btnRemoveStatInt!);
        bed.Click(scene.btnRemoveStatInt!);
        bed.Click(scene.btnAddStatStr!);
        Assert.Equal([1, 1, 4, 3], UserPoints(scene));
        Assert.Equal(1, scene.hero!.AvailableStatsPoints);

        // Choosing another class must drop both the moved points and the free one, and it also
        // puts that class's weapon in the primary slot.
        bed.Click(scene.btnClassRanger!);

        Assert.Equal([2, 6, 0, 2], UserPoints(scene));
        Assert.Equal(0, scene.hero.AvailableStatsPoints);
        Assert.Equal(HeroClasses.Ranger, scene.selectedClass);
        Assert.Equal(KDConsts.EquipCardTypes.Bow01, scene.hero.GetCurrentEquipment(KDConsts.EquipSlots.WeaponPrimary)!.EquipmentType);
    }

    [Theory]
    [InlineData("   ", false)]
    [InlineData("", false)]
    [InlineData("  Ærwyn Ødegård ", true)]
    public void ANameOfBlanksIsRefusedAndAnyOtherIsKeptAsTyped(string typed, bool accepted)
    {
        var scene = OpenOnNewSlot();
        // Blanks only decide whether the name is accepted. The accepted case keeps its leading and
        // trailing blanks and its non-ASCII letters.
        scene.txtHeroName!.text = typed;

        scene.ConfirmHeroClicked();
        bed.Host.StepSeconds(0.3f);

        if (accepted)
        {
            Assert.NotNull(scene.confirmDlg);
            Assert.Equal(typed, scene.hero!.Name);
        }
        else
        {
            Assert.Null(scene.confirmDlg);
            // The warning is not held in the scene's confirmDlg, so it is looked for among all
            // dialogs. Single fails if none or more than one is open.
            var alert = Keldra.Engine.Core.Object.FindObjectsOfType<Vantor.KeldraARPG1.Controls.ConfirmDialog>().Single(d => d.IsOpen);
            Assert.Equal(KRes.GetString("herocreateWarningName"), alert.txtBody!.text);
            // A refused name must not reach the hero either.
            Assert.NotEqual(typed, scene.hero!.Name);
        }
    }

    [Fact]
    public void AfterThePrologueThereIsNoBackButtonAndTheBackKeyStays()
    {
        KDContext.CreateNewGameSlot(true);
        // Something has to lie on the back stack, otherwise staying in the scene would prove
        // nothing about the back key.
        KDContext.ScenesStack.Push(MainMenuScene.SceneName);
        var scene = bed.Open<HeroCreationScene>(HeroCreationScene.SceneName);

        Assert.False(scene.btnBack!.gameObject.activeSelf);
        scene.ButtonBackClicked();
        bed.Host.StepSeconds(1f);

        Assert.Same(scene, MenuTestBed.Find<HeroCreationScene>());
        Assert.Equal([MainMenuScene.SceneName], KDContext.ScenesStack);
    }

    /// <summary>
    /// From an empty data folder: a new adventure without the prologue, an
    /// Easy mage with a name of non-ASCII letters, Yes; the slot file then holds the hero at the hub of act 1,
    /// saved as at an act's end, and the act selection follows without the creation on the back stack.
    /// </summary>
    [Fact]
    public void FromAnEmptyDataFolderNewAdventureAndConfirmWriteTheSlotAtTheHubOfActOneAndOpenTheActSelection()
    {
        var menu = bed.OpenMenu();
        menu.BeginNewAdventure(false);
        Assert.True(bed.WaitForScene<HeroCreationScene>(6f));
        var scene = MenuTestBed.Find<HeroCreationScene>()!;
        // Nothing is marked as displayed in an empty data folder, so here the notes do open and
        // have to be clicked away first.
        Assert.True(bed.Host.RunUntil(() => MenuTestBed.Find<HelpPanel>() is { IsOpen: true }, 2f), "the creation's two help notes do not show");
        var help = MenuTestBed.Find<HelpPanel>()!;
        Assert.Equal(HeroCreationScene.HelpFirst, help.CurrentPage!.name);
        // The first click turns to the second note and the next one closes the overlay.
        help.HelpClicked();
        Assert.Equal(HeroCreationScene.HelpSecond, help.CurrentPage!.name);
        help.HelpClicked();
        Assert.True(bed.Host.RunUntil(() => MenuTestBed.Find<HelpPanel>() == null, 2f));

        bed.Click(scene.btnSexFemale!);
        bed.Click(scene.btnClassMage!);
        bed.Click(scene.btnDiffEasy!);
        scene.txtHeroName!.text = "Éowyn Þórsdóttir";
        bed.Click(scene.btnConfirmHero!);
        bed.Click(scene.confirmDlg!.btnConfirm!);

        Assert.True(bed.Host.RunUntil(() => SceneManager.GetActiveScene().name == HeroCreationScene.ActSelectionScene, 3f));
        // The creation scene must not stay on the stack, or Back from the act selection would
        // return to a hero already made.
        Assert.Equal([MainMenuScene.SceneName], KDContext.ScenesStack);
        // From here on everything has to come from disk, because the slot in memory is gone.
        KDContext.Slot = null;
        var saved = GameSlots.Load().SavedSlotsInfos.Single();
        Assert.Equal(KDConsts.SlotSaveTypes.ActCompleted, saved.SaveType);
        // Pins the number behind the enum member, so reordering the enum fails here.
        Assert.Equal(5, (int)saved.SaveType);
        // The raw text is read to show that the location is written by name and that the hero's
        // letters are stored as they are, not as escapes.
        string file = File.ReadAllText(bed.PathOf("svs", saved.FileName!));
        Assert.Contains("\"A1BASE\"", file);
        Assert.Contains("Éowyn Þórsdóttir", file);
        // Loading puts the slot back into KDContext, which the checks below depend on.
        Assert.True(KDContext.LoadSavedSlot(saved));
        var slot = KDContext.Slot!;
        Assert.Equal(KDConsts.QuestLocations.A1BASE, slot.LocationId);
        Assert.Equal(KDConsts.GameDifficulties.EASY, slot.GameDifficulty);
        Assert.True(slot.Hero!.IsFemale);
        Assert.Equal(KDConsts.EquipCardTypes.Staff01, slot.Hero.GetCurrentEquipment(KDConsts.EquipSlots.WeaponPrimary)!.EquipmentType);
        // These are the mage's starting points, unchanged by confirming, saving and loading.
        Assert.Equal([0, 1, 6, 3], new[] { slot.Hero.Stats.UserStr, slot.Hero.Stats.UserDex, slot.Hero.Stats.UserInt, slot.Hero.Stats.UserCon });
        Assert.True(GameSettings.Load().IsTutorialPlayed);
    }
}
