using Vantor.KeldraARPG1.Items.Base;

namespace KeldraSaga.Game.Tests.ui_framework;

/// <summary>A scene that plays its own music, as the maps do.</summary>
public sealed class ManagedMusicScene : BaseUIScene
{
    public override bool IsSceneMusicManaged => true;
}
