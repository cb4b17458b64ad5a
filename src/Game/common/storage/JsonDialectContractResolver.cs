using System.Collections;
using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Vantor.KeldraARPG1.Common;

/// <summary>
/// Member contracts of the two read modes. Keeping defaults: a number, flag or date equal to its type's
/// default is skipped so the constructor's value stays; strings and enumerations are always applied.
/// Resetting defaults: every member missing from the text is set to its type's default.
/// In both modes a null entry read into a list is dropped once the record is read, unless the list
/// declares that its entries may be null (a list of worn pieces keeps its empty places).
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

    protected override JsonContract CreateContract(Type objectType)
    {
        JsonContracts.Count();
        return base.CreateContract(objectType);
    }

    protected override JsonObjectContract CreateObjectContract(Type objectType)
    {
        var contract = base.CreateObjectContract(objectType);
        var lists = contract.Properties.Where(p => p.Readable && p.ValueProvider != null && DropsNullEntries(objectType, p)).ToList();
        if (lists.Count > 0)
            contract.OnDeserializedCallbacks.Add((record, _) => DropNullEntries(record, lists));
        return contract;
    }

    private static void DropNullEntries(object record, List<JsonProperty> lists)
    {
        foreach (var property in lists)
        {
            if (property.ValueProvider!.GetValue(record) is not IList list)
                continue;
            for (int i = list.Count - 1; i >= 0; i--)
            {
                if (list[i] == null)
                    list.RemoveAt(i);
            }
        }
    }

    private static bool DropsNullEntries(Type objectType, JsonProperty property)
    {
        var type = property.PropertyType;
        if (type == null || !type.IsGenericType || type.GetGenericTypeDefinition() != typeof(List<>))
            return false;
        var entry = type.GetGenericArguments()[0];
        if (entry.IsValueType && Nullable.GetUnderlyingType(entry) == null)
            return false;
        var member = (property.DeclaringType ?? objectType).GetMember(property.UnderlyingName ?? "",
            MemberTypes.Field | MemberTypes.Property,
            BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.DeclaredOnly).FirstOrDefault();
        var nullability = member switch
        {
            PropertyInfo p => new NullabilityInfoContext().Create(p),
            FieldInfo f => new NullabilityInfoContext().Create(f),
            _ => null,
        };
        return nullability == null || nullability.GenericTypeArguments.Length == 0
            || nullability.GenericTypeArguments[0].ReadState != NullabilityState.Nullable;
    }

    private static bool SkipsDefaultValue(Type? type) =>
        type != null && !type.IsEnum && (type.IsPrimitive || type == typeof(decimal) || type == typeof(DateTime) || type == typeof(DateTimeOffset));
}
