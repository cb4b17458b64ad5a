using Keldra.Engine.Core;

namespace KeldraSaga.Game.Tests.scene.map;

/// <summary>Notes the notifications the map broadcasts to its behaviours.</summary>
public sealed class NewsListener : Behaviour
{
    public readonly List<string> Heard = [];

    public void CharsInfoUpdated() => Heard.Add(nameof(CharsInfoUpdated));

    public void HeroLevelUpdated() => Heard.Add(nameof(HeroLevelUpdated));
}
