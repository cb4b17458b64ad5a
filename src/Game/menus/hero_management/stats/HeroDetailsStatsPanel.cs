using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Items.Base;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Panels;

/// <summary>The stats tab of hero management: it hands the hero to its attribute panel and passes on its equipment changes.</summary>
public class HeroDetailsStatsPanel : BaseUI
{
    public event HeroEquipmentUpdatedDelegate? HeroEquipmentUpdated;

    public CharStatsPanel? statsPanel;
    public Hero? currentHero;

    protected override void Awake()
    {
        base.Awake();
        if (statsPanel != null)
            statsPanel.HeroEquipmentUpdated += () => HeroEquipmentUpdated?.Invoke();
    }

    public void SetCurrentHero(Hero hero)
    {
        try
        {
            currentHero = hero;
            statsPanel!.SetCurrentCharacter(hero);
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex);
        }
    }

    public void UpdateHeroName(string newCharName) => statsPanel?.UpdateHeroName(newCharName);

    public void RefreshData()
    {
        try
        {
            statsPanel!.LoadCharStats();
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex);
        }
    }
}
