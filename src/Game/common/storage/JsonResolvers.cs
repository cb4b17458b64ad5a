using Newtonsoft.Json.Serialization;

namespace Vantor.KeldraARPG1.Common;

/// <summary>
/// The dialect's three resolvers, one each for the whole process: a record type reached from the slot, the slot
/// index and the device files (the hero, a card, a quest) is described once, not once per file type.
/// </summary>
internal static class JsonResolvers
{
    public static readonly JsonWriteContractResolver Write = new();
    public static readonly JsonDialectContractResolver KeepDefaults = new(false);
    public static readonly JsonDialectContractResolver ResetDefaults = new(true);
}
