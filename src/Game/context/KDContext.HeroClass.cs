namespace Vantor.KeldraARPG1.Common;

public static partial class KDContext
{
    /// <summary>The three hero classes of the hero creation.</summary>
    public enum HeroClass
    {
        Warrior = 0,
        Ranger = 1,
        Mage = 2,
    }
}
