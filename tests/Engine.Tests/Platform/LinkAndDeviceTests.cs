using Keldra.Engine.Core;
using Keldra.Engine.Platform;

namespace Keldra.Engine.Tests.Platform;

public class LinkAndDeviceTests
{
    [Theory]
    [InlineData("https://example.org/keldra?x=1", true)]
    [InlineData("http://example.org", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("example.org; rm -rf ~", false)]
    [InlineData("", false)]
    public void OnlyWebLinksAreOpened(string url, bool opened)
    {
        using var host = new TestHost();
        Debug.Sink = (_, _) => { };
        Assert.Equal(opened, Application.OpenURL(url));
        Assert.Equal(opened ? new[] { url } : Array.Empty<string>(), host.OpenedLinks);
    }

    [Fact]
    public void DeviceIdIsKeptAcrossRunsAndReplacedWhenCorrupt()
    {
        string folder = Path.Combine(Path.GetTempPath(), "keldra-device-" + Guid.NewGuid().ToString("N"));
        try
        {
            string first = SystemInfo.LoadOrCreateDeviceId(folder);
            Assert.Equal(first, SystemInfo.LoadOrCreateDeviceId(folder));
            File.WriteAllText(Path.Combine(folder, SystemInfo.DeviceIdFileName), "garbage");
            string replaced = SystemInfo.LoadOrCreateDeviceId(folder);
            Assert.NotEqual(first, replaced);
            Assert.Equal(32, replaced.Length);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
