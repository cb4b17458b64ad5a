namespace Vantor.KeldraARPG1.Controllers;

/// <summary>
/// The sound set of one character as the map scene drives it: stopped when input goes off, paused with the
/// game. The voices and steps themselves come with the characters' own sound sets.
/// </summary>
public class CharSounds
{
    public bool IsPaused { get; private set; }

    /// <summary>Cuts whatever the character is saying or doing; nothing plays yet.</summary>
    public void Stop()
    {
    }

    /// <summary>The character's last cry; the voices come with the characters' own sound sets.</summary>
    public void PlayDeathSfx()
    {
    }

    /// <summary>Pausing also stops what plays.</summary>
    public void SetPaused(bool paused)
    {
        IsPaused = paused;
        if (paused)
            Stop();
    }
}
