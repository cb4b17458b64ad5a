using System.Globalization;
using System.Text;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Engine.Language;

/// <summary>
/// Texts written in the game's language, whatever the computer's: numbers, capitals, and format texts with
/// numbered placeholders. In a format text "{0}" is the first argument (a whole number comes with its thousands
/// grouped), "{0:0.0}" the same with a number format, and "{0|form|form…}" the form that the first argument
/// asks for: by count (see <see cref="PluralRules"/>; "#" in a form stands for the number) or, for a
/// <see cref="TextSex"/>, the first form for a man and the second for a woman; a text in place of the count
/// takes the last form.
/// </summary>
public static class GameText
{
    private static readonly Dictionary<string, CultureInfo> Cultures = new()
    {
        [KDConsts.GameLanguages.EN] = CultureInfo.GetCultureInfo("en-GB"),
        [KDConsts.GameLanguages.IT] = CultureInfo.GetCultureInfo("it-IT"),
        [KDConsts.GameLanguages.FR] = CultureInfo.GetCultureInfo("fr-FR"),
        [KDConsts.GameLanguages.DE] = CultureInfo.GetCultureInfo("de-DE"),
        [KDConsts.GameLanguages.ES] = CultureInfo.GetCultureInfo("es-ES"),
        [KDConsts.GameLanguages.RU] = CultureInfo.GetCultureInfo("ru-RU"),
        [KDConsts.GameLanguages.PH] = CultureInfo.GetCultureInfo("fil-PH"),
        [KDConsts.GameLanguages.CH] = CultureInfo.GetCultureInfo("zh-CN"),
    };

    private static readonly NumberFormatter Formatter = new();

    /// <summary>The culture of the game's language (English before start-up or for an unknown code).</summary>
    public static CultureInfo Culture => CultureOf(TextCulture.Current);

    public static CultureInfo CultureOf(string? language)
        => language is not null && Cultures.TryGetValue(language, out var culture) ? culture : Cultures[KDConsts.GameLanguages.EN];

    /// <summary>A whole number with its thousands grouped: 48,250 in English, 48.250 in German.</summary>
    public static string Number(long value) => value.ToString("#,##0", Culture);

    /// <summary>A number by a .NET number format ("0.0", "0"), with the game's decimal mark.</summary>
    public static string Number(double value, string format) => value.ToString(format, Culture);

    public static string Upper(string text) => text.ToUpper(Culture);

    /// <summary>A label and its value as the language joins them ("Play time: 2 h", "Temps de jeu : 2 h").</summary>
    public static string Labelled(string label, string value) => Format(KRes.GetString("labelValue"), label, value);

    /// <summary>The text with its placeholders filled; a text that does not format is logged and shown as it stands.</summary>
    public static string Format(string template, params object?[] args)
    {
        try
        {
            return string.Format(Formatter, Choose(template, args), args);
        }
        catch (Exception ex) when (ex is FormatException or ArgumentNullException)
        {
            LogHelper.LogDebugError("Text does not format (" + ex.Message + "): " + template);
            return template;
        }
    }

    /// <summary>Replaces every "{N|…}" choice by its form.</summary>
    private static string Choose(string template, object?[] args)
    {
        if (!template.Contains('|'))
            return template;
        var result = new StringBuilder(template.Length);
        int at = 0;
        while (at < template.Length)
        {
            int open = template.IndexOf('{', at);
            if (open < 0)
                break;
            int close = template.IndexOf('}', open);
            int bar = template.IndexOf('|', open);
            int digits = open + 1;
            while (digits < template.Length && char.IsAsciiDigit(template[digits]))
                digits++;
            if (close < 0 || bar != digits || digits == open + 1 || bar > close)
            {
                result.Append(template, at, open + 1 - at);
                at = open + 1;
                continue;
            }
            int index = int.Parse(template.AsSpan(open + 1, digits - open - 1), CultureInfo.InvariantCulture);
            if (index >= args.Length)
                throw new FormatException("choice {" + index + "|…} has no argument");
            string[] forms = template[(bar + 1)..close].Split('|');
            result.Append(template, at, open - at);
            result.Append(Escape(Form(forms, args[index])));
            at = close + 1;
        }
        result.Append(template, at, template.Length - at);
        return result.ToString();
    }

    private static string Form(string[] forms, object? arg)
    {
        if (arg is TextSex sex)
            return forms[Math.Min(sex.IsFemale ? 1 : 0, forms.Length - 1)];
        // A count not known yet ("???") takes the last form.
        if (arg is string shown)
            return forms[^1].Replace("#", shown);
        decimal count = arg switch
        {
            int i => i,
            long l => l,
            float f => (decimal)f,
            double d => (decimal)d,
            decimal m => m,
            _ => throw new FormatException("choice on " + (arg?.GetType().Name ?? "null") + ", neither a count nor a sex"),
        };
        string form = forms[Math.Min(PluralRules.FormIndex(TextCulture.Current, count), forms.Length - 1)];
        return form.Replace("#", count == decimal.Truncate(count) ? Number((long)count) : ((double)count).ToString("0.##", Culture));
    }

    private static string Escape(string text) => text.Replace("{", "{{").Replace("}", "}}");

    /// <summary>Formats every argument in the game's culture, whole numbers with their thousands grouped.</summary>
    private sealed class NumberFormatter : IFormatProvider, ICustomFormatter
    {
        public object? GetFormat(Type? formatType) => formatType == typeof(ICustomFormatter) ? this : Culture.GetFormat(formatType);

        public string Format(string? format, object? arg, IFormatProvider? formatProvider) => arg switch
        {
            int or long or short when string.IsNullOrEmpty(format) => Number(Convert.ToInt64(arg, CultureInfo.InvariantCulture)),
            IFormattable formattable => formattable.ToString(format, Culture),
            TextSex => "",
            _ => arg?.ToString() ?? "",
        };
    }
}
