using Keldra.Engine.Audio;
using Keldra.Engine.Core;
using Keldra.Engine.Rendering;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Items.Base;

namespace Vantor.KeldraARPG1.Controls;

/// <summary>
/// The base of the game's windows over the window kit: its own interface sound source, null-safe text and
/// visibility helpers, and <see cref="WindowTransitionCompleted"/> at the end of every show or hide.
/// </summary>
public class BaseUIWindow : UIWindow
{
    protected AudioSource? sfx;

    protected override void Awake()
    {
        base.Awake();
        sfx = GameUtils.AddSfxSource(gameObject, 1f);
        onTransitionComplete.AddListener(WindowTransitionCompleted);
    }

    /// <summary>Called when a show or hide transition has ended, with the state reached.</summary>
    public virtual void WindowTransitionCompleted(UIWindow win, VisualState state)
    {
    }

    public virtual void PlaySfx(string sfxName) => GameUtils.PlaySfx(sfx, sfxName);

    public Sprite? GetSprite(string spriteName) => Resources.Load<Sprite>(spriteName);

    public void SetText(Text? txt, string? value) => WidgetTexts.SetText(txt, value);

    public void SetTextAndActive(Text? txt, string? value) => WidgetTexts.SetTextAndActive(txt, value);

    public void SetActive(Component? t, bool isActive)
    {
        if (t != null)
            t.gameObject.SetActive(isActive);
    }

    public void SetActive(GameObject? t, bool isActive)
    {
        if (t != null)
            t.SetActive(isActive);
    }

    /// <summary>Makes the two buttons answer the dialog; a template without one of them simply lacks that answer.</summary>
    protected static void Connect(Button? button, Action onClick)
    {
        if (button != null)
            button.onClick.AddListener(onClick);
    }
}
