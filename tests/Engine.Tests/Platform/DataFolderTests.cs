using Keldra.Engine.Platform;

namespace Keldra.Engine.Tests.Platform;

public class DataFolderTests
{
    [Theory]
    [InlineData("/opt/explicit", "/env/dir", "/xdg", "/opt/explicit")]
    [InlineData(null, "/env/dir", "/xdg", "/env/dir")]
    [InlineData(null, null, "/xdg", "/xdg/KeldraSaga")]
    [InlineData(null, null, null, "/home/player/.local/share/KeldraSaga")]
    public void LinuxFolderFollowsOverrideThenEnvironmentThenXdg(string? explicitDir, string? envDir, string? xdg, string expected)
    {
        var env = new Dictionary<string, string?>
        {
            [DataFolder.EnvironmentOverride] = envDir,
            ["XDG_DATA_HOME"] = xdg,
            ["HOME"] = "/home/player",
        };
        Assert.Equal(expected, DataFolder.Resolve(explicitDir, k => env.GetValueOrDefault(k), isLinux: true));
    }
}
