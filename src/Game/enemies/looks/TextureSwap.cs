using Keldra.Engine.Core;
using Keldra.Engine.Rendering;
using Vantor.KeldraARPG1.Common;

namespace Vantor.KeldraARPG1.Controllers.Enemies;

/// <summary>
/// A kind's texture swap: the renderers of the model whose main texture's name contains <see cref="TextureName"/>
/// take an alternative from the kind's folder, each renderer drawing its own.
/// </summary>
public sealed record TextureSwap(string Folder, TextureRenaming Renaming, bool EveryMaterial = false)
{
    public static string Rename(string texture, string alternative, TextureRenaming renaming)
    {
        if (renaming == TextureRenaming.Marker)
            return texture.Replace("-A", "-" + alternative, StringComparison.Ordinal);
        int cut = texture.LastIndexOf(renaming == TextureRenaming.LastDash ? '-' : '_');
        return cut < 0 ? alternative : texture[..(cut + 1)] + alternative;
    }

    /// <summary>Every shown renderer whose texture name contains <paramref name="textureName"/> (with case) draws one of the alternatives.</summary>
    public void ApplyRandom(GameObject visual, string textureName, params string[] alternatives)
        => Apply(visual, textureName, () => alternatives[KDGameContext.Rnd.Next(alternatives.Length)]);

    /// <summary>The same swap with one fixed alternative.</summary>
    public void ApplyFixed(GameObject visual, string textureName, string alternative) => Apply(visual, textureName, () => alternative);

    private void Apply(GameObject visual, string textureName, Func<string> draw)
    {
        foreach (var renderer in visual.GetComponentsInChildren<Renderer>())
        {
            if (EveryMaterial)
            {
                foreach (var material in renderer.materials)
                    Swap(material, textureName, draw);
            }
            else if (renderer.sharedMaterial?.mainTexture is { } texture && texture.name.Contains(textureName, StringComparison.Ordinal))
            {
                var alternative = Load(texture.name, draw());
                if (alternative != null)
                    renderer.material.mainTexture = alternative;
            }
        }
    }

    private void Swap(Material material, string textureName, Func<string> draw)
    {
        if (material.mainTexture is { } texture && texture.name.Contains(textureName, StringComparison.Ordinal)
            && Load(texture.name, draw()) is { } alternative)
            material.mainTexture = alternative;
    }

    private Texture2D? Load(string texture, string alternative) => Resources.Load<Texture2D>(Folder + Rename(texture, alternative, Renaming));
}
