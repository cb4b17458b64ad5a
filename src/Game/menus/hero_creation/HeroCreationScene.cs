/*
 * Runs the hero creation from opening to handover. Start creates the hero through InitHero and
 * then lets InitUIWindow find the attribute widgets, connect the buttons and draw the first state;
 * the handlers of the partial class then change hero, selectedClass and selectedDifficulty.
 * ConfirmHeroClicked checks the name, spends leftover points and opens a dialog, whose closing
 * handler either completes the slot and moves on or returns to the choices. The field confirmDlg
 * marks that dialog as open and blocks the back key meanwhile.
 */
using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controls;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Engine.Language;
using Vantor.KeldraARPG1.Items.Base;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Scenes;

/// <summary>
/// Shapes the hero of the current slot before act 1: sex, class, difficulty, the ten creation points and the
/// name. Confirming finishes the slot with the hero and opens the act selection.
/// </summary>
public partial class HeroCreationScene : BaseUIScene
{
    public const string SceneName = "HeroCreationScene";
    public const string ActSelectionScene = "ActSelectionScene";
    /// <summary>
    /// Applies to the help check at the start; the help button asks for the same two pages without
    /// it.
    /// </summary>
    public const float HelpDelay = 0.6f;
    public const string HelpFirst = "Help06HeroCreate";
    public const string HelpSecond = "Help07HeroCreate";

    public Button? btnBack;
    public Button? btnSexMale;
    public GameObject? btnSexMaleSelected;
    public Button? btnSexFemale;
    public GameObject? btnSexFemaleSelected;
    public Button? btnClassWarrior;
    public GameObject? btnClassWarriorSelected;
    public Button? btnClassRanger;
    public GameObject? btnClassRangerSelected;
    public Button? btnClassMage;
    public GameObject? btnClassMageSelected;
    public Button? btnDiffNormal;
    public GameObject? btnDiffNormalSelected;
    public Button? btnDiffHard;
    public GameObject? btnDiffHardSelected;
    public Button? btnDiffNightmare;
    public GameObject? btnDiffNightmareSelected;
    public Button? btnDiffEasy;
    public GameObject? btnDiffEasySelected;
    public Text? txtDifficultyDesc;
    public Button? btnConfirmHero;
    public InputField? txtHeroName;
    public Button? btnHelp;
    public Text? txtAvailableStatsPoints;
    /// <summary>
    /// From here to btnRemoveStatCon the fields are filled by name in InitUIWindow, whereas the
    /// scene builder assigns the other widgets directly.
    /// </summary>
    public Text? txtStatsStr;
    public Button? btnAddStatStr;
    public Button? btnRemoveStatStr;
    public Text? txtStatsDex;
    public Button? btnAddStatDex;
    public Button? btnRemoveStatDex;
    public Text? txtStatsInt;
    public Button? btnAddStatInt;
    public Button? btnRemoveStatInt;
    public Text? txtStatsCon;
    public Button? btnAddStatCon;
    public Button? btnRemoveStatCon;
    public HeroDisplayEnv? displayEnv;
    /// <summary>
    /// Null until InitHero has run; the handlers dereference it without a check.
    /// </summary>
    public Hero? hero;
    public HeroClasses selectedClass;
    /// <summary>
    /// Holds one of the KDConsts.GameDifficulties values and reaches the slot only through
    /// TutorialCompleted.
    /// </summary>
    public int selectedDifficulty;
    public ConfirmDialog? confirmDlg;

    public override string? SceneMusic => KDConsts.Musics.MainMenu;

    public override float GetLowRatioScaler(string canvasName) => Templates.MenuLook.NarrowScreenMatch;

    protected override void Start()
    {
        base.Start();
        try
        {
            // The hero comes first, because InitUIWindow reads its name, sex and points to draw
            // the screen.
            InitHero();
            InitUIWindow();
        }
        catch (Exception ex)
        {
            HandleException(ex);
        }
        KDHelper.CleanupMemory();
        CheckGameHelp(HelpDelay, HelpFirst, HelpSecond);
    }

