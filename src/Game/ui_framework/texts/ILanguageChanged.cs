namespace Vantor.KeldraARPG1.Engine;

/// <summary>An object of the scene that fills texts itself, told when the player picks another language.</summary>
public interface ILanguageChanged
{
    void LanguageChanged();
}
