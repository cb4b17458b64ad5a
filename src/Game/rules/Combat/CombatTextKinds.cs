namespace Vantor.KeldraARPG1.Engine.Handlers;

/// <summary>The floating texts a hit raises; the map shows each as the combat text of the same name.</summary>
public enum CombatTextKinds
{
    Damage = 0,
    Miss = 1,
    Dodge = 2,
    CriticalDamage = 3,
    Absorbed = 4,
}
