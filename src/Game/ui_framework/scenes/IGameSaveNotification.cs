namespace Vantor.KeldraARPG1.Items.Base;

/// <summary>The transient progress-saved notice: shows itself, then removes its canvas.</summary>
public interface IGameSaveNotification
{
    void ShowAndDestroy();
}
