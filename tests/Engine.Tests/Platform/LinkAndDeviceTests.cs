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

    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Google SwiftShader", true)]
    [InlineData("Microsoft Basic Render Driver", true)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("NVIDIA GeForce GTX 1060/PCIe/SSE2", false)]
    [InlineData("", false)]
    public void A_renderer_name_tells_whether_the_processor_draws_the_picture(string name, bool software) =>
        Assert.Equal(software, SystemInfo.IsSoftwareRenderer(name));
}
