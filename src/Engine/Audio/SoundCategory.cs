namespace Keldra.Engine.Audio;

/// <summary>The families of generated sounds; each has its own recipe.</summary>
public enum SoundCategory
{
    Interface,
    Swing,
    Impact,
    Coin,
    Potion,
    Voice,
    Steps,
    Spell,
    Music,
}
