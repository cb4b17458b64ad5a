using Keldra.Engine.Core;
using Keldra.Engine.Input;
using Keldra.Engine.UI;

namespace Vantor.KeldraARPG1.Engine.UI;

/// <summary>The reader's "next line": Enter or Space, or a click anywhere but on one of the dialogue's own buttons.</summary>
public static class DialogueAdvanceInput
{
    public static bool Pressed()
    {
        if (VirtualInput.GetKeyDown(KeyCode.Return) || VirtualInput.GetKeyDown(KeyCode.Space))
            return true;
        if (!VirtualInput.GetMouseButtonDown(MouseButton.Left))
            return false;
        var hovered = EventSystem.current.pointer.pointerCurrentRaycast;
        return hovered == null || hovered.GetComponentInParent<Button>() == null;
    }
}
