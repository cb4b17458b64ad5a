using System.Numerics;
using Keldra.Engine.Core;
using Newtonsoft.Json.Linq;

namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>Layout values as the engine's layout reader takes them; numbers are kept to millimetres so files stay stable.</summary>
public static class LayoutValues
{
    public static JValue Number(float value)
    {
        double rounded = Math.Round(value, 3, MidpointRounding.AwayFromZero);
        if (rounded == 0d)
            rounded = 0d;
        return rounded == Math.Floor(rounded) && Math.Abs(rounded) < 1e9 ? new JValue((long)rounded) : new JValue(rounded);
    }

    public static JArray Vector(Vector3 v) => [Number(v.X), Number(v.Y), Number(v.Z)];

    public static JArray Numbers(params float[] values) => [.. values.Select(Number)];

    public static JArray Colour(Color c) => c.a < 1f
        ? [Number(c.r), Number(c.g), Number(c.b), Number(c.a)]
        : [Number(c.r), Number(c.g), Number(c.b)];

    public static JObject Ref(string path) => new() { ["ref"] = path };

    public static float Round(float value) => (float)Math.Round(value, 3, MidpointRounding.AwayFromZero);

    public static Vector3 Round(Vector3 v) => new(Round(v.X), Round(v.Y), Round(v.Z));

    public static Vector3 ReadVector(JToken? token, Vector3 fallback)
        => token is JArray { Count: >= 3 } a ? new Vector3(a[0].Value<float>(), a[1].Value<float>(), a[2].Value<float>()) : fallback;
}
