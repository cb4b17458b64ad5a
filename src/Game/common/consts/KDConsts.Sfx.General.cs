namespace Vantor.KeldraARPG1.Common;

public static partial class KDConsts
{
    public static partial class Sfx
    {
        /// <summary>Interface sounds.</summary>
        public static class General
        {
            public const string Equip = "General/Equip";
            public const string Unequip = "General/Unequip";
            public const string LearnSpell = "General/LearnSpell";
            public const string ConfirmDialogOpen = "General/ConfirmDialogOpen";
        }
    }
}
