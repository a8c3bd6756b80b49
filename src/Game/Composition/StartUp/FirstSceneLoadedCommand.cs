/*
 * Logs the name of the first loaded scene and, off standalone platforms, sends one loadingTime
 * analytics event. GameContext binds it to FirstSceneLoadedSignal with Once, together with
 * ZuvoSessionStartCommand, so a later dispatch of that signal does not report again.
 */
using Gymnast.Core;
using Gymnast.Core.Injection;
using Gymnast.Engine;
using Gymnast.Publishing;
using Gymnast.Util.Platform;

namespace Gymnast.Composition;

/// <summary>Logs the first loaded scene and, on devices, reports the loading time to analytics.</summary>
public sealed class FirstSceneLoadedCommand : GameCommand
{
#pragma warning disable IDE1006
    [Inject] public string sceneName { get; set; } = "";
#pragma warning restore IDE1006
    [Inject] public AnalyticsService AnalyticsService { get; set; } = null!;
    [Inject] public IAppInfo AppInfo { get; set; } = null!;

    public PlatformType Platform => PlatformType.ANDROID;

    public override void Execute()
    {
        logger.Log(Tag, "FirstSceneLoadedCommand - Scene name :" + sceneName);
        if (Application.Platform.IsStandalone()) return;
        // Measured from startup, not from the start of the scene's own load; the cast drops the
        // fraction, so 12.9 is reported as 12.
        int seconds = (int)Time.RealtimeSinceStartup;
        logger.Log(Tag, "ReportLoadingTime - " + seconds + "s");
        AnalyticsService.LogEvent(AnalyticsTargets.ANALYTICS_TARGET_DELTA_DNA, "loadingTime", new Dictionary<string, object>
        {
            ["clientVersion"] = AppInfo.BundleVersion,
            ["loadingTime"] = seconds,
            ["platform"] = "ANDROID",
        }, false);
    }

    /// <summary>The platform kinds analytics distinguish.</summary>
    public enum PlatformType { IOS_MOBILE = 0, IOS_TABLET = 1, ANDROID = 2, ANDROID_MOBILE = 3, ANDROID_TABLET = 4 }
}
