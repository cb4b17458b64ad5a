using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Input;
using Keldra.Engine.UI;
using Object = Keldra.Engine.Core.Object;

namespace Vantor.KeldraARPG1.Controls;

/// <summary>
/// Lets the keyboard and the gamepad reach every control of a menu scene, or of the windows over a map. The
/// front-most open window, or the scene itself when none is open (and <see cref="windowsOnly"/> is off), holds
/// the controls that can be chosen, those a click would reach (a panel drawn over others fences them off); a
/// direction moves the choice to the
/// nearest control that way (scrolling a list to it; the first step only shows the choice), a submit presses it
/// (the first one too, on the default choice when none is shown), left and right move a chosen slider,
/// and the back key closes a window that was already fully shown when it went down by its cancel, close or resume
/// button (so the key that opened a window does not close it again on its release). The choice is the event
/// system's selected object; the pointer moving hides the frame around it until the next step.
/// </summary>
public sealed class MenuNavigator : Behaviour
{
    public const string BackButton = "Back";
    public const float SliderStep = 0.1f;

    private static readonly string[] CancelButtonNames = ["ButtonCancel", "ButtonClose", "ButtonResume"];
    private static readonly Vector3[] ProbeCorners = new Vector3[4];

    /// <summary>What the first step chooses when the scene itself holds the controls.</summary>
    public Selectable? firstChoice;

    public FocusFrame? focus;

    /// <summary>Only the controls of open windows are reached: over a map the keys move the hero otherwise.</summary>
    public bool windowsOnly;

    private readonly MenuInput input = new();
    private readonly Vector3[] corners = new Vector3[4];
    private bool showing;
    private UIWindow? backDownOn;

    /// <summary>The last control chosen outside any window, chosen again when the window in front closes.</summary>
    private Selectable? sceneChoice;

    public static MenuNavigator Add(GameObject sceneRoot)
    {
        var navigator = sceneRoot.AddComponent<MenuNavigator>();
        navigator.focus = FocusFrame.Build(sceneRoot.transform);
        return navigator;
    }

    /// <summary>The control the keyboard or the pad has chosen, while it can still be used.</summary>
    public Selectable? Chosen
    {
        get
        {
            var selected = EventSystem.current.currentSelectedGameObject;
            return selected != null && selected.GetComponent<Selectable>() is { } control && IsUsable(control) ? control : null;
        }
    }

    protected override void Update()
    {
        base.Update();
        if (VirtualInput.mouseDelta != Vector2.Zero || VirtualInput.GetMouseButtonDown(MouseButton.Left))
            showing = false;
        var intent = input.Read();
        if (intent.IsEmpty || IsTyping())
            return;
        var layer = FrontWindow();
        if (windowsOnly && layer == null)
            return;
        var chosen = Chosen;
        if (!showing || chosen == null || !IsIn(chosen, layer))
        {
            // The first step only shows where the choice stands; a submit presses it at once, unless the window
            // is still opening (a key pressed for the map as a window appears is not an answer to it).
            var start = chosen != null && IsIn(chosen, layer) ? chosen : DefaultChoice(layer);
            Choose(start);
            showing = true;
            if (intent.Submit && start != null && (layer == null || layer.visualState == VisualState.Shown))
                Press(start);
            return;
        }
        if (intent.Step != Vector2.Zero)
        {
            if (chosen is Slider slider && intent.Step.Y == 0f)
                slider.value += intent.Step.X * SliderStep * (slider.maxValue - slider.minValue);
            else if (Nearest(chosen, intent.Step, layer) is { } next)
                Choose(next);
        }
        if (intent.Submit)
            Press(chosen);
    }

