using Keldra.Engine.Core;

namespace Keldra.Engine.Rendering;

/// <summary>
/// Marks its object on every minimap: a sprite (or a generated mark for <see cref="iconName"/>), turned with the
/// object's heading when <see cref="rotate"/>, measured against the map's own turn when <see cref="rotateWithMap"/>.
/// Off the edge of the map a direction indicator points to it, when switched on. A linked object must be active,
/// an inversely linked one inactive, for the icon to show.
/// </summary>
public sealed class MinimapIcon : Behaviour
{
    public Sprite? sprite;
    public string iconName = "";
    public Color tint = Color.white;
    public bool rotate;
    public bool rotateWithMap;
    public bool directionIndicator;
    public Sprite? directionSprite;
    public GameObject? linkedObject;
    public GameObject? linkedObjectInverse;

    /// <summary>Icon size on the map in pixels.</summary>
    public float size = 18f;

    internal static readonly List<MinimapIcon> Enabled = [];

    public bool isShown
        => isActiveAndEnabled && (linkedObject is null || linkedObject.activeInHierarchy) && (linkedObjectInverse is null || !linkedObjectInverse.activeInHierarchy);

    protected override void OnEnable()
    {
        base.OnEnable();
        Enabled.Add(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Enabled.Remove(this);
    }
}
