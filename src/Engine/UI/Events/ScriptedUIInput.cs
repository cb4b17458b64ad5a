using System.Numerics;
using Keldra.Engine.Input;

namespace Keldra.Engine.UI;

/// <summary>Pointer and keys set by a test or a headless run; a key press and typed text last one frame.</summary>
public sealed class ScriptedUIInput : IUIInput
{
    private readonly HashSet<KeyCode> _keys = [];
    private string _typed = "";

    public Vector2 pointerPosition { get; set; }
    public bool pointerHeld { get; set; }
    public Vector2 scrollDelta { get; set; }

    public bool GetKeyDown(KeyCode key) => _keys.Contains(key);

    public string TakeTypedText()
    {
        string typed = _typed;
        _typed = "";
        return typed;
    }

    public void Type(string text) => _typed += text;

    public void PressKey(KeyCode key) => _keys.Add(key);

    /// <summary>Forgets the one-frame key presses; the event system calls it after reading them.</summary>
    internal void EndFrame()
    {
        _keys.Clear();
        scrollDelta = Vector2.Zero;
    }
}
