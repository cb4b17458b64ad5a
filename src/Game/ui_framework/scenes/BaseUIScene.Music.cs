using Vantor.KeldraARPG1.Engine;

namespace Vantor.KeldraARPG1.Items.Base;

public partial class BaseUIScene
{
    public const float DefaultMusicFadeOut = 3f;

    public void MusicStop() => MusicManager.Instance?.StopMusic();

    public void MusicPause() => MusicManager.Instance?.PauseMusic();

    public void MusicResume() => MusicManager.Instance?.ResumeMusic();

    public void MusicFadeOut() => MusicFadeOut(DefaultMusicFadeOut);

    public void MusicFadeOut(float length) => MusicManager.Instance?.FadeOutMusic(length);
}
