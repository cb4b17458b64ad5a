/*
 * Language identifiers in which Unknown is zero, so a default value reads as Unknown.
 */
namespace Keldra.Engine.Core;

public enum SystemLanguage
{
    Unknown,
    English,
    Italian,
    French,
    German,
    Spanish,
    Russian,
    Chinese,
    ChineseSimplified,
    ChineseTraditional,
    Japanese,
    Korean,
    Portuguese,
    Polish,
    Dutch,
    Turkish,
    Filipino,
}
