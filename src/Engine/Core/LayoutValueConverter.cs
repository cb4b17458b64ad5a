using System.Globalization;
using System.Numerics;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Keldra.Engine.Core;

/// <summary>Reads vectors, quaternions and colours in layouts as arrays ([x, y, z]), objects ({"x": ..}) or, for colours, "#RRGGBB[AA]".</summary>
internal sealed class LayoutValueConverter : JsonConverter
{
    public override bool CanWrite => false;

    public override bool CanConvert(Type objectType)
        => objectType == typeof(Vector2) || objectType == typeof(Vector3) || objectType == typeof(Vector4)
            || objectType == typeof(Quaternion) || objectType == typeof(Color);

    public override object ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        JToken token = JToken.Load(reader);
        if (objectType == typeof(Color) && token.Type == JTokenType.String)
            return Color.FromHtml(token.Value<string>()!);
        float[] n = Numbers(token, objectType == typeof(Color) ? "rgba" : "xyzw");
        if (objectType == typeof(Vector2))
            return new Vector2(n[0], n[1]);
        if (objectType == typeof(Vector3))
            return new Vector3(n[0], n[1], n[2]);
        if (objectType == typeof(Vector4))
            return new Vector4(n[0], n[1], n[2], n[3]);
        if (objectType == typeof(Color))
            return new Color(n[0], n[1], n[2], token is JArray { Count: < 4 } || token is JObject o && o.Property("a", StringComparison.OrdinalIgnoreCase) is null ? 1f : n[3]);
        // Three numbers are Euler angles in degrees; four are the quaternion itself.
        bool euler = token is JArray { Count: 3 } || token is JObject obj && obj.Property("w", StringComparison.OrdinalIgnoreCase) is null;
        return euler ? QuaternionEx.Euler(n[0], n[1], n[2]) : Quaternion.Normalize(new Quaternion(n[0], n[1], n[2], n[3]));
    }

    private static float[] Numbers(JToken token, string names)
    {
        var values = new float[4];
        if (token is JArray array)
        {
            for (int i = 0; i < Math.Min(4, array.Count); i++)
                values[i] = array[i].Value<float>();
            return values;
        }
        if (token is JObject obj)
        {
            for (int i = 0; i < names.Length; i++)
            {
                JToken? part = obj.GetValue(names[i].ToString(), StringComparison.OrdinalIgnoreCase);
                values[i] = part?.Value<float>() ?? 0f;
            }
            return values;
        }
        throw new JsonSerializationException(string.Create(CultureInfo.InvariantCulture, $"Expected an array or object, found {token.Type}"));
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) => throw new NotSupportedException();
}
