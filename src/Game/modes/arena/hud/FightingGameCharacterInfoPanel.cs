/*
 * Copies one fighter's health to its bar; Init has to supply the fighter, and until then Update
 * draws nothing.
 */
using Vantor.KeldraARPG1.Items.Base;
using Vantor.KeldraARPG1.Panels;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Modes.Arena;

/// <summary>One fighter's health bar, redrawn only when the health changed.</summary>
public class FightingGameCharacterInfoPanel : BaseUI
{
    public FightingBaseController? character;
    public GameFillableBar? hpBar;
    public bool IsEnemy;
    private int currHp;

    public int ShownHp => currHp;

    public void Init(FightingBaseController? fighter) => character = fighter;

    protected override void Update()
    {
        base.Update();
        try
        {
            if (character == null || character.HPCurrent == currHp)
                return;
            hpBar?.SetValue(character.HPCurrent, character.HPMax);
            // Stored only after SetValue returns, so a draw that throws is tried again next frame.
            // A change of HPMax alone does not redraw.
            currHp = character.HPCurrent;
        }
        catch (Exception ex)
        {
            LogHelper.LogCaught(ex);
        }
    }
}
