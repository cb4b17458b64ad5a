using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Game.Controllers.Player;

namespace Vantor.KeldraARPG1.DevTools.TestScenes;

/// <summary>
/// The second model viewer: nineteen equipment classes on a male model and, when there is one, a female model;
/// its random dress draws a set for every piece, and its attack button steps through the attack options.
/// </summary>
public sealed class KTestAvatar : KTestModelViewer
{
    public const int LastAttackOption = 3;

    public static readonly string[] Classes =
    [
        "Poor1", "Fighter", "Chainmail", "WolfArmor", "HighElf", "DarkElf", "MithrilArmor", "SteelArmor", "Wanderer", "Rogue",
        "Ranger", "Leather", "NorthernLeather", "Ranger2", "Peasant", "Cleric", "Mage", "Mage2", "Warlock",
    ];

    private static readonly string[] Robes = ["Cleric", "Mage", "Mage2", "Warlock"];

    public HeroController? MaleBase;
    public HeroController? FemaleBase;
    public int attackOption;

    public KTestAvatar() : base(Classes)
    {
    }

    protected override string[] RobeClasses => Robes;

    protected override HeroController? MaleModel => MaleBase;

    protected override HeroController? FemaleModel => FemaleBase;

    public void ButtonPrevEquipClick() => PreviousClass();

    public void ButtonNextEquipClick() => NextClass();

    public void ButtonRandomEquipClick() => RandomEquips();

    public void ButtonRandomWeaponClick() => UpdateWeapon();

    /// <summary>The next attack option (1, 2, 3, then 0 again); a bow shoots, anything else swings.</summary>
    public void TestButtonClicked()
    {
        attackOption = attackOption >= LastAttackOption ? 0 : attackOption + 1;
        bool bow = MaleBase?.Hero?.GetCurrentEquipment(KDConsts.EquipSlots.WeaponPrimary) is { EquipmentSubCategory: KDConsts.EquipSubCategories.Bow };
        foreach (var model in Models)
        {
            model.animatorSetInteger("AttackOption", attackOption);
            model.animatorSetFloat("AttackSpeed", 1f);
            model.animatorSetTrigger(bow ? "AttackRangeTrigger" : "AttackTrigger");
        }
        LogAnimators();
    }

    protected override void BeforeRandomSlot() => setNumber = KDGameContext.Rnd.Next(0, 4);
}
