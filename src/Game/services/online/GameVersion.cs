namespace Vantor.KeldraARPG1.Online;

/// <summary>The game's own version: the number the new-version notice compares with, and how the menu shows it.</summary>
public static class GameVersion
{
    public const int Number = 192;
    public const string Label = "V 1.9.2";
}
