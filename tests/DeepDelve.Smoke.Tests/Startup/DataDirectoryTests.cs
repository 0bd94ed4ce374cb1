/*
 * Checks where the game keeps its data on Linux: an absolute XDG data home is used as the base,
 * while an unset or relative one gives way to .local/share in the home directory.
 */
using DeepDelve.Startup;

namespace DeepDelve.Smoke.Tests.Startup;

public class DataDirectoryTests
{
    [Theory]
    [InlineData("/srv/xdg", "/srv/xdg/DeepDelve")]
    [InlineData(null, "/home/miner/.local/share/DeepDelve")]
    [InlineData("", "/home/miner/.local/share/DeepDelve")]
    [InlineData("relative/data", "/home/miner/.local/share/DeepDelve")]
    public void Linux_follows_the_xdg_data_home(string? xdgDataHome, string expected)
        => Assert.Equal(expected, DataDirectory.ForXdg(xdgDataHome, "/home/miner"));
}
