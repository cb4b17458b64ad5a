using System.Numerics;
using Keldra.Engine.Core;

namespace Keldra.Engine.UI;

/// <summary>
/// The look of an on-screen button by state: the neutral look while untouched, the pressed look while held,
/// each a sprite, a tint and a scale, applied to the image on the same object.
/// </summary>
public class TouchSpriteAnimator : Behaviour
{
    [SerializeField] private TouchSpriteState _neutralState = new();
    [SerializeField] private TouchSpriteState _pressedState = new() { scale = 1.25f };
    [SerializeField] private Image? _image;

    public TouchSpriteState neutralState { get => _neutralState; set => _neutralState = value ?? new TouchSpriteState(); }
    public TouchSpriteState pressedState { get => _pressedState; set => _pressedState = value ?? new TouchSpriteState(); }

    /// <summary>The image dressed by the states; the one on this object unless set.</summary>
    public Image? image { get => _image; set => _image = value; }

    public bool isPressed => GetComponentInParent<TouchButton>() is { isPressed: true };

    protected override void Awake()
    {
        base.Awake();
        _image ??= GetComponent<Image>();
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        TouchSpriteState state = isPressed ? _pressedState : _neutralState;
        if (_image is not null && _image)
        {
            _image.StateTint = state.tint;
            if (state.sprite is not null)
                _image.sprite = state.sprite;
        }
        transform.localScale = new Vector3(state.scale, state.scale, 1f);
    }
}
