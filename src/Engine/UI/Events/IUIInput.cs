using System.Numerics;
using Keldra.Engine.Input;

namespace Keldra.Engine.UI;

/// <summary>The pointer and keyboard as the interface reads them once per frame.</summary>
public interface IUIInput
{
    /// <summary>Screen pixels from the bottom-left corner, y up.</summary>
    Vector2 pointerPosition { get; }

    bool pointerHeld { get; }

    Vector2 scrollDelta { get; }

    bool GetKeyDown(KeyCode key);

    /// <summary>The characters typed since the last call.</summary>
    string TakeTypedText();
}
