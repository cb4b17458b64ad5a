namespace Vantor.KeldraARPG1.Engine;

/// <summary>A panel whose texts are made in code rather than by key, written again when the game's language changes.</summary>
public interface ILanguageListener
{
    void LanguageChanged();
}
