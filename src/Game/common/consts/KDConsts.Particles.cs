namespace Vantor.KeldraARPG1.Common;

public static partial class KDConsts
{
    /// <summary>Healing and mana effect templates.</summary>
    public static class Particles
    {
        public const string EffectHeal = "EffectHeal";
        public const string EffectMana = "EffectMana";
    }
}
