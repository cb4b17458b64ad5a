using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Items.Base;

namespace KeldraSaga.Game.Tests.ui_framework;

/// <summary>A progress-saved notice that counts its showings.</summary>
public sealed class FakeSaveNotice : Behaviour, IGameSaveNotification
{
    public int Shows { get; private set; }

    public void ShowAndDestroy() => Shows++;
}
