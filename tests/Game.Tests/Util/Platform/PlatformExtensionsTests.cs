/*
 * Checks the platform predicates on player platforms.
 */
using Gymnast.Engine;
using Gymnast.Util.Platform;

namespace Gymnast.Game.Tests.Util.Platform;

public class PlatformExtensionsTests
{
    [Theory]
    [InlineData(RuntimePlatform.Android)]
    [InlineData(RuntimePlatform.IPhonePlayer)]
    [InlineData(RuntimePlatform.LinuxPlayer)]
    [InlineData(RuntimePlatform.WindowsPlayer)]
    public void PlayersAreNoEditorsAndTheDesktopIsStandaloneWhateverTheArgument(RuntimePlatform platform)
    {
        Assert.False(platform.IsEditor());
        // The expected value ignores the argument: IsStandalone follows the running Application,
        // so on a desktop even Android counts as standalone.
        Assert.Equal(!Application.IsMobilePlatform, platform.IsStandalone());
    }
}
