namespace Vantor.KeldraARPG1.Common;

public static partial class KDConsts
{
    /// <summary>Weapon-trail sweep directions.</summary>
    public static class TrailDirections
    {
        public const string LR = "LR";
        public const string RL = "RL";
        public const string LR_UD = "LR_UD";
        public const string LR_UD2 = "LR_UD2";
        public const string LR_DU2 = "LR_DU2";
        public const string RL_UD = "RL_UD";
        public const string UD_R = "UD_R";
        public const string UD_L = "UD_L";
        public const string UD_L2 = "UD_L2";
    }
}
