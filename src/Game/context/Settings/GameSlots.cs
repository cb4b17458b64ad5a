namespace Vantor.KeldraARPG1.Domain;

/// <summary>The index of saved games. Until slots can be saved there is nothing to index.</summary>
public class GameSlots
{
    public const string PREF_FOLDER = "svs";
    public const string PREF_NAME = "kvsfis";

    public static GameSlots Load() => new();
}
