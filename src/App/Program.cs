using Keldra.Engine.Core;
using Keldra.Engine.Platform;
using Keldra.Engine.Rendering;
using KeldraSaga.App;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Online.Desktop;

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
DataFolder.SetOverride(options.DataDir);
if (options.Seed is int seed)
{
    KDGameContext.Seed(seed);
    Keldra.Engine.Core.Random.InitState(seed);
}
KDContext.Initialize();
DemoScenes.RegisterAll();
LayoutPreview.Install();
string scene = options.SceneName ?? StartScene.Default;
if (!SceneManager.Exists(scene))
{
    Console.Error.WriteLine($"KeldraSaga: there is no scene '{scene}'. Demo scenes: {string.Join(", ", DemoScenes.FindAll().Select(d => d.Name))}");
    return CommandLine.UsageExitCode;
}
DesktopServices.Start(hasScreen: !options.Headless);
SceneManager.LoadScene(scene);
IHost host = options.Headless ? new HeadlessHost() : new WindowHost();
return host.Run(options);
