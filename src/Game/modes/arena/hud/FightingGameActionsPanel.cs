/*
 * Collects the parts of the touch rig when it wakes and turns the pause control into the
 * PauseClicked event. Awake publishes the panel as Instance and InitGUI fills the fields, after
 * which Update polls the pause control every frame. SetControlsEnabled hides the whole canvas,
 * SetActionsEnabled only the punch buttons.
 */
using Keldra.Engine.Core;
using Keldra.Engine.Input;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Items.Base;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Modes.Arena;

/// <summary>
/// The arena's on-screen controls: the rig whose buttons hold "Right", "Left", "FBlock1", "FAttack1" to "FAttack3"
/// and "PauseGame" (read by name by the hero fighter), and the pause that it raises itself.
/// </summary>
public class FightingGameActionsPanel : BaseUI
{
    public const string PauseControl = "PauseGame";
    public const string AttackButtonPrefix = "BtnAttack";
    public const string PauseButtonName = "BtnPause";

    public delegate void ActionDelegate();

    public static FightingGameActionsPanel? Instance { get; private set; }

    public event ActionDelegate? PauseClicked;

    public TouchRig? rig;
    public Canvas? rigCanvas;
    public EventSystem? eventSystem;
    public readonly List<TouchButton> btnAttacks = [];
    public TouchButton? btnPause;

    /// <summary>
    /// Without a canvas the controls count as enabled, so pause can still be raised.
    /// </summary>
    public bool AreControlsEnabled => rigCanvas == null || rigCanvas.gameObject.activeSelf;

    protected override void Awake()
    {
        base.Awake();
        Instance = this;
        InitGUI();
    }

    private void InitGUI()
    {
        try
        {
            rig = GetComponentInChildren<TouchRig>(true);
            rigCanvas = GetComponentInChildren<Canvas>(true);
            eventSystem = GetComponentInChildren<EventSystem>(true);
            btnAttacks.Clear();
            for (int n = 1; n <= 3; n++)
            {
                // A missing button is skipped, so an index in the list need not match the button's
                // number: without "BtnAttack2" the list holds 1 and 3.
                if (gameObject.FindByName<TouchButton>(AttackButtonPrefix + n) is { } button)
                    btnAttacks.Add(button);
            }
            btnPause = gameObject.FindByName<TouchButton>(PauseButtonName);
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex);
        }
    }

    protected override void Update()
    {
        base.Update();
        // While the rig is hidden a press of the pause control is ignored.
        if (AreControlsEnabled && VirtualInput.GetButtonDown(PauseControl))
            PauseClicked?.Invoke();
    }

    /// <summary>Shows or hides the whole rig; the arena hides it when the fight ends.</summary>
    public void SetControlsEnabled(bool isEnabled)
    {
        if (rigCanvas != null)
            rigCanvas.gameObject.SetActive(isEnabled);
    }

    public void SetActionsEnabled(bool enabled)
    {
        foreach (var button in btnAttacks)
            button.gameObject.SetActive(enabled);
    }

    /// <summary>
    /// Drops the shared reference only; the game object itself stays.
    /// </summary>
    public void Destroy() => Instance = null;

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Another panel may have become Instance since, and the departure of this one must not
        // clear it.
        if (Instance == this)
            Instance = null;
    }
}
