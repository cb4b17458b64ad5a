namespace Vantor.KeldraARPG1.Domain.Cards;

/// <summary>What a spell card needs to know of the character that would cast it.</summary>
public interface ISpellCaster
{
    int MPCurrent { get; }
}
