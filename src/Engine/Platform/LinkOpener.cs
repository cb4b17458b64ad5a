using System.Diagnostics;
using Debug = Keldra.Engine.Core.Debug;

namespace Keldra.Engine.Platform;

/// <summary>Opens web links in the player's browser. Only absolute http and https addresses are opened.</summary>
public static class LinkOpener
{
    /// <summary>When set, links go here instead of the browser (tests and the headless host set it).</summary>
    public static Action<string>? Override { get; set; }

    public static bool IsOpenable(string? url)
        => Uri.TryCreate(url, UriKind.Absolute, out Uri? uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp);

    public static bool Open(string? url)
    {
        if (!IsOpenable(url))
        {
            Debug.LogWarning($"Refused to open '{url}': only http and https links are opened");
            return false;
        }
        if (Override is { } handler)
        {
            handler(url!);
            return true;
        }
        try
        {
            using Process? process = Process.Start(BrowserStart(url!));
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Debug.LogWarning($"Could not open '{url}': {e.Message}");
            return false;
        }
    }

    /// <summary>The address goes as one argument, never through a shell.</summary>
    private static ProcessStartInfo BrowserStart(string url)
    {
        if (OperatingSystem.IsWindows())
            return new ProcessStartInfo(url) { UseShellExecute = true };
        var start = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        start.ArgumentList.Add(url);
        return start;
    }
}
