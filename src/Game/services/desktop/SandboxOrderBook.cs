using Newtonsoft.Json;

namespace Vantor.KeldraARPG1.Online.Desktop;

/// <summary>The sandbox store's file of unconfirmed orders, so that, as at a real store, they outlive the game.</summary>
public sealed class SandboxOrderBook
{
    [JsonProperty("orders")] public List<SandboxOrder>? Orders = [];
}
