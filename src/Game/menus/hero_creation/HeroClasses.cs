/*
 * Lists the hero classes; Warrior is 0, the enum's default value.
 */
namespace Vantor.KeldraARPG1.Scenes;

public enum HeroClasses
{
    Warrior = 0,
    Ranger = 1,
    Mage = 2,
}
