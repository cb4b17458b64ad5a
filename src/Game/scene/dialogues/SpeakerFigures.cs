using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Content;
using Vantor.KeldraARPG1.Domain.Quests;
using Object = Keldra.Engine.Core.Object;

namespace Vantor.KeldraARPG1.Engine.UI;

/// <summary>
/// The figure a story character wears on the map being played: the figure that names the speaker, else the figure of
/// the character the dialogue is held with when the dialogue's lines have no other story speaker.
/// </summary>
public static class SpeakerFigures
{
    public static PortraitLook? LookOf(string? speakerId, GameObject? talker, IReadOnlyList<QuestDialogueLine>? lines)
    {
        if (speakerId is null or "" or "NONE" or KDConsts.QuestCharsIds.Hero or KDConsts.QuestCharsIds.Ally)
            return null;
        foreach (var figure in Object.FindObjectsOfType<FigurePortrait>(includeInactive: true))
        {
            if (figure.SpeakerId == speakerId)
                return figure.Look;
        }
        if (talker == null || lines == null || !OnlyStorySpeaker(speakerId, lines))
            return null;
        return talker.GetComponentInChildren<FigurePortrait>(true)?.Look;
    }

    private static bool OnlyStorySpeaker(string speakerId, IReadOnlyList<QuestDialogueLine> lines)
    {
        foreach (var line in lines)
        {
            if (line.CharId is not (KDConsts.QuestCharsIds.Hero or KDConsts.QuestCharsIds.Ally or "NONE" or "") && line.CharId != speakerId)
                return false;
        }
        return true;
    }
}
