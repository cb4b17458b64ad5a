using System.Globalization;
using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;
using Newtonsoft.Json.Serialization;

namespace Vantor.KeldraARPG1.Common;

/// <summary>
/// The one JSON dialect of every saved record: compact, null members left out, enumerations by name,
/// no type names, and two read modes (keep the constructor's values for absent or default members,
/// or reset absent members to their type's default). Deep copies go through a write and a read.
/// </summary>
public static class ObjectHelper<T>
{
    public static string JSonSerialize(T source) => JsonConvert.SerializeObject(source, GetSerializerSettings());

    public static T? JSonDeserialize(string? contents) => JSonDeserialize(contents, false);

    /// <summary>A new record read from the text; no record for an empty text or a bare null. Malformed text throws.</summary>
    public static T? JSonDeserialize(string? contents, bool setDefaults)
    {
        if (string.IsNullOrWhiteSpace(contents))
            return default;
        return JsonConvert.DeserializeObject<T>(contents, GetDeserializerSettings(setDefaults));
    }

    /// <summary>Reads a record from an open stream, applying every present value, nulls included.</summary>
    public static T? JSonDeserialize(Stream stream)
    {
        var settings = GetDeserializerSettings(false);
        settings.NullValueHandling = NullValueHandling.Include;
        settings.DefaultValueHandling = DefaultValueHandling.Include;
        settings.ContractResolver = JsonResolvers.Write;
        settings.Converters = [new StringEnumConverter(), new WholeNumberConverter(false)];
        using var reader = new JsonTextReader(new StreamReader(stream, leaveOpen: true));
        return JsonSerializer.Create(settings).Deserialize<T>(reader);
    }

    /// <summary>
    /// Describes the record type and everything its members reach for writing and both read modes, with each
    /// member's accessors ready, so that neither the first save nor the first load builds them on its frame.
    /// </summary>
    public static void WarmUp()
    {
        JsonContractWarmUp.Walk(typeof(T), JsonResolvers.Write, false);
        JsonContractWarmUp.Walk(typeof(T), JsonResolvers.KeepDefaults, true);
        JsonContractWarmUp.Walk(typeof(T), JsonResolvers.ResetDefaults, true);
    }

    public static T? JSonClone(T? source) => source == null ? default : JSonDeserialize(JSonSerialize(source));

    public static T? Clone(T? source) => JSonClone(source);

    public static JsonSerializerSettings GetSerializerSettings() => new()
    {
        Formatting = Formatting.None,
        NullValueHandling = NullValueHandling.Ignore,
        DefaultValueHandling = DefaultValueHandling.Include,
        TypeNameHandling = TypeNameHandling.None,
        ReferenceLoopHandling = ReferenceLoopHandling.Ignore,
        // Records compare by their id; only the very same object further out is a loop.
        EqualityComparer = ReferenceEqualityComparer.Instance,
        DateFormatHandling = DateFormatHandling.IsoDateFormat,
        DateTimeZoneHandling = DateTimeZoneHandling.RoundtripKind,
        FloatFormatHandling = FloatFormatHandling.String,
        StringEscapeHandling = StringEscapeHandling.Default,
        Culture = CultureInfo.InvariantCulture,
        ContractResolver = JsonResolvers.Write,
        Converters = { new StringEnumConverter() },
    };

    public static JsonSerializerSettings GetDeserializerSettings(bool setDefaults) => new()
    {
        MissingMemberHandling = MissingMemberHandling.Ignore,
        NullValueHandling = NullValueHandling.Ignore,
        DefaultValueHandling = setDefaults ? DefaultValueHandling.Populate : DefaultValueHandling.Ignore,
        ObjectCreationHandling = ObjectCreationHandling.Auto,
        TypeNameHandling = TypeNameHandling.None,
        MetadataPropertyHandling = MetadataPropertyHandling.Ignore,
        ReferenceLoopHandling = ReferenceLoopHandling.Ignore,
        DateParseHandling = DateParseHandling.None,
        DateTimeZoneHandling = DateTimeZoneHandling.RoundtripKind,
        FloatParseHandling = FloatParseHandling.Double,
        CheckAdditionalContent = true,
        Culture = CultureInfo.InvariantCulture,
        ContractResolver = setDefaults ? JsonResolvers.ResetDefaults : JsonResolvers.KeepDefaults,
        Converters = { new StringEnumConverter(), new WholeNumberConverter(!setDefaults) },
    };

    /// <summary>A public property by exact name; null for a null entity or an unknown name.</summary>
    public static object? GetObjectProperty(object? entity, string propertyName) =>
        entity == null ? null : FindProperty(entity, propertyName)?.GetValue(entity);

    public static void SetObjectProperty(object? entity, string propertyName, object? value)
    {
        if (entity != null)
            FindProperty(entity, propertyName)?.SetValue(entity, value);
    }

    private static PropertyInfo? FindProperty(object entity, string propertyName) =>
        entity.GetType().GetProperty(propertyName, BindingFlags.Public | BindingFlags.Instance);
}
