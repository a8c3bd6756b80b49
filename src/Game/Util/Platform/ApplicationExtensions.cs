using Gymnast.Engine;

namespace Gymnast.Util.Platform;

/// <summary>Facts about the platform the game is running on.</summary>
public static class ApplicationExtensions
{
    /// <summary>True when the game runs as a desktop player; the argument is not consulted.</summary>
    /// <remarks>The Linux player counts as desktop too: it is the build this game is developed and tested on.</remarks>
    public static bool IsStandalone(this RuntimePlatform platform)
        => Application.Platform is RuntimePlatform.WindowsPlayer or RuntimePlatform.OSXPlayer or RuntimePlatform.LinuxPlayer;
}
