namespace Vantor.KeldraARPG1.Content;

/// <summary>
/// Reads the element from a name such as "FrostMuzzleBig" or "ProjectileStaffShadow": the first keyword found
/// wins, in an order that keeps "Lightning" from reading as light and "Firestorm" as a storm. Weak words
/// ("shield") and colour words come last, so "EarthShield" is earth and "SacredGround" holy, while
/// "HitEffectRed" is fire, "HitEffectBlue" ice, "HitEffectGreen" poison and "HitEffectWhite" lightning.
/// </summary>
public static class ElementKeywords
{
    private static readonly (string Keyword, Element Element)[] Keywords =
    [
        ("fire", Element.Fire), ("flame", Element.Fire), ("ember", Element.Fire), ("burn", Element.Fire),
        ("lava", Element.Fire),
        ("lightning", Element.Lightning), ("thunder", Element.Lightning), ("tesla", Element.Lightning),
        ("electric", Element.Lightning), ("storm", Element.Lightning), ("spark", Element.Lightning),
        ("frost", Element.Ice), ("ice", Element.Ice), ("icy", Element.Ice), ("blizzard", Element.Ice),
        ("freez", Element.Ice), ("snow", Element.Ice),
        ("poison", Element.Poison), ("acid", Element.Poison), ("plague", Element.Poison), ("venom", Element.Poison),
        ("toxic", Element.Poison),
        ("heal", Element.Heal), ("life", Element.Heal), ("restor", Element.Heal), ("nature", Element.Heal),
        ("mana", Element.Mana),
        ("shadow", Element.Shadow), ("dark", Element.Shadow), ("soul", Element.Shadow), ("curse", Element.Shadow),
        ("zombie", Element.Shadow), ("death", Element.Shadow), ("debuf", Element.Shadow),
        ("ithral", Element.Ithral),
        ("holy", Element.Holy), ("sacred", Element.Holy), ("light", Element.Holy),
        ("blood", Element.Blood), ("berserk", Element.Blood), ("frenzy", Element.Blood), ("rage", Element.Blood),
        ("earth", Element.Earth), ("ground", Element.Earth), ("stone", Element.Earth), ("rock", Element.Earth),
        ("boulder", Element.Earth), ("crack", Element.Earth), ("stomp", Element.Earth), ("thorn", Element.Earth),
        ("water", Element.Water), ("tide", Element.Water),
        ("wind", Element.Wind), ("tornado", Element.Wind), ("spinning", Element.Wind), ("speed", Element.Wind),
        ("shield", Element.Holy), ("protect", Element.Holy),
        ("red", Element.Fire), ("blue", Element.Ice), ("green", Element.Poison), ("white", Element.Lightning),
        ("purple", Element.Shadow),
    ];

    public static Element Of(string? name)
    {
        if (string.IsNullOrEmpty(name))
            return Element.None;
        foreach (var (keyword, element) in Keywords)
        {
            if (name.Contains(keyword, StringComparison.OrdinalIgnoreCase))
                return element;
        }
        return Element.None;
    }
}
