using Keldra.Engine.Core;
using Keldra.Engine.Input;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Items.Base;

namespace Vantor.KeldraARPG1.Panels;

/// <summary>
/// The on-screen controls of a map: the movement stick and the action buttons, which hold the named controls
/// the hero reads, and the buttons for the inventory, the hero screens, the two potions and the pause, which
/// it reports (from their keys and pad buttons too). The spell ring and cooldowns come with the panel's own code.
/// </summary>
public class GameActionsPanel : BaseUI
{
    public const string InventoryButton = "Inventory";
    public const string HeroManagementButton = "HeroManagement";
    public const string QuickHpButton = "QuickHP";
    public const string QuickMpButton = "QuickMP";
    public const string PauseButton = "PauseGame";

    public delegate void ActionClickedDelegate();

    public event ActionClickedDelegate? OpenInventoryClicked;
    public event ActionClickedDelegate? HeroManagementClicked;
    public event ActionClickedDelegate? QuickHpPotionClicked;
    public event ActionClickedDelegate? QuickMpPotionClicked;
    public event ActionClickedDelegate? PauseClicked;

    /// <summary>The whole touch rig: stick and every button.</summary>
    public GameObject? controls;

    /// <summary>Attack, roll, potion, inventory and spell buttons: the ones a map without fighting switches off.</summary>
    public List<TouchControl> actionButtons = [];

    public bool AreActionsEnabled { get; private set; } = true;

    public bool AreControlsEnabled => controls == null || controls.activeSelf;

    protected override void Update()
    {
        base.Update();
        if (!AreControlsEnabled)
            return;
        Report(InventoryButton, OpenInventoryClicked, true);
        Report(HeroManagementButton, HeroManagementClicked, false);
        Report(QuickHpButton, QuickHpPotionClicked, true);
        Report(QuickMpButton, QuickMpPotionClicked, true);
        Report(PauseButton, PauseClicked, false);
    }

    /// <summary>Refreshes the buttons from the hero.</summary>
    public void UpdateUI() => SetActionsEnabled(AreActionsEnabled);

    public void UpdateSpellButtons()
    {
    }

    public void SetActionsEnabled(bool isEnabled)
    {
        AreActionsEnabled = isEnabled;
        foreach (var button in actionButtons)
        {
            if (button != null)
                button.interactable = isEnabled;
        }
    }

    public void SetControlsEnabled(bool isEnabled)
    {
        if (controls != null)
            controls.SetActive(isEnabled);
    }

    private void Report(string button, ActionClickedDelegate? clicked, bool isAction)
    {
        if ((!isAction || AreActionsEnabled) && VirtualInput.GetButtonDown(button))
            clicked?.Invoke();
    }
}
