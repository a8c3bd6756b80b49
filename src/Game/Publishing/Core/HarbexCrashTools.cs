using Gymnast.Engine.Java;

namespace Gymnast.Publishing;

/// <summary>Crash breadcrumbs through the SDK's crash tool; a desktop player has none and drops them.</summary>
public sealed class HarbexCrashTools : ICrashTools
{
    /// <summary>True on a desktop player, where breadcrumbs are dropped.</summary>
    public bool IsStandAlone { get; } = NativePlatform.IsDesktopPlayer;

    public void AddBreadCrumb(string text)
    {
        if (!IsStandAlone) HARBEXMgr.Instance.GetCrashMonitoringToolService()?.AddBreadCrumb(text);
    }

    public void ClearAllBreadCrumbs()
    {
        if (!IsStandAlone) HARBEXMgr.Instance.GetCrashMonitoringToolService()?.ClearAllBreradCrumbs();
    }
}
