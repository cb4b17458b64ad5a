using Keldra.Engine.Core;

namespace KeldraSaga.App;

/// <summary>
/// A development scene built in code. Every non-abstract class of this assembly implementing it is registered
/// under its <see cref="Name"/> at start-up, so a new demo is just a new file in Demos/.
/// </summary>
public interface IDemoScene
{
    string Name { get; }

    /// <summary>Creates the scene's objects; new objects go to the scene being built.</summary>
    void Build(Scene scene);
}
