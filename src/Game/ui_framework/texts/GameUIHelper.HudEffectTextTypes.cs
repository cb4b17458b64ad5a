namespace Vantor.KeldraARPG1.Engine;

public static partial class GameUIHelper
{
    public enum HudEffectTextTypes
    {
        Damage = 0,
        HeroDamage = 1,
        Gold = 2,
        Heal = 3,
        RestoreMagic = 4,
        Stun = 5,
        Trap = 6,
        Miss = 7,
        Dodge = 8,
        CriticalDamage = 9,
        HeroCriticalDamage = 10,
        LevelUp = 11,
        Absorbed = 12,
    }
}
