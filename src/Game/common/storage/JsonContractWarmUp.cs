using Newtonsoft.Json.Serialization;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Common;

/// <summary>
/// Builds every contract reachable from a record type through its members, list entries and dictionary values,
/// and reads (for the write resolver) or writes back (for the read resolvers) each member once on a fresh
/// record, so that the member accessors the serialiser compiles on first use are ready before the first save.
/// Members whose type is only known at run time (a base type holding a derived record) are reached by the
/// round trip of a filled record instead.
/// </summary>
internal static class JsonContractWarmUp
{
    public static void Walk(Type root, IContractResolver resolver, bool reads)
    {
        var seen = new HashSet<Type>();
        var pending = new Stack<Type>();
        pending.Push(root);
        while (pending.Count > 0)
        {
            var type = pending.Pop();
            if (!seen.Add(type))
                continue;
            switch (resolver.ResolveContract(type))
            {
                case JsonObjectContract record:
                    WarmMembers(record, reads);
                    foreach (var property in record.Properties)
                    {
                        if (!property.Ignored && property.PropertyType != null)
                            pending.Push(property.PropertyType);
                    }
                    break;
                case JsonArrayContract list when list.CollectionItemType != null:
                    pending.Push(list.CollectionItemType);
                    break;
                case JsonDictionaryContract map:
                    if (map.DictionaryKeyType != null)
                        pending.Push(map.DictionaryKeyType);
                    if (map.DictionaryValueType != null)
                        pending.Push(map.DictionaryValueType);
                    break;
            }
        }
    }

    private static void WarmMembers(JsonObjectContract record, bool reads)
    {
        if (record.DefaultCreator == null || record.DefaultCreatorNonPublic)
            return;
        try
        {
            var instance = record.DefaultCreator();
            foreach (var property in record.Properties)
            {
                if (property.Ignored || !property.Readable || property.ValueProvider == null)
                    continue;
                var value = property.ValueProvider.GetValue(instance);
                if (reads && property.Writable)
                    property.ValueProvider.SetValue(instance, value);
            }
        }
        catch (Exception ex)
        {
            // What a fresh record cannot do is left to the first real save or load, which pays its first use then.
            LogHelper.LogException(ex, "The serialiser's warm-up skipped " + record.UnderlyingType.Name + ".", false);
        }
    }
}
