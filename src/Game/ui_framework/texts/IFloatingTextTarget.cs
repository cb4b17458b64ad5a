using Keldra.Engine.Core;

namespace Vantor.KeldraARPG1.Engine;

/// <summary>A character as the combat texts see it: where its texts rise, and whether it is the hero.</summary>
public interface IFloatingTextTarget
{
    Transform? floatingTextAnchor { get; }

    bool IsHero { get; }
}
