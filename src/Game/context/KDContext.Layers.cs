using Keldra.Engine.Core;

namespace Vantor.KeldraARPG1.Common;

public static partial class KDContext
{
    /// <summary>
    /// The physics layer numbers, looked up by name once, and the masks of attacks, spells, triggers and
    /// ground probes built from them. A name the engine's table lacks gives -1, which lands on bit 31.
    /// </summary>
    public static class Layers
    {
        public static readonly int Hero;
        public static readonly int Ally;
        public static readonly int Npc;
        public static readonly int Enemy;
        public static readonly int Environment;
        public static readonly int IgnoreRaycast;
        public static readonly int Default;
        public static readonly int Projectile;
        public static readonly int Weapon;
        public static readonly int EnemyWeapon;
        public static readonly int Breakable;
        public static readonly int Pickable;
        public static readonly int BreakablesOpened;
        public static readonly int EnvMenu;
        public static readonly int DMMap;

        public static readonly int HeroVisibilyIgnoreMask;
        public static readonly int HeroAttackIgnoreMask;
        public static readonly int HeroAttackTargetMask;
        public static readonly int HeroSpellEnemyTargetMask;
        public static readonly int HeroSpellEnemyIgnoreMask;
        public static readonly int HeroSpellAllyTargetMask;
        public static readonly int HeroSpellAllyIgnoreMask;
        public static readonly int EnemyVisibilyIgnoreMask;
        public static readonly int EnemyAttackIgnoreMask;
        public static readonly int EnemyAttackTargetMask;
        public static readonly int EnemySpellEnemyTargetMask;
        public static readonly int EnemySpellEnemyIgnoreMask;
        public static readonly int EnemySpellAllyTargetMask;
        public static readonly int EnemySpellAllyIgnoreMask;
        public static readonly int EnemyCollisionMask;
        public static readonly int AllyVisibilyIgnoreMask;
        public static readonly int AllyAttackIgnoreMask;
        public static readonly int AllyAttackTargetMask;
        public static readonly int AllySpellEnemyTargetMask;
        public static readonly int AllySpellEnemyIgnoreMask;
        public static readonly int AllySpellAllyTargetMask;
        public static readonly int AllySpellAllyIgnoreMask;
        public static readonly int HeroMask;
        public static readonly int EnemyMask;
        public static readonly int AllyMask;
        public static readonly int NpcMask;
        public static readonly int HeroAllyMask;
        public static readonly int EnvironmentMask;

        static Layers()
        {
            GameLayerTable.Register();
            Hero = LayerMask.NameToLayer(KDConsts.LayersNames.Hero);
            Ally = LayerMask.NameToLayer(KDConsts.LayersNames.Ally);
            Npc = LayerMask.NameToLayer(KDConsts.LayersNames.NPC);
            Enemy = LayerMask.NameToLayer(KDConsts.LayersNames.Enemy);
            Environment = LayerMask.NameToLayer(KDConsts.LayersNames.Environment);
            IgnoreRaycast = LayerMask.NameToLayer(KDConsts.LayersNames.IgnoreRaycast);
            Default = LayerMask.NameToLayer(KDConsts.LayersNames.Default);
            Projectile = LayerMask.NameToLayer(KDConsts.LayersNames.Projectile);
            Weapon = LayerMask.NameToLayer(KDConsts.LayersNames.Weapon);
            EnemyWeapon = LayerMask.NameToLayer(KDConsts.LayersNames.EnemyWeapon);
            Breakable = LayerMask.NameToLayer(KDConsts.LayersNames.Breakable);
            Pickable = LayerMask.NameToLayer(KDConsts.LayersNames.Pickable);
            BreakablesOpened = LayerMask.NameToLayer(KDConsts.LayersNames.BreakablesOpened);
            EnvMenu = LayerMask.NameToLayer(KDConsts.LayersNames.EnvMenu);
            DMMap = LayerMask.NameToLayer(KDConsts.LayersNames.DMMap);

            HeroVisibilyIgnoreMask = GetLayerMask([Default, IgnoreRaycast, Hero, Projectile, Ally, Npc]);
            HeroAttackIgnoreMask = HeroVisibilyIgnoreMask;
            HeroAttackTargetMask = GetLayerMask([Enemy, Breakable]);
            HeroSpellEnemyTargetMask = GetLayerMask([Enemy]);
            HeroSpellEnemyIgnoreMask = GetLayerMask([Default, IgnoreRaycast, Projectile, Hero, Ally, Npc]);
            HeroSpellAllyTargetMask = GetLayerMask([Ally]);
            HeroSpellAllyIgnoreMask = GetLayerMask([Default, IgnoreRaycast, Projectile, Hero, Npc, Enemy]);
            EnemyVisibilyIgnoreMask = GetLayerMask([Default, IgnoreRaycast, Enemy, Projectile]);
            EnemyAttackIgnoreMask = EnemyVisibilyIgnoreMask;
            EnemyAttackTargetMask = GetLayerMask([Hero, Ally]);
            EnemySpellEnemyTargetMask = GetLayerMask([Hero, Ally]);
            EnemySpellEnemyIgnoreMask = GetLayerMask([Default, IgnoreRaycast, Projectile, Enemy]);
            EnemySpellAllyTargetMask = GetLayerMask([Enemy]);
            EnemySpellAllyIgnoreMask = GetLayerMask([Default, IgnoreRaycast, Projectile, Hero, Ally]);
            EnemyCollisionMask = GetLayerMask([Environment]);
            AllyVisibilyIgnoreMask = GetLayerMask([Default, IgnoreRaycast, Hero, Projectile, Ally, Npc]);
            AllyAttackIgnoreMask = AllyVisibilyIgnoreMask;
            AllyAttackTargetMask = GetLayerMask([Enemy]);
            AllySpellEnemyTargetMask = GetLayerMask([Enemy]);
            AllySpellEnemyIgnoreMask = GetLayerMask([Default, IgnoreRaycast, Projectile, Hero, Ally, Npc]);
            AllySpellAllyTargetMask = GetLayerMask([Hero]);
            AllySpellAllyIgnoreMask = GetLayerMask([Default, IgnoreRaycast, Projectile, Ally, Npc, Enemy]);
            HeroMask = GetLayerMask([Hero]);
            EnemyMask = GetLayerMask([Enemy]);
            AllyMask = GetLayerMask([Ally]);
            NpcMask = GetLayerMask([Npc]);
            HeroAllyMask = GetLayerMask([Hero, Ally]);
            EnvironmentMask = GetLayerMask([Environment]);
        }

        /// <summary>The OR of bit (n AND 31) for every layer number n.</summary>
        public static int GetLayerMask(int[] layerNumbers) => AddToMask(0, layerNumbers);

        public static int AddToMask(int mask, int[] layerNumbers)
        {
            foreach (var layer in layerNumbers)
                mask |= 1 << (layer & 31);
            return mask;
        }
    }
}
