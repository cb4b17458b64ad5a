using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Game.Scenes;

namespace Vantor.KeldraARPG1.Maps;

/// <summary>
/// A group of scripted allies that fight beside the hero while the story calls for them, created at most once in
/// a run of the map however many tasks complete.
/// </summary>
public sealed class ScriptedAllies(GameObject? group, bool replacesOwnAlly)
{
    public bool IsGenerated { get; private set; }

    /// <summary>
    /// Creates the group when <paramref name="wanted"/> and not yet done; otherwise, until created, the group stays
    /// hidden. Where the story takes the hired ally away for good, <paramref name="replacesOwnAlly"/> removes it from the
    /// slot; otherwise it only leaves this map.
    /// </summary>
    public void Check(GameScene map, bool wanted, GameObject? position = null)
    {
        if (IsGenerated)
            return;
        if (group != null)
            group.SetActive(false);
        if (!wanted)
            return;
        map.RemoveAlly(!replacesOwnAlly);
        if (group != null)
            group.SetActive(true);
        map.InitQuestAllies(group, position);
        IsGenerated = true;
    }
}
