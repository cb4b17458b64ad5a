namespace Keldra.Engine.Audio;

/// <summary>The voices the music is played on.</summary>
internal enum Instrument
{
    None,
    Strings,
    SoftPad,
    Pluck,
    Bell,
    Flute,
    Brass,
    Bass,
    Drone,
}
