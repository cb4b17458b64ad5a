using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;

namespace Vantor.KeldraARPG1.Engine.UI;

/// <summary>The colour of a speaker's portrait in a dialogue: the hero gold, the ally steel, nobody grey, each story character its own.</summary>
public static class SpeakerPortraits
{
    public static readonly Color Hero = new(0.9f, 0.74f, 0.38f);
    public static readonly Color Ally = new(0.45f, 0.62f, 0.85f);
    public static readonly Color Nobody = new(0.45f, 0.45f, 0.48f);

    private static readonly Color[] Characters =
    [
        new(0.72f, 0.32f, 0.28f), new(0.36f, 0.62f, 0.4f), new(0.6f, 0.42f, 0.72f), new(0.78f, 0.56f, 0.3f),
        new(0.32f, 0.6f, 0.66f), new(0.7f, 0.66f, 0.4f), new(0.56f, 0.36f, 0.5f), new(0.42f, 0.5f, 0.3f),
    ];

    public static Color ColorOf(string? speakerId)
    {
        switch (speakerId)
        {
            case KDConsts.QuestCharsIds.Hero:
                return Hero;
            case KDConsts.QuestCharsIds.Ally:
                return Ally;
            case null or "" or "NONE":
                return Nobody;
        }
        int sum = 0;
        foreach (char c in speakerId)
            sum = sum * 31 + c;
        return Characters[(sum & 0x7fffffff) % Characters.Length];
    }
}
