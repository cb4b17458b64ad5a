namespace Vantor.KeldraARPG1.Common;

public static partial class KDConsts
{
    /// <summary>Names of the physics layers.</summary>
    public static class LayersNames
    {
        public const string Hero = "Hero";
        public const string Ally = "Ally";
        public const string NPC = "NPC";
        public const string Enemy = "Enemy";
        public const string Environment = "Environment";
        public const string IgnoreRaycast = "Ignore Raycast";
        public const string Default = "Default";
        public const string Projectile = "Projectile";
        public const string Weapon = "Weapon";
        public const string EnemyWeapon = "EnemyWeapon";
        public const string Breakable = "Breakable";
        public const string Pickable = "Pickable";
        public const string BreakablesOpened = "BreakablesOpened";
        public const string EnvMenu = "EnvMenu";
        public const string DMMap = "DMMap";
    }
}
