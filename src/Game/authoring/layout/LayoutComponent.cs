using System.Numerics;
using Keldra.Engine.Core;
using Newtonsoft.Json.Linq;

namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>A component of a layout object, named by its class name, with the data fields the layout sets on it.</summary>
public sealed class LayoutComponent(string type)
{
    public string Type { get; set; } = type;

    /// <summary>Null leaves the component's own default.</summary>
    public bool? Enabled { get; set; }

    public JObject Fields { get; } = [];

    public LayoutComponent Set(string field, JToken value)
    {
        Fields[field] = value;
        return this;
    }

    public LayoutComponent Set(string field, float value) => Set(field, LayoutValues.Number(value));

    public LayoutComponent Set(string field, int value) => Set(field, new JValue(value));

    public LayoutComponent Set(string field, bool value) => Set(field, new JValue(value));

    public LayoutComponent Set(string field, string value) => Set(field, new JValue(value));

    public LayoutComponent Set(string field, Vector3 value) => Set(field, LayoutValues.Vector(value));

    public LayoutComponent Set(string field, Color value) => Set(field, LayoutValues.Colour(value));

    /// <summary>An enumeration value, written by its member name.</summary>
    public LayoutComponent Set<TEnum>(string field, TEnum value) where TEnum : struct, Enum => Set(field, new JValue(value.ToString()));

    /// <summary>A reference to an object of the layout (the component of the field's type on it, for a component field).</summary>
    public LayoutComponent SetRef(string field, LayoutObject target) => Set(field, LayoutValues.Ref(target.RefPath()));

    /// <summary>A reference to a child of a template copy, below <paramref name="owner"/> by <paramref name="path"/>.</summary>
    public LayoutComponent SetRef(string field, LayoutObject owner, string path) => Set(field, LayoutValues.Ref(owner.RefPath() + "/" + path));

    public LayoutComponent SetRefs(string field, IEnumerable<LayoutObject> targets)
        => Set(field, new JArray(targets.Select(t => LayoutValues.Ref(t.RefPath()))));

    /// <summary>The path of a reference field, or null when the field holds none.</summary>
    public string? RefPath(string field) => Fields[field] is JObject o ? o.Value<string>("ref") : null;
}
