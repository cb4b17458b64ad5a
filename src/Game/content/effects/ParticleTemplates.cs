using Keldra.Engine.Core;

namespace Vantor.KeldraARPG1.Content;

/// <summary>Registers the template of every effect path the game loads; each template is built on its first load.</summary>
public static class ParticleTemplates
{
    public static void Register()
    {
        foreach (var path in EffectNames.All)
            Resources.Register(path, () => EffectTemplates.Build(path));
    }
}
