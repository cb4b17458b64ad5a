using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Items.Base;

namespace KeldraSaga.Game.Tests.ui_framework;

/// <summary>A help overlay that only remembers what it was asked to show.</summary>
public sealed class FakeHelpPanel : Behaviour, IHelpPanel
{
    public List<string[]> Shown { get; } = [];

    public void Show(string[] helpCodes) => Shown.Add(helpCodes);
}
