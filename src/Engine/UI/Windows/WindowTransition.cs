namespace Keldra.Engine.UI;

public enum WindowTransition
{
    None,
    Fade,
    Scale,
    FadeAndScale,
}
