using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Controllers.Enemies;
using Vantor.KeldraARPG1.Items.Base;

namespace Vantor.KeldraARPG1.Panels;

/// <summary>The bar of the enemy the hero fights; shown exactly while there is one.</summary>
public class GameEnemyInfoPanel : BaseUI
{
    public Text? txtName;
    public Image? imgHealth;

    public EnemyController? CurrentEnemy { get; private set; }

    public void SetCharacter(EnemyController? enemy)
    {
        CurrentEnemy = enemy;
        gameObject.SetActive(enemy != null);
        if (enemy?.Enemy is not { } record)
            return;
        SetText(txtName, record.Name);
        if (imgHealth != null)
            imgHealth.fillAmount = record.GetCurrentHealthPct() / 100f;
    }
}
