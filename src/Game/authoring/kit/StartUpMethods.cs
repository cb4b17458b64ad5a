using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Content.Equipment;

namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>
/// The game's start-up methods, listed for the engine when the game's code is first used; a test checks this
/// list against the methods marked to run at start-up.
/// </summary>
internal static class StartUpMethods
{
    // Whatever runs the game (the executable, a test host) gets the list without calling anything first.
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "The list is the game's own start-up, which needs no caller.")]
    internal static void List()
    {
        RuntimeInitialization.Add(RuntimeInitializeLoadType.BeforeSceneLoad, EquipmentTemplates.Register);
        RuntimeInitialization.Add(RuntimeInitializeLoadType.BeforeSceneLoad, PropTemplates.Register);
    }
}
