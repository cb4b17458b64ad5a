namespace Keldra.Engine.Rendering.Figures;

public enum ShieldKind
{
    Round,
    Kite,
    Tower,
}
