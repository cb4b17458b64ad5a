using Keldra.Engine.Core;
using Keldra.Engine.Platform;
using Keldra.Engine.Rendering;
using KeldraSaga.App;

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

DataFolder.SetOverride(options.DataDir);
DemoScenes.RegisterAll();
SceneManager.LoadScene(options.SceneName ?? StartScene.Default);
IHost host = options.Headless ? new HeadlessHost() : new WindowHost();
return host.Run(options);
