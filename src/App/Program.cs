using System.Runtime.InteropServices;
using Keldra.Engine.Core;
using Keldra.Engine.Platform;
using Keldra.Engine.Rendering;
using KeldraSaga.App;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Common.Storage;
using Vantor.KeldraARPG1.Content;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Online.Desktop;
using Vantor.KeldraARPG1.Game.Scenes;
using Vantor.KeldraARPG1.Modes.Runner;
using Vantor.KeldraARPG1.Scenes;

var parsed = CommandLine.Parse(args);
if (parsed.ShowHelp)
{
    Console.WriteLine(CommandLine.Usage);
    return 0;
}
if (parsed.Options is not { } options)
{
    Console.Error.WriteLine("KeldraSaga: " + parsed.Error);
    Console.Error.WriteLine(CommandLine.Usage);
    return CommandLine.UsageExitCode;
}

// From here on, awaited calls of the main thread come back to it (the frame loop runs what they post).
MainThreadContext.Install();
var mainThread = SynchronizationContext.Current!;
DataFolder.SetOverride(options.DataDir);
if (parsed.TestSlots)
    Vantor.KeldraARPG1.DevTools.TestEnvironment.UseOwnFolder();
if (parsed.AutoPlay is { } autoPlay)
{
    Vantor.KeldraARPG1.DevTools.AutoPlay.Install(autoPlay);
    options.DataDir = DataFolder.Current;
}
if (parsed.RecordMode)
    Vantor.KeldraARPG1.DevTools.RecordMode.Install();
if (parsed.TestPanel)
    Vantor.KeldraARPG1.DevTools.TestEnvController.Install();
using var instanceLock = InstanceLock.TryAcquire(DataFolder.Current, out string? unusableFolder);
if (unusableFolder != null)
{
    Console.Error.WriteLine("KeldraSaga: " + InstanceLock.UnusableFolderMessage(DataFolder.Current, unusableFolder));
    return InstanceLock.UnusableFolderExitCode;
}
if (instanceLock == null)
{
    Console.Error.WriteLine("KeldraSaga: " + InstanceLock.AlreadyRunningMessage(DataFolder.Current));
    return InstanceLock.AlreadyRunningExitCode;
}
if (options.Seed is int seed)
{
    KDGameContext.Seed(seed);
    Keldra.Engine.Core.Random.InitState(seed);
}
KDContext.Initialize();
if (parsed.TestSlots)
{
    Vantor.KeldraARPG1.DevTools.TestEnvironment.LoadTestEnvironment();
    Console.WriteLine("Test slots built; play them with --data-dir " + DataFolder.Current);
    return 0;
}
DemoScenes.RegisterAll();
MenuScenes.Register();
LayoutPreview.Install();
ContentResources.Register();
MapResources.Register();
DevFlatMap.Register();
ContactSheet.Register();
Vantor.KeldraARPG1.DevTools.SoundSheet.Register();
RunnerScenes.Register();
MobileBloomBootstrap.Install();
KeldraSaga.App.Benchmarks.MinimapSwitch.Install();
KeldraSaga.App.Benchmarks.HeroInHandsRun.Install();
string scene = options.SceneName ?? StartScene.Default;
if (!SceneManager.Exists(scene))
{
    Console.Error.WriteLine($"KeldraSaga: there is no scene '{scene}'. Demo scenes: {string.Join(", ", DemoScenes.FindAll().Select(d => d.Name))}");
    return CommandLine.UsageExitCode;
}
// A story place opened straight from the command line plays the development slot when no game is loaded.
if (options.SceneName != null && QuestsHelper.GetLocations().ContainsKey(scene))
    DevSlot.EnsureSlot(scene);
DesktopServices.Start(hasScreen: !options.Headless);
SceneManager.LoadScene(scene);
// Ended from outside (a logout, a shutdown, a service manager): quit the ordinary way at the next frame, so that
// the quitting handlers run and the saves being written are finished below. A second signal is not held back.
int terminations = 0;
using var termination = PosixSignalRegistration.Create(PosixSignal.SIGTERM, signal =>
{
    if (Interlocked.Increment(ref terminations) > 1)
        return;
    signal.Cancel = true;
    mainThread.Post(_ => Application.Quit(), null);
});
IHost host = options.Headless ? new HeadlessHost() : new WindowHost();
int exitCode = host.Run(options);
// The last saves are written before the data folder's lock is let go.
KDContext.FlushSaves();
return exitCode;
