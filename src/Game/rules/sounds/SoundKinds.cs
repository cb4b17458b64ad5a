using Keldra.Engine.Audio;

namespace Vantor.KeldraARPG1.Engine;

/// <summary>
/// What the weapon, hit and spell sound names of the tables are made of: the weapon kinds by their name
/// ("Short" blades, "Med" blunt weapons, "Bow" and "Rifle" shots, "Staff"), the hit names by the wound, the
/// spell sounds by their element.
/// </summary>
public static class SoundKinds
{
    // Looked up in this order: "Lightning" must be met before "Light".
    private static readonly (string Word, SoundVariety Element)[] Elements =
    [
        ("Thunder", SoundVariety.Lightning), ("Tesla", SoundVariety.Lightning), ("Lightning", SoundVariety.Lightning), ("Stun", SoundVariety.Lightning),
        ("Fire", SoundVariety.Fire), ("Flame", SoundVariety.Fire), ("Burn", SoundVariety.Fire), ("Meteor", SoundVariety.Fire),
        ("Ice", SoundVariety.Ice), ("Frost", SoundVariety.Ice), ("Freez", SoundVariety.Ice), ("Snow", SoundVariety.Ice),
        ("Poison", SoundVariety.Poison), ("Plague", SoundVariety.Poison), ("Acid", SoundVariety.Poison), ("Debuf", SoundVariety.Poison),
        ("Dark", SoundVariety.Poison), ("Nature", SoundVariety.Poison),
        ("Light", SoundVariety.Holy), ("Heal", SoundVariety.Holy), ("Holy", SoundVariety.Holy), ("Bless", SoundVariety.Holy),
        ("Restor", SoundVariety.Holy), ("Shield", SoundVariety.Holy), ("Buff", SoundVariety.Holy), ("Soul", SoundVariety.Holy),
    ];

    public static SoundKind Weapon(string kind, SoundVariety creatureWeapon)
    {
        SoundVariety weapon = kind switch
        {
            _ when kind.StartsWith("Short", StringComparison.Ordinal) => SoundVariety.Blade,
            _ when kind.StartsWith("Med", StringComparison.Ordinal) => SoundVariety.Blunt,
            _ when kind.StartsWith("Bow", StringComparison.Ordinal) || kind.StartsWith("Rifle", StringComparison.Ordinal) => SoundVariety.Bow,
            _ when kind.StartsWith("Staff", StringComparison.Ordinal) => SoundVariety.Staff,
            _ => creatureWeapon,
        };
        return new SoundKind(SoundCategory.Swing, weapon);
    }

    /// <summary>The weapon a creature's own attack sounds like: the heavy ones club, the others cut.</summary>
    public static SoundVariety CreatureWeapon(SoundKind? voice) => voice?.Variety switch
    {
        SoundVariety.Brute or SoundVariety.Demon or SoundVariety.Dragon => SoundVariety.Blunt,
        _ => SoundVariety.Blade,
    };

    public static SoundKind Hit(string name)
        => new(SoundCategory.Impact, name.StartsWith("Stab", StringComparison.Ordinal) ? SoundVariety.Stab : SoundVariety.Smash);

    public static SoundKind Spell(string name)
    {
        foreach (var (word, element) in Elements)
        {
            if (name.Contains(word, StringComparison.OrdinalIgnoreCase))
                return new SoundKind(SoundCategory.Spell, element);
        }
        return SoundCategory.Spell;
    }
}
