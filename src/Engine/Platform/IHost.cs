namespace Keldra.Engine.Platform;

/// <summary>Drives the frame loop until the game ends; returns the process exit code.</summary>
public interface IHost
{
    int Run(HostOptions options);
}
