namespace Vantor.KeldraARPG1.Content;

/// <summary>The element an effect, a spell or a magic weapon belongs to, which picks its colours.</summary>
public enum Element
{
    None,
    Fire,
    Ice,
    Lightning,
    Poison,
    Holy,
    Shadow,
    Earth,
    Water,
    Ithral,
    Heal,
    Mana,
    Blood,
    Wind,
}
