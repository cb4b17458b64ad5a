using Keldra.Engine.Rendering;
using Object = Keldra.Engine.Core.Object;

namespace Keldra.Engine.UI;

/// <summary>Sprites found by name, usually cut from one texture: the icon atlases of the game are these.</summary>
public sealed class SpriteAtlas : Object
{
    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);

    public SpriteAtlas(string atlasName) => name = atlasName;

    public int spriteCount => _sprites.Count;

    public IEnumerable<string> names => _sprites.Keys;

    /// <summary>The sprite of that name, or none.</summary>
    public Sprite? GetSprite(string spriteName) => spriteName is not null && _sprites.TryGetValue(spriteName, out Sprite? s) ? s : null;

    public void Add(string spriteName, Sprite sprite) => _sprites[spriteName] = sprite;
}
