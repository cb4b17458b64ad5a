using Keldra.Engine.Core;
using Keldra.Engine.Tweening;
using Keldra.Engine.UI;

namespace Vantor.KeldraARPG1.Items.Base;

/// <summary>A full-screen black image that fades the screen to black and back, telling when each half ends.</summary>
public class SceneFader : Behaviour
{
    public delegate void FadeCompletedDelegate();

    private static readonly Color Transparent = new(0f, 0f, 0f, 0f);
    private static readonly Color Opaque = new(0f, 0f, 0f, 1f);

    public float fadeInDuration;
    public float fadeOutDuration;
    public Graphic? fadeObject;

    public event FadeCompletedDelegate? FadeInCompleted;
    public event FadeCompletedDelegate? FadeOutCompleted;

    /// <summary>To black over the first duration, then back over the second.</summary>
    public void FadeIn(float fadeInDuration, float fadeOutDuration)
    {
        this.fadeInDuration = fadeInDuration;
        this.fadeOutDuration = fadeOutDuration;
        var image = fadeObject!;
        Tweens.Kill(image);
        image.color = Transparent;
        Tweens.Color(image, Opaque, fadeInDuration).OnComplete(() =>
        {
            FadeInCompleted?.Invoke();
            FadeOut();
        });
    }

    public void FadeOut()
    {
        Tweens.Color(fadeObject!, Transparent, fadeOutDuration).OnComplete(() =>
        {
            FadeOutCompleted?.Invoke();
            gameObject.SetActive(false);
        });
    }
}
