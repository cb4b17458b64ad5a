namespace Keldra.Engine.Rendering;

/// <summary>How particles and trails mix with what is behind them: see-through colour, or added light (fire, sparks, magic).</summary>
public enum EffectBlendMode
{
    Alpha,
    Additive,
}