    /// <summary>While a text field is being edited its keys are letters, not steps between controls.</summary>
    private static bool IsTyping()
        => EventSystem.current.currentSelectedGameObject is { } selected && selected.GetComponent<InputField>() is { isFocused: true };

    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (VirtualInput.GetButtonDown(BackButton))
            backDownOn = FrontWindow() is { visualState: VisualState.Shown } shown ? shown : null;
        if (VirtualInput.GetButtonUp(BackButton) && backDownOn != null && FrontWindow() == backDownOn)
        {
            CancelWindow(backDownOn);
            backDownOn = null;
        }
        // A window that opened over the choice covers it: the frame waits for the window's own choice.
        var chosen = Chosen;
        if (showing && chosen != null && IsIn(chosen, FrontWindow()))
            focus?.Place(chosen.rectTransform);
        else
            focus?.Hide();
    }

    /// <summary>Makes the control the choice and scrolls it into view when it sits in a list.</summary>
    public void Choose(Selectable? control)
    {
        EventSystem.current.SetSelectedGameObject(control != null ? control.gameObject : null);
        if (control == null)
            return;
        if (control.GetComponentInParent<UIWindow>(true) == null)
            sceneChoice = control;
        ScrollIntoView(control.rectTransform);
    }

    /// <summary>The open window in front: on the canvas drawn last, the latest made among equals.</summary>
    public static UIWindow? FrontWindow()
    {
        UIWindow? front = null;
        int frontOrder = int.MinValue;
        foreach (var window in Object.FindObjectsOfType<UIWindow>())
        {
            if (!window.IsOpen || !window.isActiveAndEnabled)
                continue;
            int order = window.GetComponentInParent<Canvas>(true)?.rootCanvas.sortingOrder ?? 0;
            if (order >= frontOrder)
            {
                front = window;
                frontOrder = order;
            }
        }
        return front;
    }

    private Selectable? DefaultChoice(UIWindow? layer)
    {
        if (layer == null && sceneChoice != null && IsUsable(sceneChoice))
            return sceneChoice;
        if (layer == null && firstChoice != null && IsUsable(firstChoice))
            return firstChoice;
        Selectable? best = null;
        Vector2 bestCentre = default;
        foreach (var control in Candidates(layer))
        {
            var centre = Centre(control);
            if (best == null || centre.Y > bestCentre.Y + 1f || (MathF.Abs(centre.Y - bestCentre.Y) <= 1f && centre.X < bestCentre.X))
            {
                best = control;
                bestCentre = centre;
            }
        }
        return best;
    }

    /// <summary>The control whose centre lies most nearly along the step, counting sideways distance double.</summary>
    private Selectable? Nearest(Selectable from, Vector2 step, UIWindow? layer)
    {
        var origin = Centre(from);
        Selectable? best = null;
        float bestScore = float.MaxValue;
        foreach (var control in Candidates(layer))
        {
            if (control == from)
                continue;
            var offset = Centre(control) - origin;
            float along = Vector2.Dot(offset, step);
            if (along <= 1f)
                continue;
            float across = MathF.Abs(offset.X * step.Y - offset.Y * step.X);
            float score = along + 2f * across;
            if (score < bestScore)
            {
                best = control;
                bestScore = score;
            }
        }
        return best;
    }

    private static IEnumerable<Selectable> Candidates(UIWindow? layer)
    {
        var controls = layer != null ? layer.GetComponentsInChildren<Selectable>() : Object.FindObjectsOfType<Selectable>();
        return controls.Where(IsUsable);
    }

    private static bool IsIn(Selectable control, UIWindow? layer)
        => layer == null ? control.GetComponentInParent<UIWindow>(true) is not { IsOpen: true } : control.transform.IsChildOf(layer.transform);

    /// <summary>Shown, pressable, not faded out and not covered.</summary>
    private static bool IsUsable(Selectable control)
    {
        if (!control.isActiveAndEnabled || !control.IsInteractable())
            return false;
        for (var t = control.transform; t != null; t = t.parent)
        {
            if (t.GetComponent<CanvasGroup>() is { enabled: true, alpha: <= 0.01f })
                return false;
        }
        return IsOnTop(control);
    }

    /// <summary>
    /// Whether a click on the control's middle would reach it, so that a panel drawn over it (a score table over a
    /// level's buttons) fences it off as a window does. A row of a scrolling list counts by its list, which may
    /// have scrolled it out of view; a point where nothing takes the pointer covers nothing.
    /// </summary>
    private static bool IsOnTop(Selectable control)
    {
        var probe = control.rectTransform;
        if (control.GetComponentInParent<ScrollRect>() is { content: { } content } scroll && control.transform.IsChildOf(content))
            probe = scroll.rectTransform;
        probe.GetWorldCorners(ProbeCorners);
        var middle = new Vector2((ProbeCorners[0].X + ProbeCorners[2].X) / 2f, (ProbeCorners[0].Y + ProbeCorners[2].Y) / 2f);
        var hit = UISystem.Raycast(middle);
        return hit == null || hit.transform.IsChildOf(probe);
    }

    private Vector2 Centre(Selectable control)
    {
        control.rectTransform.GetWorldCorners(corners);
        return new Vector2((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f);
    }

    private static void Press(Selectable control)
    {
        switch (control)
        {
            case Button button:
                button.onClick.Invoke();
                break;
            case Toggle toggle:
                toggle.isOn = !toggle.isOn;
                break;
        }
    }

    /// <summary>Answers a window the way its cancel or close button would; a window with one button, an alert, by that button.</summary>
    private static void CancelWindow(UIWindow window)
    {
        var buttons = window.GetComponentsInChildren<Button>();
        var cancel = buttons.FirstOrDefault(b => CancelButtonNames.Contains(b.gameObject.name))
            ?? (buttons.Length == 1 ? buttons[0] : null);
        if (cancel != null && cancel.IsInteractable())
            cancel.onClick.Invoke();
    }

    /// <summary>Moves a scrolling list just enough for the control to show whole in its viewport.</summary>
    private void ScrollIntoView(RectTransform target)
    {
        var scroll = target.GetComponentInParent<ScrollRect>();
        if (scroll?.content is not { } content || !target.IsChildOf(content))
            return;
        var viewport = scroll.viewport ?? scroll.rectTransform;
        viewport.GetWorldCorners(corners);
        float viewBottom = corners[0].Y, viewTop = corners[2].Y;
        target.GetWorldCorners(corners);
        float bottom = corners[0].Y, top = corners[2].Y;
        float shift = top > viewTop ? viewTop - top : bottom < viewBottom ? viewBottom - bottom : 0f;
        if (shift == 0f)
            return;
        float scale = content.lossyScale.Y > 0f ? content.lossyScale.Y : 1f;
        content.anchoredPosition += new Vector2(0f, shift / scale);
    }
}
