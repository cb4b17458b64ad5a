using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Engine;

namespace KeldraSaga.Game.Tests.ui_framework;

/// <summary>Keeps what the combat texts hand to the map instead of showing it.</summary>
public sealed class FakeMapTexts : IMapFloatingTexts
{
    public List<(string Text, Color Color, Transform Follow)> CharacterTexts { get; } = [];

    public List<string> Toasts { get; } = [];

    public void ShowCharacterText(string text, Color color, Transform follow) => CharacterTexts.Add((text, color, follow));

    public void ShowToast(string message) => Toasts.Add(message);
}
