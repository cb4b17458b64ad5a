using Vantor.KeldraARPG1.Items.Base;

namespace KeldraSaga.Game.Tests.ui_framework;

/// <summary>A front-end scene with nothing in it but its root behaviour.</summary>
public sealed class MenuScene : BaseUIScene
{
    public override string? SceneMusic => SceneTrack;

    public static string? SceneTrack { get; set; }
}
