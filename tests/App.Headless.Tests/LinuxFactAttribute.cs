namespace KeldraSaga.App.Tests;

/// <summary>A test of behaviour that only Linux has.</summary>
public sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute()
    {
        if (!OperatingSystem.IsLinux())
            Skip = "Only Linux needs a display server to open a window";
    }
}
