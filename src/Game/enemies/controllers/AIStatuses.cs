namespace Vantor.KeldraARPG1.Controllers.Enemies;

/// <summary>The state of an enemy's or ally's AI.</summary>
public enum AIStatuses
{
    None = 0,
    Idle = 1,
    Wander = 2,
    Pursue = 3,
    Attack = 4,
    Fallback = 5,
    Flee = 6,
    Follow = 7,
    Spell = 8,
    Charging = 9,
}
