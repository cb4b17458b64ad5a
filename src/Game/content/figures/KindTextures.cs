using Keldra.Engine.Core;
using Keldra.Engine.Rendering;

namespace Vantor.KeldraARPG1.Content.Figures;

/// <summary>
/// A kind's body colourings: small grained textures that tint the figure's own colours, the first worn by the
/// template and every one registered in the kind's folder under its name, so looks can swap them.
/// </summary>
internal static class KindTextures
{
    private static readonly Color[] Tints =
    [
        new(1f, 1f, 1f), new(0.72f, 0.95f, 0.7f), new(1f, 0.66f, 0.58f), new(0.66f, 0.76f, 1f),
        new(0.95f, 0.92f, 0.6f), new(0.8f, 0.62f, 0.95f), new(0.55f, 0.55f, 0.55f), new(0.62f, 0.95f, 0.95f),
    ];

    private static readonly HashSet<string> Registered = new(StringComparer.Ordinal);

    public static Texture2D Make(string name, Color tint)
    {
        const int size = 16;
        var texture = new Texture2D(size, size) { name = name, filterMode = FilterMode.Point };
        var pixels = new Color[size * size];
        uint h = (uint)name.Length * 2654435761u;
        for (int i = 0; i < pixels.Length; i++)
        {
            h = h * 1664525u + 1013904223u;
            float grain = 0.9f + (h >> 24) / 255f * 0.1f;
            pixels[i] = new Color(tint.r * grain, tint.g * grain, tint.b * grain);
        }
        texture.SetPixels(pixels);
        texture.Apply();
        return texture;
    }

    /// <summary>
    /// Registers the colourings <paramref name="names"/> in <paramref name="folder"/>, each with a tint of its own
    /// (the first plain), and gives every renderer of <paramref name="parts"/> a material wearing the first.
    /// </summary>
    public static void Dress(GameObject figure, string folder, string[] names, params string[] parts)
    {
        for (int i = 0; i < names.Length; i++)
        {
            string path = folder + names[i];
            if (Registered.Add(path))
            {
                var tint = Tints[i % Tints.Length];
                string name = names[i];
                Resources.Register(path, () => Make(name, tint));
            }
        }
        var first = Resources.Load<Texture2D>(folder + names[0]);
        foreach (var renderer in figure.GetComponentsInChildren<Renderer>(true))
        {
            if (parts.Any(p => string.Equals(p, renderer.gameObject.name, StringComparison.OrdinalIgnoreCase)))
                renderer.sharedMaterial = new Material(Color.white) { name = names[0], mainTexture = first };
        }
    }

    /// <summary>Several materials on one renderer, each wearing one of the tints, for kinds that keep one of them.</summary>
    public static void Materials(GameObject figure, string part, int count)
    {
        foreach (var renderer in figure.GetComponentsInChildren<Renderer>(true))
        {
            if (string.Equals(part, renderer.gameObject.name, StringComparison.OrdinalIgnoreCase))
                renderer.sharedMaterials = Enumerable.Range(0, count).Select(i => (Material?)new Material(Color.white)
                    { name = part + i, mainTexture = Make(part + i, Tints[(i + 1) % Tints.Length]) }).ToArray();
        }
    }
}
