namespace Vantor.KeldraARPG1.Content.Equipment;

/// <summary>The cut of a family's shoulder pieces.</summary>
internal enum PauldronKind
{
    Round,
    Layered,
    Spiked,
    Winged,
    Furred,
    Massive,
    Leather,
}
