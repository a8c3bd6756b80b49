/*
 * Checks that the resource log needs both a debug build and its switch in the settings file. Each
 * case asks for a bundle that is not configured and looks for the resulting error line.
 */
using Gymnast.Debugging;
using Gymnast.Engine;
using Gymnast.Presentation;

namespace Gymnast.Game.Tests.Presentation.Resources;

public sealed class ResourceLogTests : IDisposable
{
    private const string Line = "ResourceManager->LoadAssetBundle: assetBundle data [ui] NOT be configured.";

    /// <summary>
    /// Made inside the test, since the kind of build is fixed when the world is constructed.
    /// </summary>
    private ResourceWorld? w;

    public void Dispose() => w?.Dispose();

    /// <summary>
    /// A null row writes no settings file. An absent or unreadable file counts as the switch being
    /// off.
    /// </summary>
    [Theory]
    [InlineData(true, """{"IsResourceLogEnabled":true}""", true)]
    [InlineData(false, """{"IsResourceLogEnabled":true}""", false)]
    [InlineData(true, """{"IsResourceLogEnabled":false}""", false)]
    [InlineData(true, null, false)]
    [InlineData(true, "{ not json", false)]
    public void TheResourceLogWritesOnlyWhenItsSwitchIsOnInADebugBuild(bool debugBuild, string? settings, bool written)
    {
        w = new ResourceWorld(debugBuild: debugBuild);
        // The settings are read on the first line, so they can be written after the world is made.
        if (settings is not null) File.WriteAllText(Path.Combine(w.Assets, ZuvoDebugSettingsData.ResourceName + ".json"), settings);

        Assert.Null(ResourceManager.LoadAssetBundle("ui"));

        Assert.Equal(written, w.Lines.Contains((LogLevel.Error, Line)));
    }
}
