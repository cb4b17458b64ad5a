/*
 * Follows the enemy given to SetCharacter, which also shows the panel, or hides it for null.
 * Update polls that enemy each frame, switches the panel off once it is dead, and otherwise
 * redraws the name or the health only where it differs from what was last drawn. A panel that hid
 * itself is shown again by the next SetCharacter with an enemy.
 */
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Items.Base;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Panels;

/// <summary>The name and health of the enemy the hero fights; it hides itself when that enemy is gone or dead.</summary>
public class GameEnemyInfoPanel : BaseUI
{
    public GameFillableBar? hpBar;
    public Text? txtCharName;

    /// <summary>
    /// These describe what is on screen, not a particular enemy: they outlive a change of enemy, so
    /// one with equal numbers, say 50 of 100, needs no redraw.
    /// </summary>
    protected int currHp;
    protected int currHpMax;
    protected string currName = "";

    public Enemy? CurrentEnemy { get; private set; }

    public void SetCharacter(Enemy? enemy)
    {
        CurrentEnemy = enemy;
        gameObject.SetActive(enemy != null);
    }

    protected override void Update()
    {
        base.Update();
        try
        {
            var enemy = CurrentEnemy;
            if (enemy == null || enemy.Status == KDConsts.CharStatuses.Dead)
            {
                gameObject.SetActive(false);
                return;
            }
            string name = enemy.Name ?? "";
            if (name != currName)
            {
                SetText(txtCharName, name);
                currName = name;
            }
            if (enemy.HPCurrent != currHp || enemy.HPMax != currHpMax)
            {
                hpBar?.SetValue(enemy.HPCurrent, enemy.HPMax);
                currHp = enemy.HPCurrent;
                currHpMax = enemy.HPMax;
            }
        }
        catch (Exception ex)
        {
            LogHelper.LogCaught(ex);
        }
    }
}
