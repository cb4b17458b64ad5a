namespace Keldra.Engine.UI;

/// <summary>
/// Where a line may break inside a run without spaces: between two Chinese characters, with punctuation kept on
/// the side it belongs to (a comma or a closing bracket stays with the character before it, an opening bracket
/// with the one after).
/// </summary>
public static class LineBreaks
{
    private const string NoLineStart = "，。、；：！？）」』》〉】〕〗〙〛”’…‥・ー～%,.;:!?)]}\u00BB\u203A";
    private const string NoLineEnd = "（「『《〈【〔〖〘〚“‘([{\u00AB\u2039";

    /// <summary>Whether a line may break between the character before <paramref name="index"/> and the one at it.</summary>
    public static bool BreaksBefore(string text, int index)
    {
        if (index <= 0 || index >= text.Length || char.IsLowSurrogate(text[index]))
            return false;
        char before = text[index - 1], at = text[index];
        if (!IsWide(before) && !IsWide(at))
            return false;
        return !NoLineStart.Contains(at) && !NoLineEnd.Contains(before);
    }

    /// <summary>Chinese characters and the full-width punctuation and forms set among them.</summary>
    private static bool IsWide(char c)
        => c is >= '\u2E80' and <= '\u9FFF' or >= '\uF900' and <= '\uFAFF' or >= '\uFE30' and <= '\uFE4F' or >= '\uFF00' and <= '\uFFEF'
            || char.IsHighSurrogate(c);
}
