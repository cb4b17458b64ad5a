namespace Keldra.Engine.Audio;

/// <summary>
/// What a sound of a family is made of: the weapon of a swing, the kind of a hit, the element of a spell, the
/// pace of steps, the creature of a voice, the event of an interface sound, the place of a music track. Plain is the family's own sound.
/// </summary>
public enum SoundVariety
{
    Plain,

    // Swings and shots.
    Blade,
    Blunt,
    Bow,
    Staff,
    Fist,

    // Hits.
    Stab,
    Smash,
    Block,
    WoodBreak,
    PotteryBreak,
    Thud,

    // Spells.
    Fire,
    Ice,
    Lightning,
    Holy,
    Poison,

    // Steps.
    Walk,
    Run,
    Hoofs,

    // Voices.
    Goblin,
    Skeleton,
    Wolf,
    Spider,
    Demon,
    Dragon,
    Man,
    Woman,
    Goddess,
    Brute,
    Ghost,

    // Interface events.
    Rise,
    Chime,
    Fall,
    Denied,

    // Music, by the place or moment it is played in.
    Menu,
    Town,
    Forest,
    Dungeon,
    Battle,
    Boss,
    Tension,
    Victory,
    Defeat,
}
