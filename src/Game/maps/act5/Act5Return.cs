using Vantor.KeldraARPG1.Common;

namespace Vantor.KeldraARPG1.Maps;

/// <summary>
/// The way from the act-5 dungeon back to the act-5 level list, whose Back leads to the act selection; and the
/// message the list shows once when the dungeon could not be played.
/// </summary>
public static class Act5Return
{
    public const string LevelListScene = "Act5SelectionScene";
    public const string ActSelectionScene = "ActSelectionScene";

    /// <summary>Shown by the level list the next time it opens, then forgotten.</summary>
    public static string? PendingMessage { get; set; }

    /// <summary>The act selection goes under the level list on the back stack.</summary>
    public static void PushActSelection() => KDContext.ScenesStack.Push(ActSelectionScene);

    public static string? TakeMessage()
    {
        var message = PendingMessage;
        PendingMessage = null;
        return message;
    }
}
