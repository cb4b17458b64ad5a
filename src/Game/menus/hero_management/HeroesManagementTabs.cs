/*
 * Numbers each tab by its panel's place in the scene's Panels() array.
 */
namespace Vantor.KeldraARPG1.Scenes;

public enum HeroesManagementTabs
{
    Stats = 0,
    Equipment = 1,
    Spells = 2,
    Quests = 3,
}
