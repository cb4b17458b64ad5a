namespace KeldraSaga.App.Tests;

/// <summary>A test that sends the game a signal, which only Linux and macOS have.</summary>
public sealed class UnixFactAttribute : FactAttribute
{
    public UnixFactAttribute()
    {
        if (OperatingSystem.IsWindows())
            Skip = "Signals are sent only on Linux and macOS";
    }
}
