namespace Vantor.KeldraARPG1.Content.Equipment;

/// <summary>What the body pieces after the first add to the outfit, in a family's order.</summary>
internal enum BodyExtra
{
    Pauldrons,
    Tabard,
    Mantle,
    Cape,
    Stole,
    Satchel,
    Apron,
    Sash,

    /// <summary>A hood down on the shoulders, ready to be pulled up.</summary>
    Cowl,
}
