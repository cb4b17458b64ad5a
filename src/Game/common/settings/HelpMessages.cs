using Newtonsoft.Json;
using Vantor.KeldraARPG1.Common.Storage;

namespace Vantor.KeldraARPG1.Domain;

/// <summary>Codes of the help notes already shown on this device, in the order they were shown.</summary>
public class HelpMessages
{
    public const string PREF_FOLDER = "settings";
    public const string PREF_NAME = "kdlhlpmsgs";

    [JsonProperty("DisplayedMessagesCodes")] public List<string>? DisplayedMessagesCodes = [];

    public static HelpMessages Load()
    {
        var messages = RecordFile<HelpMessages>.Load(PREF_FOLDER, PREF_NAME, false, "Error: ") ?? new HelpMessages();
        messages.Init();
        return messages;
    }

    public bool Save() => RecordFile<HelpMessages>.Save(this, PREF_FOLDER, PREF_NAME, "Error: ");

    public void Init() => DisplayedMessagesCodes ??= [];
}
