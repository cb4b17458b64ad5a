using Vantor.KeldraARPG1.Domain.Chars;

namespace Vantor.KeldraARPG1.Engine.Handlers;

/// <summary>A character's controller as a potion sees it: the record it restores and the effects it shows.</summary>
public interface IItemEffectTarget
{
    LevelCharacter Char { get; }

    /// <summary>Shows the healed amount over the character, with the healing particles when asked.</summary>
    void CreateHealEffect(int amount, bool playParticles);

    /// <summary>Shows the restored mana over the character, with the mana particles when asked.</summary>
    void CreateManaEffect(int amount, bool playParticles);
}
