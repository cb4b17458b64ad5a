namespace Vantor.KeldraARPG1.Common;

public static partial class KDConsts
{
    /// <summary>Codes of the help notes, as stored in the help-notes file.</summary>
    public static class GameHelpCodes
    {
        public const string HelpGame01Bars = "HelpGame01Bars";
        public const string HelpGame02Map = "HelpGame02Map";
        public const string HelpGame03Action = "HelpGame03Action";
        public const string HelpGame03Move = "HelpGame03Move";
        public const string Help04Sockets = "Help04Sockets";
        public const string Help05Identify = "Help05Identify";
        public const string Help06HeroCreate = "Help06HeroCreate";
        public const string Help07HeroCreate = "Help07HeroCreate";
        public const string HelpGame08Manage = "HelpGame08Manage";
        public const string HelpGame09LevelUp = "HelpGame09LevelUp";
        public const string HelpGame10Camera = "HelpGame10Camera";
    }
}
