using Keldra.Engine.Rendering;
using Object = Keldra.Engine.Core.Object;

namespace Keldra.Engine.UI;

/// <summary>
/// Sprites found by name, usually cut from one texture: the icon atlases of the game are these. An atlas made
/// with a sprite source fills itself: the first request for a name it lacks asks the source once, keeps what
/// comes back, and remembers a name the source could not serve, so neither is asked for again.
/// </summary>
public sealed class SpriteAtlas : Object
{
    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);
    private readonly HashSet<string> _unserved = new(StringComparer.Ordinal);
    private readonly Func<string, Sprite?>? _source;

    public SpriteAtlas(string atlasName) => name = atlasName;

    /// <summary>An atlas that makes each sprite on its first request; the source returns none for a name it cannot serve.</summary>
    public SpriteAtlas(string atlasName, Func<string, Sprite?> source)
        : this(atlasName)
    {
        _source = source;
    }

    /// <summary>The sprites held so far (for a self-filling atlas, those made up to now).</summary>
    public int spriteCount => _sprites.Count;

    public IEnumerable<string> names => _sprites.Keys;

    /// <summary>The sprite of that name, or none.</summary>
    public Sprite? GetSprite(string spriteName)
    {
        if (spriteName is null)
            return null;
        if (_sprites.TryGetValue(spriteName, out Sprite? sprite))
            return sprite;
        if (_source is null || _unserved.Contains(spriteName))
            return null;
        sprite = _source(spriteName);
        if (sprite is null)
            _unserved.Add(spriteName);
        else
            _sprites[spriteName] = sprite;
        return sprite;
    }

    public void Add(string spriteName, Sprite sprite) => _sprites[spriteName] = sprite;
}
