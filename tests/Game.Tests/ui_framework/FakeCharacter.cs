using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Engine;

namespace KeldraSaga.Game.Tests.ui_framework;

public sealed class FakeCharacter(Transform anchor, bool isHero) : IFloatingTextTarget
{
    public Transform? floatingTextAnchor => anchor;

    public bool IsHero => isHero;
}
