using Newtonsoft.Json;

namespace Vantor.KeldraARPG1.Online.Desktop;

/// <summary>A paid sandbox order not yet confirmed as delivered.</summary>
public sealed class SandboxOrder
{
    [JsonProperty("o")] public string OrderId = "";
    [JsonProperty("p")] public string ProductId = "";
}
