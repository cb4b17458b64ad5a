using Keldra.Engine.Core;
using Keldra.Engine.Rendering;

namespace KeldraSaga.Game.Tests.enemies.looks;

/// <summary>A model tree of named parts, each an object with one renderer, hidden unless listed as shown.</summary>
internal sealed class FakeModel
{
    public GameObject Visual { get; } = new("Model");

    public FakeModel Part(string name, bool shown = false, string? texture = null, int materials = 1)
    {
        var part = new GameObject(name);
        part.transform.SetParent(Visual.transform, false);
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.sharedMaterials = Enumerable.Range(0, materials)
            .Select(i => (Material?)new Material { name = name + i, mainTexture = texture is null ? null : new Texture2D(1, 1) { name = texture } })
            .ToArray();
        part.SetActive(shown);
        return this;
    }

    public FakeModel Parts(params string[] names)
    {
        foreach (string name in names)
            Part(name);
        return this;
    }

    public IEnumerable<string> Shown => Visual.GetComponentsInChildren<Renderer>().Select(r => r.gameObject.name);

    public IEnumerable<string> Left => Visual.GetComponentsInChildren<Renderer>(true).Select(r => r.gameObject.name);

    /// <summary>The main texture's name of the part, none when the part is gone.</summary>
    public string? TextureOf(string part) => Visual.transform.Find(part)?.GetComponent<Renderer>()?.sharedMaterial?.mainTexture?.name;
}
