namespace Vantor.KeldraARPG1.Engine;

/// <summary>A scene with music of its own (a map) that the settings' music switch turns on and off instead of the menus' music.</summary>
public interface IMusicSwitchListener
{
    void MusicSwitched(bool isOn);
}
