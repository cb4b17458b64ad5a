namespace Vantor.KeldraARPG1.Online;

/// <summary>What crediting a pack did to the slot.</summary>
public enum PackCreditResult
{
    /// <summary>Gold and Ithrals added and the slot saved.</summary>
    Credited,

    /// <summary>The order had been credited before and the slot holding it is saved; nothing changed.</summary>
    AlreadyCredited,

    /// <summary>Added in memory, but the save failed; the next save writes it. An order must not be confirmed yet.</summary>
    SaveFailed,

    /// <summary>Nothing to credit (an unknown product) or no slot to credit it to; nothing changed.</summary>
    NotCredited,
}
