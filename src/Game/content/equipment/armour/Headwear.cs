/*
 * Names the head shape an outfit wears; the toes of robe-style slippers in BootShapes also depend
 * on PointedHat and Circlet.
 */
namespace Vantor.KeldraARPG1.Content.Equipment;

/// <summary>The head piece of a family.</summary>
internal enum Headwear
{
    KettleHelm,
    MailCoif,
    WolfHelm,
    WingedHelm,
    CrestedHelm,
    GreatHelm,
    ClosedHelm,
    Hood,
    MaskedHood,
    LeatherCap,
    FurHat,
    StrawHat,
    Mitre,
    PointedHat,
    Circlet,
    HornedHood,
}
