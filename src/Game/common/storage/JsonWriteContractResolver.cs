using Newtonsoft.Json.Serialization;

namespace Vantor.KeldraARPG1.Common;

/// <summary>The contracts of every write and of the stream reads: the serialiser's defaults, counted.</summary>
internal sealed class JsonWriteContractResolver : DefaultContractResolver
{
    protected override JsonContract CreateContract(Type objectType)
    {
        JsonContracts.Count();
        return base.CreateContract(objectType);
    }
}
