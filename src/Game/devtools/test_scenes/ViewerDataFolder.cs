using Keldra.Engine.Platform;
using Vantor.KeldraARPG1.Common;

namespace Vantor.KeldraARPG1.DevTools.TestScenes;

/// <summary>
/// The model viewers make a slot and finish the prologue for it, which saves a slot and marks the prologue
/// played; they do it in a data folder of their own inside the player's, so the player's slots and settings
/// are never written.
/// </summary>
public static class ViewerDataFolder
{
    public const string FolderName = "viewers";

    private static string? playerFolder;

    /// <summary>The viewers' folder inside the given one.</summary>
    public static string For(string playerFolder) => Path.Combine(playerFolder, FolderName);

    /// <summary>Moves the game to the viewers' folder, reading the device records there if they were read already.</summary>
    public static void Enter()
    {
        if (playerFolder != null)
            return;
        KDContext.FlushSaves();
        playerFolder = DataFolder.Current;
        DataFolder.SetOverride(For(playerFolder));
        Directory.CreateDirectory(DataFolder.Current);
        if (KDContext.IsInitialized)
            KDContext.LoadAll();
    }

    /// <summary>Back to the player's folder once what the viewers saved is written.</summary>
    public static void Leave()
    {
        if (playerFolder == null)
            return;
        KDContext.FlushSaves();
        DataFolder.SetOverride(playerFolder);
        playerFolder = null;
        if (KDContext.IsInitialized)
            KDContext.LoadAll();
    }
}
