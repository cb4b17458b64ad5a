namespace Vantor.KeldraARPG1.Common;

public static partial class KDConsts
{
    /// <summary>Animator state names.</summary>
    public static class Animations
    {
        public const string Attack1 = "Attack1";
        public const string Attack2 = "Attack2";
        public const string Attack3 = "Attack3";
        public const string Attack4 = "Attack4";
        public const string AttackRange1 = "AttackRange1";
        public const string AttackRange2 = "AttackRange2";
        public const string AttackRange3 = "AttackRange3";
        public const string RollForward = "Roll-Forward";
        public const string Block = "Block";
    }
}
