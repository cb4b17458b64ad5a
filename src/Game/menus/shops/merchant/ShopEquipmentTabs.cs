/*
 * Tells ShopScene which stock to list and which trade applies.
 */
namespace Vantor.KeldraARPG1.Scenes;

public enum ShopEquipmentTabs
{
    Buy = 0,
    Sell = 1,
    Repair = 2,
}
