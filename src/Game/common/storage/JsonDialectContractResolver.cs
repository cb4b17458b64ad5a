using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Vantor.KeldraARPG1.Common;

/// <summary>
/// Member contracts of the two read modes. Keeping defaults: a number, flag or date equal to its type's
/// default is skipped so the constructor's value stays; strings and enumerations are always applied.
/// Resetting defaults: every member missing from the text is set to its type's default.
/// </summary>
internal sealed class JsonDialectContractResolver(bool setDefaults) : DefaultContractResolver
{
    protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization memberSerialization)
    {
        var property = base.CreateProperty(member, memberSerialization);
        if (setDefaults)
            property.DefaultValueHandling = DefaultValueHandling.Populate;
        else
            property.DefaultValueHandling = SkipsDefaultValue(property.PropertyType)
                ? DefaultValueHandling.Ignore
                : DefaultValueHandling.Include;
        return property;
    }

    private static bool SkipsDefaultValue(Type? type) =>
        type != null && !type.IsEnum && (type.IsPrimitive || type == typeof(decimal) || type == typeof(DateTime) || type == typeof(DateTimeOffset));
}
