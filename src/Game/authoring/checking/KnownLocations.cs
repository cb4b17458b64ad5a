using System.Reflection;
using Vantor.KeldraARPG1.Common;

namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>The game's location ids, the names an exit may have.</summary>
public static class KnownLocations
{
    private static readonly HashSet<string> Ids = typeof(KDConsts.QuestLocations)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(f => f.IsLiteral && f.FieldType == typeof(string))
        .Select(f => (string)f.GetRawConstantValue()!)
        .ToHashSet(StringComparer.Ordinal);

    public static bool Contains(string locationId) => Ids.Contains(locationId);
}
