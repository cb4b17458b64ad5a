namespace Vantor.KeldraARPG1.Common;

public static partial class KDConsts
{
    /// <summary>Special behaviour of a spell effect.</summary>
    public enum SpellSpecialEffects
    {
        Bounce = 0,
        Unstoppable = 1,
    }
}