    /// <summary>The slot's new hero; a start without a slot (the scene opened on its own) makes a new one first.</summary>
    public void InitHero()
    {
        if (KDContext.Slot == null)
            KDContext.CreateNewGameSlot(false);
        // Has to match the flags passed to InitNewHeroClass below, otherwise the highlighted class
        // would differ from the one the hero has.
        selectedClass = HeroClasses.Warrior;
        selectedDifficulty = KDConsts.GameDifficulties.NORMAL;
        KDContext.Slot!.LocationId = KDConsts.QuestLocations.A1BASE;
        hero = KDContext.CreateNewHero();
        KDContext.InitNewHeroClass(hero, true, false, false);
    }

    /// <summary>
    /// Looks the widgets up before ConnectButtons, which ignores null buttons: one found later
    /// would stay without a click. The updates come last, since they draw into these widgets.
    /// </summary>
    public void InitUIWindow()
    {
        txtStatsStr = gameObject.FindByName<Text>("txtStatsStr");
        btnAddStatStr = gameObject.FindByName<Button>("btnAddStatStr");
        btnRemoveStatStr = gameObject.FindByName<Button>("btnRemoveStatStr");
        txtStatsDex = gameObject.FindByName<Text>("txtStatsDex");
        btnAddStatDex = gameObject.FindByName<Button>("btnAddStatDex");
        btnRemoveStatDex = gameObject.FindByName<Button>("btnRemoveStatDex");
        txtStatsInt = gameObject.FindByName<Text>("txtStatsInt");
        btnAddStatInt = gameObject.FindByName<Button>("btnAddStatInt");
        btnRemoveStatInt = gameObject.FindByName<Button>("btnRemoveStatInt");
        txtStatsCon = gameObject.FindByName<Text>("txtStatsCon");
        btnAddStatCon = gameObject.FindByName<Button>("btnAddStatCon");
        btnRemoveStatCon = gameObject.FindByName<Button>("btnRemoveStatCon");
        ConnectButtons();
        // Uses the same condition as ButtonBackClicked, so the button is visible only where going
        // back has an effect.
        SetActive(btnBack, KDContext.Slot!.IsNewSlot);
        if (txtHeroName != null)
            txtHeroName.text = hero!.Name ?? "";
        UpdateCurrentSex();
        UpdateCurrentClass();
        UpdateStatsInfo();
        UpdateHero();
        UpdateDifficulty();
    }

    /// <summary>The back key waits for the confirmation; after the prologue, with the slot already saved, it does nothing.</summary>
    public override void ButtonBackClicked()
    {
        // While the confirmation or another dialog is open, leaving would pull the scene away
        // beneath it.
        if (confirmDlg != null || IsBaseDialogOpen())
            return;
        if (KDContext.Slot is { IsNewSlot: true })
            base.ButtonBackClicked();
    }

    public void GameHelpClicked() => ShowGameHelp(HelpFirst, HelpSecond);

    public void ConfirmHeroClicked()
    {
        try
        {
            string name = txtHeroName != null ? txtHeroName.text : "";
            // An empty name or one made only of spaces stops here, before the hero is changed or
            // any point is spent.
            if (string.IsNullOrWhiteSpace(name))
            {
                ShowAlertDialog(null, KRes.GetString("herocreateWarningName"), 600, 400);
                return;
            }
            hero!.Name = name;
            // Name and leftover points are settled before the question is asked, so they stay on
            // the hero even if the player declines.
            if (hero.AvailableStatsPoints > 0)
                AutoAssignPoints();
            confirmDlg = CreateConfirmDialog(null, KRes.GetString("herocreateConfirm"), ConfirmDialogSizes.Medium, false, true);
            // Attached before Show, so that no answer can arrive without a listener.
            confirmDlg.ConfirmDialogClosed += ConfirmDlg_ConfirmDialogClosed;
            confirmDlg.Show();
        }
        catch (Exception ex)
        {
            HandleException(ex);
        }
    }

    /// <summary>
    /// Accepting completes the slot with hero and difficulty before leaving for the act selection;
    /// declining only closes the dialog.
    /// </summary>
    public void ConfirmDlg_ConfirmDialogClosed(ConfirmDialog dlg, bool result)
    {
        try
        {
            if (result)
            {
                KDContext.TutorialCompleted(hero!, selectedDifficulty);
                NavigateTo(ActSelectionScene, false);
            }
        }
        catch (Exception ex)
        {
            HandleException(ex);
        }
        finally
        {
            // Runs for either answer and after an exception too. Clearing the field frees the back
            // key again, so a player who declined can go on choosing.
            DestroyDialog(dlg);
            confirmDlg = null;
        }
    }
}
