namespace Vantor.KeldraARPG1.Engine.Language;

/// <summary>
/// Whom a text speaks of or to, passed as a format argument: a choice "{N|his|her}" on it takes the first form for
/// a man and the second for a woman.
/// </summary>
public readonly record struct TextSex(bool IsFemale)
{
    public static TextSex Of(bool isFemale) => new(isFemale);
}
