/*
 * Covers the debug settings, which are read from a JSON text asset into one shared instance. The
 * switches answer true only in a debug build with the global switch on, whereas the download time
 * and the stored start position are read in a release build too. Load prepares a clean world for
 * each case and hands back the instance.
 */
using System.Numerics;
using Gymnast.Debugging;
using Gymnast.Engine;
using Gymnast.Game.Tests.Core;

namespace Gymnast.Game.Tests.Debug;

public class DebugSettingsTests
{
    /// <summary>
    /// The frame-rate entry is an object that holds both its switch, m_Used, and its start
    /// position, m_Value. One test turns the global switch off by replacing text, so the spacing
    /// around that key must stay as it is.
    /// </summary>
    private const string AllOn = """
        { "_isResourceLogEnabled": true, "_virtualODRDownloadTime": 2.5, "m_IsGlobalEnabled": true, "m_IsGodModeEnabled": true,
          "m_IsSkipRVPopupEnabled": true, "m_IsFPSHudEnabled": { "m_Used": true, "m_Value": { "x": 0.5, "y": 0.25 } },
          "m_IsNotificationTestModeEnabled": true, "m_IsSkipInterstitialEnabled": true, "m_IsDebugStoreMode": true,
          "m_IsFlurryLogEnabled": true, "m_IsDebugLogEnabled": true }
        """;

    /// <summary>
    /// The asset is registered after the old instance is dropped and before Instance is read, since
    /// that read loads it. With a null asset nothing is registered.
    /// </summary>
    private static ZuvoDebugSettingsData Load(bool debugBuild, string? asset)
    {
        _ = new CoreWorld(options: new EngineOptions { DebugBuild = debugBuild, DataFolder = CoreWorld.NewDataFolder() });
        ZuvoDebugSettingsData.ResetInstance();
        if (asset is not null) Resources.Register(ZuvoDebugSettingsData.ResourceName, () => new TextAsset(ZuvoDebugSettingsData.ResourceName, asset));
        return ZuvoDebugSettingsData.Instance;
    }

    /// <summary>
    /// The order matters: the shipped settings are compared by position.
    /// </summary>
    private static bool[] Switches(ZuvoDebugSettingsData d) => new[]
    {
        d.IsResourceLogEnabled, d.IsGlobalEnabled, d.IsGodModeEnabled, d.IsSkipRVPopupEnabled, d.IsFPSHudEnabled,
        d.IsNotificationTestModeEnabled, d.IsSkipInterstitialEnabled, d.IsDebugStoreMode, d.IsFlurryLogEnabled, d.IsDebugLogEnabled,
    };

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void EverySwitchReadsItsStoredValueOnlyInADebugBuild(bool debugBuild, bool on)
    {
        var d = Load(debugBuild, AllOn);
        Assert.All(Switches(d), s => Assert.Equal(on, s));
        Assert.Equal(2.5f, d.VirtualODRDownloadTime);
        Assert.Equal(new Vector2(0.5f, 0.25f), d.FPSHudStartPos);
        Assert.Same(d, ZuvoDebugSettingsData.Instance);
    }

    [Fact]
    public void TheGlobalSwitchTurnsEveryOtherOffInADebugBuild()
    {
        var d = Load(true, AllOn.Replace("\"m_IsGlobalEnabled\": true", "\"m_IsGlobalEnabled\": false"));
        Assert.All(Switches(d), s => Assert.False(s));
    }

    [Fact]
    public void TheShippedSettingsTurnOnOnlyGodModeAndTheDebugStoreMode()
    {
        var d = Load(true, File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "ZuvoDebugSettingsData.json")));
        // The true values are the global switch, god mode and the store mode; without the first,
        // the other two would read false.
        Assert.Equal(new[] { false, true, true, false, false, false, false, true, false, false }, Switches(d));
        Assert.Equal(Vector2.Zero, d.FPSHudStartPos);
        Assert.Equal(1.0f, d.VirtualODRDownloadTime);
    }

    [Fact]
    public void TheFpsPositionIsKeptOnlyWhileItsSwitchIsSet()
    {
        // In a release build the first position is dropped because the switch is not set. Setting
        // the switch is remembered, so the second position is kept, although the switch itself
        // still reads false.
        var d = Load(false, null);
        d.FPSHudStartPos = new Vector2(0.5f, 0.25f);
        Assert.Equal(Vector2.Zero, d.FPSHudStartPos);
        d.IsFPSHudEnabled = true;
        d.FPSHudStartPos = new Vector2(0.5f, 0.25f);
        Assert.Equal(new Vector2(0.5f, 0.25f), d.FPSHudStartPos);
        Assert.False(d.IsFPSHudEnabled);
        d.Save();
    }
}
