using Vantor.KeldraARPG1.Items.Base;

namespace KeldraSaga.Game.Tests.ui_framework;

/// <summary>A second empty scene to navigate to and from.</summary>
public sealed class OtherScene : BaseUIScene
{
}
