/*
 * Publishes the live controls panel through Instance and turns the virtual pause button into an
 * event. Awake sets the instance and lets InitGUI look up the rig, its canvas and the pause
 * button; Update then polls the button once per frame and raises PauseClicked, so subscribers need
 * no input check of their own.
 */
using Keldra.Engine.Core;
using Keldra.Engine.Input;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Items.Base;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Modes.Runner;

/// <summary>The runner's on-screen controls: left, right, jump, sprint and pause; the pause control raises <see cref="PauseClicked"/>.</summary>
public class HorseGameActionsPanel : BaseUI
{
    public const string PauseButton = "PauseGame";
    public const string PauseButtonObject = "BtnPause";

    public delegate void ActionDelegate();

    public static HorseGameActionsPanel? Instance { get; private set; }

    public event ActionDelegate? PauseClicked;

    public TouchRig? rig;
    public Canvas? rigCanvas;
    public GameObject? touchZone;
    public TouchButton? btnPause;
    public List<TouchButton> btnActions = [];

    protected override void Awake()
    {
        base.Awake();
        Instance = this;
        InitGUI();
    }

    public void InitGUI()
    {
        try
        {
            rig = GetComponentInChildren<TouchRig>(true);
            // Falls back to a canvas above the panel if the rig is missing or has none beneath it.
            rigCanvas = rig?.GetComponentInChildren<Canvas>(true) ?? GetComponentInParent<Canvas>(true);
            touchZone = rig?.gameObject;
            btnPause = gameObject.FindByName(PauseButtonObject)?.GetComponent<TouchButton>();
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex);
        }
    }

    protected override void Update()
    {
        base.Update();
        if (VirtualInput.GetButtonDown(PauseButton))
            PauseClicked?.Invoke();
    }

    public void SetControlsEnabled(bool isEnabled)
    {
        SetActive(touchZone, isEnabled);
        // Update polls the pause button, so disabling the behaviour stops PauseClicked along with
        // hiding the rig.
        enabled = isEnabled;
    }

    public void SetActionsEnabled(bool isEnabled)
    {
        foreach (var button in btnActions)
            SetActive(button, isEnabled);
    }

    public void Destroy() => Instance = null;

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // A newer panel may already have taken Instance; its reference must survive this one's
        // end.
        if (Instance == this)
            Instance = null;
    }
}
