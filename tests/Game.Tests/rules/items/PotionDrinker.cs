using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Engine.Handlers;

namespace KeldraSaga.Game.Tests.rules.items;

/// <summary>A controller without a scene object that notes the effects it was asked to show.</summary>
internal sealed class PotionDrinker(LevelCharacter character) : IItemEffectTarget
{
    public LevelCharacter Char { get; } = character;

    public List<string> Shown { get; } = [];

    public void CreateHealEffect(int amount, bool playParticles) => Shown.Add($"heal {amount} {playParticles}");

    public void CreateManaEffect(int amount, bool playParticles) => Shown.Add($"mana {amount} {playParticles}");
}
