using System.Globalization;
using Newtonsoft.Json;

namespace Vantor.KeldraARPG1.Common;

/// <summary>
/// Reads an integer member from any number that names a whole value in its range, so "3.0" and "3e2"
/// read as 3 and 300; "3.5", an out-of-range value, a non-number and a null fail the read as before.
/// Strings holding such a number are read the same way. When the read keeps defaults, a zero in a
/// fractional form is skipped like any other zero, so the member keeps its constructor value. Only used
/// for reading.
/// </summary>
internal sealed class WholeNumberConverter(bool keepDefaults) : JsonConverter
{
    public override bool CanWrite => false;

    public override bool CanConvert(Type objectType)
    {
        var type = Nullable.GetUnderlyingType(objectType) ?? objectType;
        return type == typeof(int) || type == typeof(long);
    }

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        bool nullable = Nullable.GetUnderlyingType(objectType) != null;
        var type = Nullable.GetUnderlyingType(objectType) ?? objectType;
        if (reader.TokenType == JsonToken.Null && nullable)
            return null;
        long value = reader.TokenType switch
        {
            JsonToken.Integer when reader.Value is long whole => whole,
            JsonToken.Float when reader.Value is double number => Whole(number, reader),
            JsonToken.String when reader.Value is string text => FromText(text, reader),
            _ => throw Refused(reader, "is not a whole number"),
        };
        if (value == 0 && keepDefaults && existingValue is int or long)
            return existingValue;
        if (type == typeof(long))
            return value;
        if (value < int.MinValue || value > int.MaxValue)
            throw Refused(reader, "is out of range");
        return (int)value;
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        throw new NotSupportedException();

    private static long FromText(string text, JsonReader reader)
    {
        if (long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var whole))
            return whole;
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number))
            return Whole(number, reader);
        throw Refused(reader, "is not a whole number");
    }

    // Doubles hold every whole number up to 2^53 exactly; the bounds keep the cast inside a long.
    private static long Whole(double number, JsonReader reader)
    {
        if (double.IsNaN(number) || number != Math.Floor(number))
            throw Refused(reader, "is not a whole number");
        if (number < -9.2e18 || number > 9.2e18)
            throw Refused(reader, "is out of range");
        return (long)number;
    }

    private static JsonSerializationException Refused(JsonReader reader, string why) =>
        new("The value at " + reader.Path + " " + why + ".");
}
