namespace Vantor.KeldraARPG1.Engine.Handlers;

/// <summary>The kinds of text a resolved hit shows over a character; the map shows each as its floating-text kind of the same name.</summary>
public enum CombatTextTypes
{
    Damage = 0,
    CriticalDamage = 1,
    Miss = 2,
    Dodge = 3,
    Absorbed = 4,
}
