using System.Numerics;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>
/// Writes and reads layouts in the engine's scene-layout format ("assets/Scenes/&lt;name&gt;.json"). Each object
/// takes one line with its children indented below it, so a change to a map shows as a change of the lines of
/// the objects it touches.
/// </summary>
public static class LayoutJson
{
    public const string GeneratedKey = "generated";

    public static string Write(MapLayout layout, string? generatedNote = null)
    {
        var text = new StringBuilder();
        text.Append("{\n");
        if (generatedNote is not null)
            text.Append("  \"").Append(GeneratedKey).Append("\": ").Append(JsonConvert.ToString(generatedNote)).Append(",\n");
        text.Append("  \"objects\": [\n");
        WriteList(text, layout.Roots, 2);
        text.Append("  ]\n}\n");
        return text.ToString();
    }

    private static void WriteList(StringBuilder text, IReadOnlyList<LayoutObject> objects, int depth)
    {
        for (int i = 0; i < objects.Count; i++)
        {
            WriteObject(text, objects[i], depth);
            text.Append(i + 1 < objects.Count ? ",\n" : "\n");
        }
    }

    private static void WriteObject(StringBuilder text, LayoutObject node, int depth)
    {
        string indent = new(' ', depth * 2);
        JObject own = Properties(node);
        string inline = own.ToString(Formatting.None);
        text.Append(indent);
        if (node.Children.Count == 0)
        {
            text.Append(inline);
            return;
        }
        text.Append(inline, 0, inline.Length - 1).Append(",\"children\":[\n");
        WriteList(text, node.Children, depth + 1);
        text.Append(indent).Append("]}");
    }

    private static JObject Properties(LayoutObject node)
    {
        var o = new JObject { ["name"] = node.Name };
        if (!node.Active)
            o["active"] = false;
        if (node.Tag is not null)
            o["tag"] = node.Tag;
        if (node.Layer is not null)
            o["layer"] = node.Layer;
        if (node.Template is not null)
            o["template"] = node.Template;
        if (LayoutValues.Round(node.Position) != Vector3.Zero)
            o["position"] = LayoutValues.Vector(node.Position);
        if (LayoutValues.Round(node.Rotation) != Vector3.Zero)
            o["rotation"] = LayoutValues.Vector(node.Rotation);
        if (LayoutValues.Round(node.Scale) != Vector3.One)
            o["scale"] = LayoutValues.Vector(node.Scale);
        if (node.Components.Count > 0)
        {
            var components = new JArray();
            foreach (LayoutComponent component in node.Components)
            {
                var c = new JObject { ["type"] = component.Type };
                if (component.Enabled is bool enabled)
                    c["enabled"] = enabled;
                if (component.Fields.Count > 0)
                    c["fields"] = component.Fields.DeepClone();
                components.Add(c);
            }
            o["components"] = components;
        }
        return o;
    }

    /// <summary>Reads a layout; what the format does not hold (unknown keys) is left out.</summary>
    public static MapLayout Read(string sceneName, string json)
    {
        var layout = new MapLayout(sceneName);
        if (JObject.Parse(json)["objects"] is JArray objects)
        {
            foreach (JToken entry in objects)
            {
                if (entry is JObject node)
                    layout.Roots.Add(ReadObject(node));
            }
        }
        return layout;
    }

    private static LayoutObject ReadObject(JObject o)
    {
        var node = new LayoutObject(o.Value<string>("name") ?? "GameObject")
        {
            Active = o.Value<bool?>("active") ?? true,
            Tag = o.Value<string>("tag"),
            Layer = o["layer"]?.ToString(),
            Template = o.Value<string>("template"),
            Position = LayoutValues.ReadVector(o["position"], Vector3.Zero),
            Rotation = LayoutValues.ReadVector(o["rotation"], Vector3.Zero),
            Scale = LayoutValues.ReadVector(o["scale"], Vector3.One),
        };
        if (o["components"] is JArray components)
        {
            foreach (JToken entry in components)
            {
                if (entry is not JObject c)
                    continue;
                LayoutComponent component = node.AddComponent(c.Value<string>("type") ?? "");
                component.Enabled = c.Value<bool?>("enabled");
                if (c["fields"] is JObject fields)
                {
                    foreach (JProperty field in fields.Properties())
                        component.Fields[field.Name] = field.Value.DeepClone();
                }
            }
        }
        if (o["children"] is JArray children)
        {
            foreach (JToken entry in children)
            {
                if (entry is JObject child)
                    node.Add(ReadObject(child));
            }
        }
        return node;
    }
}
